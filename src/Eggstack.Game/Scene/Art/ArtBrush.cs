using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art;

/// <summary>
/// The house brush: flat shapes with a soft outline (the same shape a little larger, in the
/// colour's shade, painted behind), rounded ends and simple see-through highlights. Everything
/// draws on an <see cref="IRigCanvas"/> (x right, y up), so the same strokes serve rig parts,
/// world renderers and interface icons. Nothing here allocates.
/// </summary>
public static partial class ArtBrush
{
    private const int ArcSegments = 12;

    /// <summary>An ellipse with its soft outline <paramref name="outline"/> units wide.</summary>
    public static void Blob(IRigCanvas canvas, Vector2 centre, Vector2 radii, Rgba fill, float outline)
    {
        canvas.FillEllipse(centre, radii + new Vector2(outline), Palette.Shade(fill));
        canvas.FillEllipse(centre, radii, fill);
    }

    /// <summary>A circle with its soft outline.</summary>
    public static void Ball(IRigCanvas canvas, Vector2 centre, float radius, Rgba fill, float outline)
    {
        Dot(canvas, centre, radius + outline, Palette.Shade(fill));
        Dot(canvas, centre, radius, fill);
    }

    /// <summary>A rounded box with its soft outline; the outline follows the corner.</summary>
    public static void Box(IRigCanvas canvas, Vector2 centre, Vector2 size, float corner, Rgba fill, float outline)
    {
        canvas.FillRoundedRect(centre, size + new Vector2(2f * outline), corner + outline, Palette.Shade(fill));
        canvas.FillRoundedRect(centre, size, corner, fill);
    }

    /// <summary>
    /// A filled circle, painted as an ellipse with equal radii: a rig part's canvas keeps an ellipse
    /// whole under the squash of a walk, where it would break a circle into a fan of triangles.
    /// </summary>
    public static void Dot(IRigCanvas canvas, Vector2 centre, float radius, Rgba colour) =>
        canvas.FillEllipse(centre, new Vector2(radius), colour);

    /// <summary>A plain rectangle of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static void Rect(IRigCanvas canvas, Vector2 centre, Vector2 size, Rgba colour) =>
        canvas.FillRoundedRect(centre, size, 0f, colour);

    /// <summary>A thick stroke with round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Capsule(IRigCanvas canvas, Vector2 a, Vector2 b, float radius, Rgba colour)
    {
        canvas.DrawLine(a, b, 2f * radius, colour);
        Dot(canvas, a, radius, colour);
        Dot(canvas, b, radius, colour);
    }

    /// <summary>A capsule with its soft outline (a limb, a pipe, a stalk).</summary>
    public static void Limb(IRigCanvas canvas, Vector2 a, Vector2 b, float radius, Rgba fill, float outline)
    {
        Capsule(canvas, a, b, radius + outline, Palette.Shade(fill));
        Capsule(canvas, a, b, radius, fill);
    }

    /// <summary>A see-through white gleam, the one highlight of a shape.</summary>
    public static void Shine(IRigCanvas canvas, Vector2 centre, Vector2 radii) =>
        canvas.FillEllipse(centre, radii, Palette.Shine);

    /// <summary>A soft shadow on the ground, centred under a thing <paramref name="width"/> wide.</summary>
    public static void GroundShadow(IRigCanvas canvas, Vector2 centre, float width) =>
        canvas.FillEllipse(centre, new Vector2(width * 0.5f, width * 0.14f), Palette.Shadow);

    /// <summary>A convex polygon filled as a fan from its first corner.</summary>
    public static void Polygon(IRigCanvas canvas, ReadOnlySpan<Vector2> corners, Rgba colour)
    {
        for (int i = 2; i < corners.Length; i++)
            canvas.FillTriangle(corners[0], corners[i - 1], corners[i], colour);
    }

    /// <summary>A convex polygon with its soft outline (round joints, so corners stay soft).</summary>
    public static void OutlinedPolygon(IRigCanvas canvas, ReadOnlySpan<Vector2> corners, Rgba fill, float outline)
    {
        Rgba shade = Palette.Shade(fill);
        Polygon(canvas, corners, shade);
        Stroke(canvas, corners, closed: true, 2f * outline, shade);
        Polygon(canvas, corners, fill);
    }

    /// <summary>A polyline with round joints and ends.</summary>
    public static void Stroke(IRigCanvas canvas, ReadOnlySpan<Vector2> points, bool closed, float thickness, Rgba colour)
    {
        float radius = thickness * 0.5f;
        for (int i = 0; i < points.Length; i++)
        {
            Dot(canvas, points[i], radius, colour);
            if (i + 1 < points.Length)
                canvas.DrawLine(points[i], points[i + 1], thickness, colour);
        }
        if (closed && points.Length > 2)
            canvas.DrawLine(points[^1], points[0], thickness, colour);
    }

    /// <summary>
    /// A stroked arc of an ellipse from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>
    /// (counter-clockwise from +x) with round ends: smiles, rims, handles.
    /// </summary>
    public static void Arc(IRigCanvas canvas, Vector2 centre, Vector2 radii, float startDegrees, float endDegrees, float thickness, Rgba colour)
    {
        Vector2 previous = OnEllipse(centre, radii, startDegrees);
        Dot(canvas, previous, thickness * 0.5f, colour);
        for (int i = 1; i <= ArcSegments; i++)
        {
            Vector2 next = OnEllipse(centre, radii, startDegrees + (endDegrees - startDegrees) * i / ArcSegments);
            canvas.DrawLine(previous, next, thickness, colour);
            previous = next;
        }
        Dot(canvas, previous, thickness * 0.5f, colour);
    }

    /// <summary>A filled slice of an ellipse between two angles (a mouth, a dome, a cap).</summary>
    public static void Slice(IRigCanvas canvas, Vector2 centre, Vector2 radii, float startDegrees, float endDegrees, Rgba colour)
    {
        Vector2 previous = OnEllipse(centre, radii, startDegrees);
        for (int i = 1; i <= ArcSegments; i++)
        {
            Vector2 next = OnEllipse(centre, radii, startDegrees + (endDegrees - startDegrees) * i / ArcSegments);
            canvas.FillTriangle(centre, previous, next, colour);
            previous = next;
        }
    }

    /// <summary>The point of an ellipse at an angle in degrees, counter-clockwise from +x.</summary>
    public static Vector2 OnEllipse(Vector2 centre, Vector2 radii, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return centre + radii * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
