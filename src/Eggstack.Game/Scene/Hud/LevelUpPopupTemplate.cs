using Eggstack.Engine.Scene;
using Eggstack.Game.Views.Header;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "LevelUp" popup: a ribbon, a golden coin burst, and the two choices along the bottom, the
/// plain reward on button 0 (with a shine) and the ad's five-fold reward on button 1, whose labels
/// give way to a spinner while no ad is loaded.
/// </summary>
public static class LevelUpPopupTemplate
{
    /// <summary>The template, registered under <see cref="Farm.LevelUpPopupName"/>.</summary>
    public static SceneTemplate Create() => new(Farm.LevelUpPopupName, Build);

    private static void Build(SceneObject root) => PopupParts.CoinOffer(root, "Level up!", "Your farm grew!<br>Pick your reward");
}
