using System.Numerics;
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
        Popup popup = PopupParts.Frame(root, new Vector2(900f, 820f), HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, "Profit boost!", HudStyle.Advert);
        // The offer's only choice is an ad, so the player needs a way out.
        PopupParts.CloseButton(face, popup);

        SceneObject burst = PopupParts.RewardBurst(face);
        UiRect coin = HudParts.Place(burst, "coin", new Vector2(0.5f, 0.5f), new Vector2(140f, 140f));
        HudParts.Label(HudParts.Fill(coin.Owner, "icon"), "<sprite=0>", 130f, HudStyle.LightText);

        UiRect message = HudParts.Place(face, "message", new Vector2(0.5f, 0.5f), new Vector2(760f, 130f), new Vector2(0f, -50f));
        popup.Message = HudParts.Label(message, "Double all income<br>for a short while!", 50f, HudStyle.Text);
        popup.Message.LineSpacing = 1.1f;

        UiButton watch = PopupParts.WideButton(face, "watch", HudStyle.Advert, "<sprite=1> Income x2", out UiLabel label);
        // Usable only once an ad has loaded: the ad callbacks switch it on.
        watch.IsInteractable = false;
        popup.Buttons.Add(watch);
        PopupParts.AdLoadingBar(watch.Owner, label.Owner);
    }
}
