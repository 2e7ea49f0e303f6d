using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Boosts;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "Boost" popup: a ribbon, a coin over a golden burst, and one wide ad button along the
/// bottom (button 0), usable only once an ad has loaded, its label giving way to a spinner while none is.
/// </summary>
public static class BoostPopupTemplate
{
    /// <summary>The template, registered under <see cref="BoostTimeBehaviour.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(BoostTimeBehaviour.PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.OfferWindow(root, "Profit boost!", HudStyle.Advert, "Double all income<br>for a short while!",
            out SceneObject face, out SceneObject burst);
        // The offer's only choice is an ad, so the player needs a way out.
        PopupParts.CloseButton(face, popup);
        PopupParts.CoinInBurst(burst);

        UiButton watch = PopupParts.WideButton(face, "watch", HudStyle.Advert, "<sprite=1> Income x2", out UiLabel label);
        // Usable only once an ad has loaded: the ad callbacks switch it on.
        watch.IsInteractable = false;
        popup.Buttons.Add(watch);
        PopupParts.AdLoadingBar(watch.Owner, label.Owner);
    }
}
