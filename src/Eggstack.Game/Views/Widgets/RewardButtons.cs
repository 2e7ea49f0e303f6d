using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Views.Widgets;

/// <summary>The two buttons of a reward offer (welcome back, farm level, mushroom): the plain reward and the ad's.</summary>
internal static class RewardButtons
{
    /// <summary>
    /// Writes <paramref name="reward"/> on the popup's first button and <paramref name="adReward"/> on
    /// its ad button, each kept whole for the amounts' tooltip.
    /// </summary>
    public static void ShowRewards(this Popup popup, EHighNotationNumbers reward, int adButtonIndex, EHighNotationNumbers adReward)
    {
        ArgumentNullException.ThrowIfNull(popup);
        popup.GetButtonLabel(0).ShowAmount("<sprite=0> +" + reward.View(false), reward);
        popup.GetButtonLabel(adButtonIndex).ShowAmount("<sprite=1> +" + adReward.View(false), adReward);
    }
}
