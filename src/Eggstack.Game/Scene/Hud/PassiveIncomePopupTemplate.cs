using Eggstack.Engine.Scene;
using Eggstack.Game.Views.OfflineIncome;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "PassiveIncome" popup: a welcome-back ribbon, a coin burst, how long the player was away (the
/// offer writes it), and the two choices along the bottom, the plain amount on button 0 and twice it
/// for an ad on button 1.
/// </summary>
public static class PassiveIncomePopupTemplate
{
    /// <summary>The template, registered under <see cref="PassiveIncomeBehaviour.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(PassiveIncomeBehaviour.PopupName, Build);

    private static void Build(SceneObject root) => PopupParts.CoinOffer(root, "Welcome back!", "Your farm kept earning<br>while you were away");
}
