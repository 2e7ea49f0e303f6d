using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Hud;

/// <summary>The boosts' pictures on their buttons and in their offers.</summary>
internal static class BoostSprites
{
    /// <summary>A white lightning bolt with a soft outline: "everything runs faster".</summary>
    public static readonly UiSprite Bolt = new("bolt", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float s = MathF.Min(rect.Width, rect.Height);
        Vector2 c = rect.Centre;
        // Two wedges meeting in the middle; their fills go over both outlines so no seam shows.
        Span<Vector2> upper = [c + new Vector2(0.2f, 0.5f) * s, c + new Vector2(-0.3f, -0.07f) * s, c + new Vector2(0.1f, -0.07f) * s];
        Span<Vector2> lower = [c + new Vector2(-0.1f, 0.07f) * s, c + new Vector2(0.3f, 0.07f) * s, c + new Vector2(-0.2f, -0.5f) * s];
        float outline = 0.06f * s;
        ArtBrush.OutlinedPolygon(canvas, upper, Palette.White, outline);
        ArtBrush.OutlinedPolygon(canvas, lower, Palette.White, outline);
        ArtBrush.Polygon(canvas, upper, Palette.White);
        ArtBrush.Polygon(canvas, lower, Palette.White);
    });
}
