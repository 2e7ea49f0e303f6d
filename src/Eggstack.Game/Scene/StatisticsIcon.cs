/*
 * Paints a small bar chart inside whatever rectangle the sprite is given, with each measure a
 * fraction of one scale, so the bars and base line keep their proportions at any size.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;

namespace Eggstack.Game.Scene;

/// <summary>The statistics button's picture, painted with the house brush: three bars rising from a base line.</summary>
internal static class StatisticsIcon
{
    public static readonly UiSprite Chart = new("chart", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        // The shorter side sets the scale: a 100 by 60 rectangle gives 60, and the chart stays
        // centred in the spare width.
        float s = MathF.Min(rect.Width, rect.Height);
        Vector2 c = rect.Centre;
        float outline = 0.04f * s;
        float bottom = -0.3f * s;
        Bar(canvas, c, -0.25f * s, bottom, 0.28f * s, s, Palette.Blue, outline);
        Bar(canvas, c, 0f, bottom, 0.46f * s, s, Palette.Leaf, outline);
        Bar(canvas, c, 0.25f * s, bottom, 0.64f * s, s, Palette.Orange, outline);
        // Reaches 0.4 s each way, past the outer bars' sides at 0.25 s + 0.085 s = 0.335 s.
        ArtBrush.Capsule(canvas, c + new Vector2(-0.4f * s, bottom - 0.05f * s), c + new Vector2(0.4f * s, bottom - 0.05f * s), 0.04f * s, Palette.Ink);
    });

    /// <summary>
    /// The box is placed by its centre, so half the height is added to keep all feet level: 0.28 s
    /// tall from -0.3 s centres at -0.16 s.
    /// </summary>
    private static void Bar(IRigCanvas canvas, Vector2 c, float x, float bottom, float height, float s, Rgba colour, float outline) =>
        ArtBrush.Box(canvas, c + new Vector2(x, bottom + height / 2f), new Vector2(0.17f * s, height), 0.03f * s, colour, outline);
}
