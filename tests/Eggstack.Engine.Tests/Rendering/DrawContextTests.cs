/*
 * Checks how DrawContext turns shapes given in local units into backend calls in screen pixels. A
 * test sets LocalToWorld, draws, and reads what the recording backend kept in Calls. The camera
 * maps world (x, y) to pixel (500 + 100x, 500 - 100y), and the expected numbers follow from that.
 * The matrix also decides which primitive arrives, since a turn or an uneven scale can rule out
 * the plain one. xUnit builds a new instance per test, so the recorder starts empty.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Rendering;

public class DrawContextTests
{
    // 1000 × 1000 pixels showing 10 × 10 world units around the origin: 100 pixels per unit.
    private static readonly CameraView Camera = new(new Vector3(0f, 0f, -10f), 0f, 5f, new Vector2(1000f, 1000f));
    private static readonly Rgba Red = new(255, 0, 0);
    private static readonly VectorComparer Near = new();

    private readonly RecordingGraphicsBackend _backend = new(new Vector2(1000f, 1000f));
    private readonly DrawContext _context;

    public DrawContextTests() => _context = new DrawContext(_backend, Camera);

    [Fact]
    public void UprightRectangleLandsOnItsPixelsWithYFlipped()
    {
        // FillRect takes a centre and a size. The centre moves to world (1, 2.5), so the rectangle
        // spans x 0..2 and y 2..3, and its top left is pixel (500, 500 - 300).
        _context.LocalToWorld = Matrix3x2.CreateTranslation(1f, 2f);
        _context.FillRect(new Vector2(0f, 0.5f), new Vector2(2f, 1f), Red);
        GraphicsCall call = Assert.Single(_backend.Calls);
        Assert.Equal(GraphicsCallKind.FillRect, call.Kind);
        Assert.Equal(new Vector2(500f, 200f), call.Position, Near);
        Assert.Equal(new Vector2(200f, 100f), call.Size, Near);
    }

    [Fact]
    public void TurnedRectangleBecomesACounterClockwiseQuad()
    {
        _context.LocalToWorld = Matrix3x2.CreateRotation(MathF.PI / 6f);
        _context.FillRect(Vector2.Zero, new Vector2(2f, 1f), Red);
        GraphicsCall call = Assert.Single(_backend.Calls);
        Assert.Equal(GraphicsCallKind.FillQuad, call.Kind);
        AssertCounterClockwiseOnScreen(call.Points!);
    }

    [Fact]
    public void MirroredTriangleStillReachesTheBackendCounterClockwise()
    {
        // Mirroring x reverses this triangle's winding, and the second one is listed clockwise
        // without a mirror, so both need their corners reordered on the way to the backend.
        _context.LocalToWorld = Matrix3x2.CreateScale(-1f, 1f);
        _context.FillTriangle(Vector2.Zero, Vector2.UnitX, new Vector2(0f, 1f), Red);
        _context.LocalToWorld = Matrix3x2.Identity;
        _context.FillTriangle(Vector2.Zero, new Vector2(0f, 1f), Vector2.UnitX, Red);
        Assert.All(_backend.Calls, call => AssertCounterClockwiseOnScreen(call.Points!));
    }

    [Fact]
    public void CircleUnderUnevenScaleBecomesAnEllipseAndTurnedItBecomesTriangles()
    {
        // Size carries half-axes here: radius 1 scaled by (2, 1) at 100 pixels per unit gives
        // (200, 100).
        _context.LocalToWorld = Matrix3x2.CreateScale(2f, 1f);
        _context.FillCircle(Vector2.Zero, 1f, Red);
        GraphicsCall ellipse = Assert.Single(_backend.Calls);
        Assert.Equal(GraphicsCallKind.FillEllipse, ellipse.Kind);
        Assert.Equal(new Vector2(200f, 100f), ellipse.Size, Near);

        _backend.Reset();
        // The left matrix applies first, so the circle is stretched and then turned. The ellipse's
        // axes no longer line up with the screen's, and it is filled as triangles instead.
        _context.LocalToWorld = Matrix3x2.CreateScale(2f, 1f) * Matrix3x2.CreateRotation(0.5f);
        _context.FillCircle(Vector2.Zero, 1f, Red);
        Assert.All(_backend.Calls, call => Assert.Equal(GraphicsCallKind.FillTriangle, call.Kind));
        Assert.True(_backend.Calls.Count > 10);
    }

    [Fact]
    public void TurnedEvenlyScaledCircleStaysACircle()
    {
        // An even scale keeps the circle round whatever the turn. Its radius is 2 × 0.5 × 100
        // pixels, and the move, applied last, puts the centre at world (-1, 0).
        _context.LocalToWorld = Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateRotation(1f) * Matrix3x2.CreateTranslation(-1f, 0f);
        _context.FillCircle(Vector2.Zero, 2f, Red);
        GraphicsCall call = Assert.Single(_backend.Calls);
        Assert.Equal(GraphicsCallKind.FillCircle, call.Kind);
        Assert.Equal(new Vector2(400f, 500f), call.Position, Near);
        Assert.Equal(100f, call.Radius, 3);
    }

    /// <summary>
    /// Screen angles are negated world angles, because y points down. Turned a quarter, 0..90
    /// becomes 90..180 and then -90..-180, whose ends must swap to keep the start below the end.
    /// The mirror has already reversed the ends, so there they come out in order.
    /// </summary>
    public static TheoryData<string, Matrix3x2, float, float> SectorCases => new()
    {
        // A quarter from +x to +y in the world is the upper right quarter on screen: -90..0.
        { "plain", Matrix3x2.Identity, -90f, 0f },
        { "turned a quarter", Matrix3x2.CreateRotation(MathF.PI / 2f), -180f, -90f },
        { "mirrored", Matrix3x2.CreateScale(-1f, 1f), -180f, -90f },
    };

    [Theory]
    [MemberData(nameof(SectorCases))]
    public void SectorAnglesFollowTheObjectOntoTheScreen(string name, Matrix3x2 matrix, float start, float end)
    {
        _context.LocalToWorld = matrix;
        _context.FillSector(Vector2.Zero, 1f, 0f, 90f, Red);
        GraphicsCall call = Assert.Single(_backend.Calls);
        Assert.True(Math.Abs(start - call.StartDegrees) < 0.01f && Math.Abs(end - call.EndDegrees) < 0.01f,
            $"{name}: {call.StartDegrees}..{call.EndDegrees}");
    }

    [Fact]
    public void TextIsScaledToPixelsAndPlacedByItsPivot()
    {
        _context.LocalToWorld = Matrix3x2.CreateTranslation(0f, 1f);
        _context.DrawText("dot", Vector2.Zero, 0.5f, Red, new Vector2(0.5f, 0.5f));
        GraphicsCall call = Assert.Single(_backend.Calls);
        Assert.Equal(50f, call.FontSize, 3);
        // The recorder measures 0.5 × size per character: 75 × 50 pixels, centred on (500, 400).
        Assert.Equal(new Vector2(462.5f, 375f), call.Position, Near);
        // Measuring answers in local units, not pixels: 75 × 50 pixels at 100 per unit.
        Assert.Equal(new Vector2(0.75f, 0.5f), _context.MeasureText("dot", 0.5f), Near);
    }

    [Fact]
    public void TintMultipliesEveryColourAndThicknessScales()
    {
        _context.Tint = new Rgba(255, 255, 255, 128);
        _context.LocalToWorld = Matrix3x2.CreateScale(2f);
        // For a line, Size holds the end point: (1, 0) doubled lands at 500 + 200. Thickness is
        // 0.1 × 2 × 100 pixels.
        _context.DrawLine(Vector2.Zero, Vector2.UnitX, 0.1f, Red);
        GraphicsCall call = Assert.Single(_backend.Calls);
        Assert.Equal(new Rgba(255, 0, 0, 128), call.Colour);
        Assert.Equal(20f, call.Thickness, 3);
        Assert.Equal(new Vector2(700f, 500f), call.Size, Near);
    }

    [Fact]
    public void TurnedRoundedRectangleIsFilledAsTrianglesInsideItsCorners()
    {
        _context.LocalToWorld = Matrix3x2.CreateRotation(0.3f);
        _context.FillRoundedRect(Vector2.Zero, new Vector2(4f, 2f), 0.5f, Red);
        Assert.All(_backend.Calls, call => Assert.Equal(GraphicsCallKind.FillTriangle, call.Kind));
        // A sharp corner at (2, 1) would lie 223.6 pixels from the centre, and the limit is 5
        // less. The arc around (1.5, 0.5) reaches only about 158.1 + 50 = 208.1.
        float farthest = _backend.Calls.SelectMany(c => c.Points!).Max(p => Vector2.Distance(p, new Vector2(500f, 500f)));
        // The corner arcs keep every point nearer than the sharp corner would be.
        Assert.True(farthest < 100f * MathF.Sqrt(5f) - 5f, $"farthest point {farthest}");
    }

    private static void AssertCounterClockwiseOnScreen(IReadOnlyList<Vector2> points)
    {
        // The first three points settle the winding. World (0, 0), (1, 0), (0, 1) become (500,
        // 500), (600, 500), (500, 400), which gives 100 × -100 = -10000.
        Vector2 a = points[0], b = points[1], c = points[2];
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        Assert.True(cross < 0f, "y points down on screen, so counter-clockwise to the eye has a negative cross product");
    }
}
