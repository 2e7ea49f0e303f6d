/*
 * Checks the point lists that ShapeOutline writes for ellipses, arcs and rounded rectangles. Each
 * call fills the caller's buffer from the start and returns how many points it wrote, so a test
 * reads only that many. The closed shapes repeat their first point at the end. Rounded rectangles
 * are also split into a middle band and two ends, whose areas must add up to that of the whole
 * outline.
 */
using System.Numerics;
using Eggstack.Desktop.Graphics;

namespace Eggstack.Desktop.Tests.Graphics;

public class ShapeOutlineTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Sized for the largest outline, so points after the returned count are not part of the shape.
    /// xUnit builds a new instance for each test case, so no case sees another's points.
    /// </summary>
    private readonly Vector2[] _points = new Vector2[ShapeOutline.MaxPoints];

    [Theory]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(ShapeOutline.MaxSegments)]
    public void AnEllipseStartsOnTheRightLiesOnItsCurveAndClosesOnItself(int segments)
    {
        var centre = new Vector2(100, 50);
        var radii = new Vector2(40, 10);

        int count = ShapeOutline.Ellipse(centre, radii, segments, _points);

        Assert.Equal(segments + 1, count);
        AssertNear(centre + new Vector2(40, 0), _points[0]);
        // Compared exactly, not within the tolerance: the closing point must have the same value
        // as the first, or the outline would not quite close.
        Assert.Equal(_points[0], _points[count - 1]);
        foreach (Vector2 point in _points.AsSpan(0, count))
        {
            // Dividing by the radii turns the ellipse into a unit circle, so a point on the curve
            // has length 1 whatever its angle.
            Vector2 unit = (point - centre) / radii;
            Assert.Equal(1f, unit.Length(), Tolerance);
        }
    }

    [Fact]
    public void AnArcRunsClockwiseOnTheScreenFromItsStartToItsEnd()
    {
        int count = ShapeOutline.Arc(Vector2.Zero, 10f, 0f, 90f, 3, _points);

        Assert.Equal(4, count);
        AssertNear(new Vector2(10, 0), _points[0]);
        // Screen y points down: a quarter turn clockwise ends below the centre.
        AssertNear(new Vector2(0, 10), _points[3]);
        // Three segments over 90 degrees make steps of 30, so the second point lies at 30 degrees,
        // about (8.66, 5).
        AssertNear(new Vector2(MathF.Cos(MathF.PI / 6f), MathF.Sin(MathF.PI / 6f)) * 10f, _points[1]);
    }

    [Theory]
    [InlineData(8f, 3)]
    [InlineData(0f, 2)]
    [InlineData(500f, 4)]
    public void ARoundedRectangleTouchesEverySideStaysInsideAndCloses(float radius, int cornerSegments)
    {
        var topLeft = new Vector2(10, 20);
        var size = new Vector2(60, 30);

        int count = ShapeOutline.RoundedRect(topLeft, size, radius, cornerSegments, _points);

        // Each corner has one point more than its segments, and one last point closes the shape: 3
        // segments give 4 * 4 + 1 = 17. The count does not depend on the radius, even when it is
        // zero.
        Assert.Equal(4 * (cornerSegments + 1) + 1, count);
        Assert.Equal(_points[0], _points[count - 1]);
        Span<Vector2> outline = _points.AsSpan(0, count);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 point in outline)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        // The bounds of the points equal the rectangle itself, which shows both that no point lies
        // outside and that each side is reached.
        AssertNear(topLeft, min);
        AssertNear(topLeft + size, max);
    }

    [Fact]
    public void ACornerRadiusIsAtMostHalfTheShorterSide()
    {
        // 30 high: a radius of 500 becomes 15, so the ends are half circles round y = 35.
        ShapeOutline.RoundedRect(new Vector2(10, 20), new Vector2(60, 30), 500f, 4, _points);

        // The first corner (bottom right) starts at the end of the right side, halfway down.
        AssertNear(new Vector2(70, 35), _points[0]);
        // With 4 segments the first corner takes points 0 to 4, so point 4 is its end on the
        // bottom side, 15 in from the right.
        AssertNear(new Vector2(55, 50), _points[4]);
    }

    [Fact]
    public void SharpCornersGatherTheirPointsOnTheCorner()
    {
        ShapeOutline.RoundedRect(Vector2.Zero, new Vector2(10, 10), 0f, 3, _points);

        for (int i = 0; i < 4; i++)
            AssertNear(new Vector2(10, 10), _points[i]);
    }

    [Theory]
    [InlineData(8f, 3)]
    [InlineData(5f, 1)]
    [InlineData(15f, 6)]
    public void ARoundedRectanglesBandAndItsTwoEndsMakeUpItsOutline(float radius, int cornerSegments)
    {
        int count = ShapeOutline.RoundedRect(new Vector2(10, 20), new Vector2(60, 40), radius, cornerSegments, _points);
        ReadOnlySpan<Vector2> outline = _points.AsSpan(0, count);

        // The band is found from the outline's points and the segment count alone, so the count
        // must be the one the outline was made with.
        var band = ShapeOutline.RoundedRectBand(outline, cornerSegments);

        // A band the width of the rectangle, from the top corners' row to the bottom ones'.
        AssertNear(new Vector2(10, 20 + radius), band.TopLeft);
        AssertNear(new Vector2(70, 20 + radius), band.TopRight);
        AssertNear(new Vector2(70, 60 - radius), band.BottomRight);
        AssertNear(new Vector2(10, 60 - radius), band.BottomLeft);
        // The ends, each closed across the band's edge, cover what the band leaves of the outline.
        int endPoints = 2 * (cornerSegments + 1);
        // The first half of the points belongs to the two bottom corners and the second half to
        // the two top ones; the closing point is in neither.
        float pieces = Area([band.TopLeft, band.TopRight, band.BottomRight, band.BottomLeft])
            + Area(outline[..endPoints]) + Area(outline.Slice(endPoints, endPoints));
        Assert.Equal(Area(outline), pieces, 1e-2f);
    }

    /// <summary>
    /// The nearest refused values on either side of the permitted range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(ShapeOutline.MaxSegments + 1)]
    public void SegmentCountsOutsideOneTo256AreRefused(int segments)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ShapeOutline.Ellipse(Vector2.Zero, Vector2.One, segments, _points));
        Assert.Throws<ArgumentOutOfRangeException>(() => ShapeOutline.Arc(Vector2.Zero, 1f, 0f, 90f, segments, _points));
    }

    // The shoelace formula over a closed polygon (the last point joins the first).
    private static float Area(ReadOnlySpan<Vector2> polygon)
    {
        // The sum's sign depends on the direction the points run in, so the absolute value is
        // taken at the end. A repeated closing point adds nothing, because its cross product with
        // an equal point is zero.
        float twice = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2f;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
}
