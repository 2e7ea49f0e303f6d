using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art;

// Small recurring figures: eyes, stars, sparkles, hearts, eggs, bolts.
public static partial class ArtBrush
{
    /// <summary>
    /// A friendly cartoon eye: white with an ink rim, a big pupil nudged by <paramref name="look"/>
    /// (in eye radii) and a white glint.
    /// </summary>
    public static void Eye(IRigCanvas canvas, Vector2 centre, float radius, Vector2 look)
    {
        Dot(canvas, centre, radius * 1.14f, Palette.Ink);
        Dot(canvas, centre, radius, Palette.White);
        Vector2 pupil = centre + look * radius * 0.35f;
        Dot(canvas, pupil, radius * 0.58f, Palette.Ink);
        Dot(canvas, pupil + new Vector2(radius * 0.2f, radius * 0.22f), radius * 0.2f, Palette.White);
    }

    /// <summary>A pink blush dot on a cheek.</summary>
    public static void Blush(IRigCanvas canvas, Vector2 centre, float radius) =>
        canvas.FillEllipse(centre, new Vector2(radius, radius * 0.6f), Palette.Faded(Palette.Pink, 0.7f));

    /// <summary>A star of <paramref name="points"/> tips, the first tip pointing up.</summary>
    public static void Star(IRigCanvas canvas, Vector2 centre, float outer, float inner, int points, Rgba colour)
    {
        float step = 180f / points;
        for (int i = 0; i < points; i++)
        {
            float tip = 90f + 2f * step * i;
            Vector2 a = OnEllipse(centre, new Vector2(inner), tip - step);
            Vector2 b = OnEllipse(centre, new Vector2(outer), tip);
            Vector2 c = OnEllipse(centre, new Vector2(inner), tip + step);
            canvas.FillTriangle(a, b, c, colour);
            canvas.FillTriangle(centre, a, c, colour);
        }
    }

    /// <summary>A four-pointed twinkle <paramref name="size"/> units from tip to tip.</summary>
    public static void Sparkle(IRigCanvas canvas, Vector2 centre, float size, Rgba colour)
    {
        float h = size * 0.5f, w = size * 0.12f;
        canvas.FillQuad(centre + new Vector2(0f, h), centre + new Vector2(-w, 0f), centre + new Vector2(0f, -h), centre + new Vector2(w, 0f), colour);
        canvas.FillQuad(centre + new Vector2(h, 0f), centre + new Vector2(0f, w), centre + new Vector2(-h, 0f), centre + new Vector2(0f, -w), colour);
    }

    /// <summary>A heart <paramref name="size"/> units wide, point down, with a soft outline and a gleam.</summary>
    public static void Heart(IRigCanvas canvas, Vector2 centre, float size, Rgba fill, float outline)
    {
        if (outline > 0f)
            HeartShape(canvas, centre, size, outline, Palette.Shade(fill));
        HeartShape(canvas, centre, size, 0f, fill);
        Shine(canvas, centre + new Vector2(-size * 0.24f, size * 0.17f), new Vector2(size * 0.1f, size * 0.07f));
    }

    /// <summary>An egg <paramref name="height"/> units tall (narrower at the top), with a spot on its right and a gleam on its left.</summary>
    public static void Egg(IRigCanvas canvas, Vector2 centre, float height, Rgba shell, Rgba spot, float outline)
    {
        float w = height * 0.39f;
        Rgba shade = Palette.Shade(shell);
        EggShape(canvas, centre, w + outline, height * 0.5f + outline, shade);
        EggShape(canvas, centre, w, height * 0.5f, shell);
        canvas.FillEllipse(centre + new Vector2(w * 0.38f, -height * 0.06f), new Vector2(w * 0.28f, height * 0.13f), spot);
        Dot(canvas, centre + new Vector2(w * 0.12f, height * 0.2f), w * 0.12f, spot);
        Shine(canvas, centre + new Vector2(-w * 0.42f, height * 0.1f), new Vector2(w * 0.14f, height * 0.15f));
    }

    /// <summary>A zigzag lightning bolt <paramref name="height"/> units tall, pointing down.</summary>
    public static void Bolt(IRigCanvas canvas, Vector2 centre, float height, Rgba fill, float outline)
    {
        Span<Vector2> upper = stackalloc Vector2[4];
        Span<Vector2> lower = stackalloc Vector2[3];
        // A slanted bar down to the middle, then a wedge out to the right and down to the tip.
        upper[0] = centre + height * new Vector2(-0.04f, 0.5f);
        upper[1] = centre + height * new Vector2(0.34f, 0.5f);
        upper[2] = centre + height * new Vector2(0.08f, 0.04f);
        upper[3] = centre + height * new Vector2(-0.32f, 0.04f);
        lower[0] = centre + height * new Vector2(-0.16f, 0.1f);
        lower[1] = centre + height * new Vector2(0.32f, 0.1f);
        lower[2] = centre + height * new Vector2(-0.2f, -0.5f);
        if (outline > 0f)
        {
            Rgba shade = Palette.Shade(fill);
            Stroke(canvas, upper, closed: true, 2f * outline, shade);
            Stroke(canvas, lower, closed: true, 2f * outline, shade);
            Polygon(canvas, upper, shade);
            Polygon(canvas, lower, shade);
        }
        Polygon(canvas, upper, fill);
        Polygon(canvas, lower, fill);
    }

    private static void HeartShape(IRigCanvas canvas, Vector2 centre, float size, float grow, Rgba colour)
    {
        float r = size * 0.27f + grow;
        Vector2 left = centre + new Vector2(-size * 0.23f, size * 0.12f);
        Vector2 right = centre + new Vector2(size * 0.23f, size * 0.12f);
        Dot(canvas, left, r, colour);
        Dot(canvas, right, r, colour);
        Vector2 tip = centre + new Vector2(0f, -size * 0.48f - grow * 1.4f);
        // Tangent-ish points on the lobes make the sides run straight into the tip.
        Vector2 a = OnEllipse(left, new Vector2(r), 215f);
        Vector2 b = OnEllipse(right, new Vector2(r), -35f);
        canvas.FillQuad(a, tip, b, centre + new Vector2(0f, size * 0.1f), colour);
    }

    private static void EggShape(IRigCanvas canvas, Vector2 centre, float halfWidth, float halfHeight, Rgba colour)
    {
        // Two overlapping ellipses: a round lower body and a narrower dome, two calls instead of fans.
        canvas.FillEllipse(centre + new Vector2(0f, -halfHeight * 0.16f), new Vector2(halfWidth, halfHeight * 0.84f), colour);
        canvas.FillEllipse(centre + new Vector2(0f, halfHeight * 0.2f), new Vector2(halfWidth * 0.86f, halfHeight * 0.8f), colour);
    }
}
