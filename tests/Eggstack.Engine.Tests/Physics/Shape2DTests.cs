/*
 * Checks the geometry of Shape2D circles and boxes: point containment, overlap, raycasts and
 * bounds. Most of the work sits in tables of cases, which theories run against three shared shapes
 * centred on the origin. Touching counts as contact throughout, so many cases come in pairs, one
 * exactly on the limit and one just past it. The expected numbers follow from the sizes of the
 * shared shapes, so changing a shape means working its cases out again.
 */
using System.Numerics;
using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Tests.Physics;

public class Shape2DTests
{
    private static readonly Shape2D UnitCircle = Shape2D.Circle(Vector2.Zero, 1f);
    private static readonly Shape2D TwoByOneBox = Shape2D.Box(Vector2.Zero, new Vector2(2f, 1f));
    /// <summary>
    /// The angle is in degrees. Half the diagonal of a 2 by 2 square is sqrt(2), so the tips lie
    /// about 1.414 from the centre on both axes, and a point is inside when |x| + |y| is at most
    /// that: (0.8, 0.8) gives 1.6 and is outside.
    /// </summary>
    private static readonly Shape2D DiamondBox = Shape2D.Box(Vector2.Zero, new Vector2(2f, 2f), 45f);

    public static TheoryData<string, float, float, bool> PointCases => new()
    {
        { "circle", 0.6f, 0.6f, true },
        { "circle", 1f, 0f, true },          // on the rim
        { "circle", 0.8f, 0.8f, false },
        { "box", 1f, 0.5f, true },           // corner
        { "box", 1.01f, 0f, false },
        { "box", 0f, 0.51f, false },
        { "diamond", 1.4f, 0f, true },       // tip of the turned box reaches sqrt(2)
        { "diamond", 0.8f, 0.8f, false },    // inside its bounds, outside the shape
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void ContainsPointsInsideAndOnTheEdgeOnly(string shape, float x, float y, bool inside) =>
        Assert.Equal(inside, Named(shape).Contains(new Vector2(x, y)));

    /// <summary>
    /// The corner case has its circle 0.6 right of and 0.6 above the box corner (1, 0.5), about
    /// 0.85 away and so beyond its radius of 0.5.
    /// </summary>
    public static TheoryData<string, Shape2D, Shape2D, bool> OverlapCases => new()
    {
        { "circles touching", Shape2D.Circle(Vector2.Zero, 1f), Shape2D.Circle(new Vector2(2f, 0f), 1f), true },
        { "circles apart", Shape2D.Circle(Vector2.Zero, 1f), Shape2D.Circle(new Vector2(2.01f, 0f), 1f), false },
        { "circle near box corner", Shape2D.Circle(new Vector2(1.6f, 1.1f), 0.5f), TwoByOneBox, false },
        { "circle on box edge", Shape2D.Circle(new Vector2(0f, 1f), 0.5f), TwoByOneBox, true },
        { "circle inside box", Shape2D.Circle(new Vector2(0.2f, 0f), 0.1f), TwoByOneBox, true },
        { "boxes sharing an edge", TwoByOneBox, Shape2D.Box(new Vector2(2f, 0f), new Vector2(2f, 1f)), true },
        { "boxes apart", TwoByOneBox, Shape2D.Box(new Vector2(2.1f, 0f), new Vector2(2f, 1f)), false },
        // The bounds of a turned box overlap the other box, yet the shapes do not.
        { "turned box beside a corner", DiamondBox, Shape2D.Box(new Vector2(1.3f, 1.3f), new Vector2(1f, 1f)), false },
        { "turned box tip into box", DiamondBox, Shape2D.Box(new Vector2(1.8f, 0f), new Vector2(1f, 1f)), true },
    };

    [Theory]
    [MemberData(nameof(OverlapCases))]
    public void OverlapIsSymmetricAndCountsTouching(string name, Shape2D a, Shape2D b, bool expected)
    {
        // Both orders are asked because a circle against a box and a box against a circle must
        // agree. The case name serves as the failure message.
        Assert.True(expected == a.Overlaps(b), name);
        Assert.True(expected == b.Overlaps(a), name + " (reversed)");
    }

    /// <summary>
    /// Expected distances run from the origin of the ray to the surface: from x = -5 to the rim at
    /// -1 is 4, so a reach of 3.9 misses. A ray that starts inside hits at distance 0, and null
    /// means no hit.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, float?> RayCases => new()
    {
        { "circle ahead", new Vector2(-5f, 0f), Vector2.UnitX, 10f, 4f },
        { "circle beyond reach", new Vector2(-5f, 0f), Vector2.UnitX, 3.9f, null },
        { "circle behind", new Vector2(5f, 0f), Vector2.UnitX, 10f, null },
        { "circle missed", new Vector2(-5f, 1.01f), Vector2.UnitX, 10f, null },
        { "circle from inside", new Vector2(0.5f, 0f), Vector2.UnitX, 10f, 0f },
        { "box ahead", new Vector2(0f, -3f), new Vector2(0f, 1f), 10f, 2.5f },
        { "box from the side", new Vector2(4f, 0.25f), -Vector2.UnitX, 10f, 3f },
        { "box along its edge line but outside", new Vector2(-5f, 0.6f), Vector2.UnitX, 10f, null },
        { "box from inside", new Vector2(0.1f, 0f), new Vector2(0f, 1f), 10f, 0f },
        { "diamond tip", new Vector2(5f, 0f), -Vector2.UnitX, 10f, 5f - MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RaycastReportsDistanceToTheFirstSurface(string name, Vector2 origin, Vector2 direction, float reach, float? expected)
    {
        // The first word of the case name picks the shape, and a name starting with neither circle
        // nor diamond gets the box.
        Shape2D shape = name.StartsWith("circle") ? UnitCircle : name.StartsWith("diamond") ? DiamondBox : TwoByOneBox;
        bool hit = shape.Raycast(origin, direction, reach, out float distance, out _);
        Assert.True(expected.HasValue == hit, name);
        // The distance is compared only where a hit is expected; what a miss leaves in it is not
        // tested.
        if (expected is float d)
            Assert.Equal(d, distance, 3);
    }

    [Fact]
    public void RaycastNormalFacesTheRay()
    {
        Assert.True(TwoByOneBox.Raycast(new Vector2(0f, -3f), new Vector2(0f, 1f), 10f, out _, out Vector2 boxNormal));
        Assert.True(UnitCircle.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 10f, out _, out Vector2 circleNormal));
        // The ray travels up and meets the bottom face, so the normal points down, against the
        // ray.
        Assert.Equal(-1f, boxNormal.Y, 4);
        Assert.Equal(-1f, circleNormal.X, 4);
    }

    [Fact]
    public void TurnedBoxBoundsCoverItsCorners()
    {
        Bounds2D bounds = DiamondBox.Bounds;
        Assert.Equal(MathF.Sqrt(2f), bounds.Max.X, 4);
        Assert.Equal(-MathF.Sqrt(2f), bounds.Min.Y, 4);
    }

    private static Shape2D Named(string shape) => shape switch
    {
        "circle" => UnitCircle,
        "box" => TwoByOneBox,
        _ => DiamondBox,
    };
}
