using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Distractions;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Props;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "GoldenMushroom" popup a tapped mushroom opens: a ribbon, the mushroom over a golden burst,
/// and the two choices along the bottom, its coins on button 0 and twice as many for an ad on button 1.
/// </summary>
public static class GoldenMushroomPopupTemplate
{
    private const float PictureHeight = 1f;

    // A still mushroom fitted into the rectangle, standing on its lower edge.
    private static readonly UiSprite Picture = new("golden mushroom", (context, rect, _) =>
    {
        Bounds2D bounds = GoldenMushroomRenderer.BoundsFor(PictureHeight);
        float scale = MathF.Min(rect.Width / bounds.Size.X, rect.Height / bounds.Size.Y);
        var canvas = new FittedCanvas
        {
            Target = InterfaceCanvas.On(context),
            Scale = scale,
            Offset = new Vector2(rect.Centre.X, rect.Centre.Y) - bounds.Centre * scale,
        };
        GoldenMushroomRenderer.Paint(canvas, PictureHeight, 0f, Palette.Gold, Palette.Cream, Palette.Cream);
    });

    /// <summary>The template, registered under <see cref="Mushroom.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(Mushroom.PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.OfferWindow(root, "Lucky find!", HudStyle.Action, "A golden mushroom!<br>Take its coins",
            out SceneObject face, out SceneObject burst);
        HudParts.Image(HudParts.Fill(burst, "mushroom", 40f).Owner, Rgba.White).Sprite = Picture;

        PopupParts.OfferChoices(face, popup);
    }
}
