using System.Numerics;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// The points round the curved shapes the backend fills and strokes, in window pixels (y down, angles
/// clockwise from the right, as raylib measures them). Closed outlines repeat their first point last, so
/// a fan or a strip over them needs no special case for the seam.
/// </summary>
internal static class ShapeOutline
{
    /// <summary>The finest circle the backend draws.</summary>
    public const int MaxSegments = 256;

    /// <summary>Enough room for any outline made here (a rounded rectangle at the finest corners).</summary>
    public const int MaxPoints = MaxSegments + 8;

    // The rim of a unit circle cut into n segments, made once per n: a sine and a cosine per point
    // were a real share of a frame with thousands of ellipses.
    private static readonly Vector2[]?[] UnitRims = new Vector2[MaxSegments + 1][];

    /// <summary>Writes the closed outline of an ellipse in <paramref name="segments"/> steps; returns how many points.</summary>
    public static int Ellipse(Vector2 centre, Vector2 radii, int segments, Span<Vector2> points)
    {
        Vector2[] rim = UnitRim(segments);
        for (int i = 0; i <= segments; i++)
            points[i] = centre + rim[i] * radii;
        return segments + 1;
    }

    /// <summary>Writes the points of an arc from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, both ends included.</summary>
    public static int Arc(Vector2 centre, float radius, float startDegrees, float endDegrees, int segments, Span<Vector2> points)
    {
        CheckSegments(segments);
        float start = startDegrees * (MathF.PI / 180f);
        float step = (endDegrees - startDegrees) * (MathF.PI / 180f) / segments;
        for (int i = 0; i <= segments; i++)
        {
            float angle = start + i * step;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return segments + 1;
    }

    /// <summary>
    /// Writes the closed outline of a rounded rectangle, <paramref name="cornerSegments"/> steps to a corner,
    /// clockwise from the end of the right side; returns how many points. The radius is at most half the
    /// shorter side; a radius of 0 gives sharp corners (each corner's points then coincide), so two outlines
    /// with the same corner steps always pair up point for point.
    /// </summary>
    public static int RoundedRect(Vector2 topLeft, Vector2 size, float radius, int cornerSegments, Span<Vector2> points)
    {
        Vector2[] rim = UnitRim(4 * cornerSegments);
        float r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        Vector2 near = topLeft + new Vector2(r);
        Vector2 far = topLeft + size - new Vector2(r);
        // Bottom-right, bottom-left, top-left, top-right: the quarters of the rim in turn.
        ReadOnlySpan<Vector2> corners = [far, new Vector2(near.X, far.Y), near, new Vector2(far.X, near.Y)];
        int count = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int i = 0; i <= cornerSegments; i++)
                points[count++] = corners[corner] + rim[corner * cornerSegments + i] * r;
        }
        points[count++] = points[0];
        return count;
    }

    /// <summary>
    /// The straight band across an outline written by <see cref="RoundedRect"/>, between the rows of
    /// its corners: the band's corners are the outline's points at the ends of the left and right sides.
    /// The outline's first <c>2 * (cornerSegments + 1)</c> points are the end below the band, the next
    /// as many the end above it.
    /// </summary>
    public static (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) RoundedRectBand(
        ReadOnlySpan<Vector2> outline, int cornerSegments)
    {
        int perCorner = cornerSegments + 1;
        return (outline[2 * perCorner], outline[4 * perCorner - 1], outline[0], outline[2 * perCorner - 1]);
    }

    /// <summary>The rim of a unit circle in <paramref name="segments"/> steps from angle 0, the first point repeated at the end.</summary>
    internal static Vector2[] UnitRim(int segments)
    {
        CheckSegments(segments);
        if (UnitRims[segments] is { } cached)
            return cached;
        var rim = new Vector2[segments + 1];
        double step = Math.Tau / segments;
        for (int i = 0; i < segments; i++)
            rim[i] = new Vector2((float)Math.Cos(i * step), (float)Math.Sin(i * step));
        rim[segments] = rim[0];
        UnitRims[segments] = rim;
        return rim;
    }

    private static void CheckSegments(int segments)
    {
        if (segments is < 1 or > MaxSegments)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, $"An outline has 1 to {MaxSegments} segments.");
    }
}
