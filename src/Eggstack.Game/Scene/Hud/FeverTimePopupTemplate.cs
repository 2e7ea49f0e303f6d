using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Boosts;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "FeverTime" popup: a ribbon, a bolt over a golden burst, and the two choices along the
/// bottom, double speed for free on button 0 and four times the speed for an ad on button 1.
/// </summary>
public static class FeverTimePopupTemplate
{
    /// <summary>The template, registered under <see cref="FeverTimeBehaviour.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(FeverTimeBehaviour.PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, new Vector2(900f, 820f), HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, "Fever time!", HudStyle.Action);
        PopupParts.CloseButton(face, popup);

        SceneObject burst = PopupParts.RewardBurst(face);
        HudParts.Image(HudParts.Fill(burst, "bolt", 60f).Owner, Rgba.White).Sprite = BoostSprites.Bolt;

        UiRect message = HudParts.Place(face, "message", new Vector2(0.5f, 0.5f), new Vector2(760f, 130f), new Vector2(0f, -50f));
        popup.Message = HudParts.Label(message, "The whole farm speeds up!<br>Pick your speed", 50f, HudStyle.Text);
        popup.Message.LineSpacing = 1.1f;

        PopupParts.OfferChoices(face, popup);
        popup.SetButtonLabel(FeverTimeBehaviour.FreeButtonIndex, "Free x2");
        popup.SetButtonLabel(FeverTimeBehaviour.AdButtonIndex, "<sprite=1> x4");
    }
}
