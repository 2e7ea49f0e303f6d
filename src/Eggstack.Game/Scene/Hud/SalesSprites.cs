using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The sales line's interface pictures: the two faces of its upgrade button, the close cross of
/// its popup and the popup's truck-speed gauge. Each paints square in the middle of its rectangle.
/// </summary>
internal static class SalesSprites
{
    /// <summary>A green button with a gold rim and a white arrow up: the next level can be bought.</summary>
    public static readonly UiSprite UpgradeAffordable = new("upgrade affordable", (context, rect, _) =>
        UpgradeFace(context, rect, Palette.Gold, Palette.Leaf, Palette.White));

    /// <summary>The same button in greys, its arrow faded: not enough coins yet.</summary>
    public static readonly UiSprite UpgradeNotAffordable = new("upgrade not affordable", (context, rect, _) =>
        UpgradeFace(context, rect, Palette.Stone, Palette.Light(Palette.Stone), Palette.Faded(Palette.White, 0.8f)));

    /// <summary>A white cross: "close".</summary>
    public static readonly UiSprite Cross = new("cross", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float arm = Side(rect) * 0.3f;
        Vector2 c = rect.Centre;
        ArtBrush.Capsule(canvas, c - new Vector2(arm), c + new Vector2(arm), arm * 0.3f, Palette.White);
        ArtBrush.Capsule(canvas, c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), arm * 0.3f, Palette.White);
    });

    /// <summary>A speed gauge, its needle well over to the fast side: "truck speed".</summary>
    public static readonly UiSprite SpeedGauge = new("speed gauge", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float r = Side(rect) * 0.42f;
        Vector2 hub = rect.Centre - new Vector2(0f, r * 0.35f);
        ArtBrush.Slice(canvas, hub, new Vector2(r * 1.12f), 0f, 180f, Palette.Shade(Palette.Blue));
        ArtBrush.Slice(canvas, hub, new Vector2(r), 0f, 180f, Palette.Blue);
        ArtBrush.Slice(canvas, hub, new Vector2(r * 0.72f), 0f, 180f, Palette.White);
        ArtBrush.Arc(canvas, hub, new Vector2(r * 0.86f), 8f, 60f, r * 0.16f, Palette.Red);
        ArtBrush.Capsule(canvas, hub, ArtBrush.OnEllipse(hub, new Vector2(r * 0.8f), 35f), r * 0.08f, Palette.Ink);
        ArtBrush.Dot(canvas, hub, r * 0.16f, Palette.Ink);
    });

    private static void UpgradeFace(DrawContext context, UiRectangle rect, Rgba rim, Rgba face, Rgba arrow)
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float side = Side(rect);
        Vector2 c = rect.Centre;
        float corner = side * 0.26f;
        ArtBrush.Box(canvas, c, new Vector2(side * 0.9f), corner, rim, side * 0.04f);
        canvas.FillRoundedRect(c + new Vector2(0f, side * 0.02f), new Vector2(side * 0.74f), corner * 0.8f, face);
        ArtBrush.Shine(canvas, c + new Vector2(-side * 0.2f, side * 0.24f), new Vector2(side * 0.12f, side * 0.05f));
        // The header's arrow, tinted: the context tints everything painted through it.
        Rgba before = context.Tint;
        context.Tint = before.Multiply(arrow);
        HudSprites.UpArrow.Draw(context, UiRectangle.FromCentre(c + new Vector2(0f, side * 0.02f), new Vector2(side * 0.46f)), context.Tint);
        context.Tint = before;
    }

    private static float Side(UiRectangle rect) => MathF.Min(rect.Width, rect.Height);
}
