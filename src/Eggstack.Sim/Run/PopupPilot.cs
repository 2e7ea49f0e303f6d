using Eggstack.Engine.Ui;
using Eggstack.Game.Distractions;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Views.Boosts;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Views.OfflineIncome;

namespace Eggstack.Sim.Run;

/// <summary>
/// Answers the popup on top as a player who watches every ad offered would (or, in an ad-free run,
/// takes the plain choice): an offer's ad button once its ad has loaded, its plain button when there is
/// no ad to wait for; any other popup is closed.
/// </summary>
internal sealed class PopupPilot(PopupManager popups, bool adsWatched)
{
    // Longer than an ad's load and its button's short delay; a popup still waiting then is given up.
    private static readonly TimeSpan LongestWaitForAd = TimeSpan.FromSeconds(10);

    // Offers by popup name: the button that plays the ad, and the plain one (-1: none).
    private static readonly Dictionary<string, (int Ad, int Plain)> Offers = new(StringComparer.Ordinal)
    {
        [Farm.LevelUpPopupName] = (Farm.AdButtonIndex, 0),
        [FeverTimeBehaviour.PopupName] = (FeverTimeBehaviour.AdButtonIndex, FeverTimeBehaviour.FreeButtonIndex),
        [BoostTimeBehaviour.PopupName] = (BoostTimeBehaviour.AdButtonIndex, -1),
        [Mushroom.PopupName] = (Mushroom.AdButtonIndex, 0),
        [PassiveIncomeBehaviour.PopupName] = (PassiveIncomeBehaviour.AdButtonIndex, 0),
    };

    private Popup? _waitingFor;
    private DateTime _waitingSince;

    /// <summary>Answers the top popup, if any, at <paramref name="now"/> (wall clock); nothing while an ad plays.</summary>
    public void Answer(DateTime now, bool adPlaying)
    {
        if (adPlaying || popups.TopPopup is not { Stage: PopupStage.Visible } top)
            return;
        if (top != _waitingFor)
            (_waitingFor, _waitingSince) = (top, now);
        bool mayWait = now - _waitingSince < LongestWaitForAd;
        (UiButton? ad, UiButton? plain) = ButtonsOf(top);
        if (adsWatched && ad is not null && ad.IsInteractableInHierarchy)
            ad.Press();
        else if (adsWatched && ad is not null && mayWait)
            return;
        else if (plain is not null && plain.IsInteractableInHierarchy)
            plain.Press();
        else
            top.Hide();
    }

    private static (UiButton? Ad, UiButton? Plain) ButtonsOf(Popup popup)
    {
        if (Offers.TryGetValue(popup.PopupName, out var offer))
            return (popup.GetButton(offer.Ad), offer.Plain < 0 ? null : popup.GetButton(offer.Plain));
        // A line's detail popup: its reset button plays the reset's ad; its upgrade button is the policies' to press.
        if (popup.PopupName == WorkingPanel.DetailPopupName && popup.GetComponent<ProductionLinePopup>() is { } detail)
            return (detail.ButtonReset is { Owner.ActiveInHierarchy: true } reset ? reset : null, null);
        return (null, null);
    }
}
