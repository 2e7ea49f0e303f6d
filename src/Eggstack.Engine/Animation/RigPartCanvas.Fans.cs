/*
 * Cuts shapes into triangles around their centre in part space, then carries each corner through
 * Transform, so rotation, shear and mirroring reach the outline itself. The fill methods call in
 * with a colour TryMap has already swapped and tinted, so it is passed on unchanged. TriangleTo
 * and QuadTo fix the winding last, once the matrix has been applied.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

// Shapes the target cannot draw under the current matrix, broken into triangles and quads.
internal sealed partial class RigPartCanvas
{
    private const int EllipseSegments = 24;
    private const int CornerSegments = 4;

    private void FanEllipse(IRigCanvas target, Vector2 centre, Vector2 radii, Rgba colour)
    {
        // Starts at angle 0; the last step is a full turn, so the fan closes itself.
        Vector2 previous = centre + new Vector2(radii.X, 0f);
        for (int i = 1; i <= EllipseSegments; i++)
        {
            float angle = MathF.Tau * i / EllipseSegments;
            Vector2 next = centre + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            TriangleTo(target, centre, previous, next, colour);
            previous = next;
        }
    }

    private void FanRoundedRect(IRigCanvas target, Vector2 centre, Vector2 half, float radius, Rgba colour)
    {
        // Walk the outline counter-clockwise: each corner's arc from its quarter's start angle.
        Vector2 inner = half - new Vector2(radius);
        // Both ends of each arc count, giving 5 points per corner; joining one corner's last point
        // to the next corner's first makes the straight edges.
        const int pointsPerCorner = CornerSegments + 1;
        Vector2 first = RoundedRectPoint(centre, inner, radius, 0);
        Vector2 previous = first;
        for (int i = 1; i < 4 * pointsPerCorner; i++)
        {
            Vector2 next = RoundedRectPoint(centre, inner, radius, i);
            TriangleTo(target, centre, previous, next, colour);
            previous = next;
        }
        TriangleTo(target, centre, previous, first, colour);
    }

    private static Vector2 RoundedRectPoint(Vector2 centre, Vector2 inner, float radius, int index)
    {
        int corner = index / (CornerSegments + 1);
        int step = index % (CornerSegments + 1);
        // The switch binds tighter than the multiplication, so it picks the signs for inner.
        Vector2 cornerCentre = centre + inner * corner switch
        {
            0 => new Vector2(1f, 1f),
            1 => new Vector2(-1f, 1f),
            2 => new Vector2(-1f, -1f),
            _ => new Vector2(1f, -1f),
        };
        // Index 7 is corner 1, step 2: 90 * (1 + 2/4) = 135 degrees. The cast keeps the fraction.
        float angle = MathF.PI / 2f * (corner + (float)step / CornerSegments);
        return cornerCentre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private void TriangleTo(IRigCanvas target, Vector2 a, Vector2 b, Vector2 c, Rgba colour)
    {
        Matrix3x2 m = Transform;
        a = Vector2.Transform(a, m);
        b = Vector2.Transform(b, m);
        c = Vector2.Transform(c, m);
        // A negative cross product means clockwise, as after a mirror.
        if (Cross(b - a, c - a) < 0f)
            (b, c) = (c, b);
        target.FillTriangle(a, b, c, colour);
    }

    private void QuadTo(IRigCanvas target, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour)
    {
        Matrix3x2 m = Transform;
        a = Vector2.Transform(a, m);
        b = Vector2.Transform(b, m);
        c = Vector2.Transform(c, m);
        d = Vector2.Transform(d, m);
        // The sum is twice the quad's signed area. Swapping b and d reverses the order while a and
        // c stay opposite, so the outline does not cross itself.
        if (Cross(b - a, c - a) + Cross(c - a, d - a) < 0f)
            (b, d) = (d, b);
        target.FillQuad(a, b, c, d, colour);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
