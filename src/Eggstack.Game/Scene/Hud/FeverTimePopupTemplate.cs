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
        Popup popup = PopupParts.OfferWindow(root, "Fever time!", HudStyle.Action, "The whole farm speeds up!<br>Pick your speed",
            out SceneObject face, out SceneObject burst);
        PopupParts.CloseButton(face, popup);
        HudParts.Image(HudParts.Fill(burst, "bolt", 60f).Owner, Rgba.White).Sprite = BoostSprites.Bolt;

        PopupParts.OfferChoices(face, popup);
        popup.SetButtonLabel(FeverTimeBehaviour.FreeButtonIndex, "Free x2");
        popup.SetButtonLabel(FeverTimeBehaviour.AdButtonIndex, "<sprite=1> x4");
    }
}
