/*
 * Checks how RigPartCanvas turns shapes given in a part's own space into calls on its Target. Each
 * test sets Transform or Tint, draws, and inspects what the recording canvas received. A shape
 * that still fits its primitive after the transform arrives as one call; a turned or unevenly
 * stretched one arrives as a fan of triangles. In the matrix products the left factor is applied
 * first.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Animation;

public class RigPartCanvasTests
{
    private static readonly Rgba Red = new(255, 0, 0);
    private readonly RecordingRigCanvas _target = new();
    private readonly RigPartCanvas _canvas;

    public RigPartCanvasTests() => _canvas = new RigPartCanvas { Target = _target };

    private static Matrix3x2 Turn(float degrees) => Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);

    /// <summary>
    /// Shoelace formula: positive for counter-clockwise points with y up, negative for clockwise.
    /// (0, 0), (1, 0), (0, 1) gives 0.5. The modulo joins the last point back to the first.
    /// </summary>
    private static float SignedArea(Vector2[] points)
    {
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % points.Length];
            area += a.X * b.Y - a.Y * b.X;
        }
        return area / 2f;
    }

    [Fact]
    public void TurnedCircleStaysACircleWithScaledRadius()
    {
        // The point (1, 0) is scaled to (2, 0), turned to about (1.73, 1) and then moved to (6.73,
        // 1). The radius of 0.5 doubles to 1.
        _canvas.Transform = Matrix3x2.CreateScale(2f) * Turn(30f) * Matrix3x2.CreateTranslation(5f, 0f);

        _canvas.FillCircle(new Vector2(1f, 0f), 0.5f, Red);

        RigDrawCall call = Assert.Single(_target.Calls);
        Assert.Equal("circle", call.Kind);
        RigAssert.Near(new Vector2(5f + 2f * MathF.Cos(MathF.PI / 6f), 2f * MathF.Sin(MathF.PI / 6f)), call.Points[0]);
        RigAssert.Near(1f, call.Size.X);
    }

    /// <summary>
    /// No turn, a half turn and a mirror leave the ellipse's axes in place, so one call is enough.
    /// A quarter turn counts as turned and gives a fan.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, "ellipse")]
    [InlineData(180f, 1f, 1f, "ellipse")]
    [InlineData(0f, -1f, 1f, "ellipse")]     // mirrored stays upright
    [InlineData(30f, 1f, 1f, "triangle")]
    [InlineData(90f, 1f, 1f, "triangle")]
    [InlineData(30f, 1f, 3f, "triangle")]
    public void EllipseStaysAnEllipseOnlyWhileUpright(float degrees, float scaleX, float scaleY, string kind)
    {
        _canvas.Transform = Matrix3x2.CreateScale(scaleX, scaleY) * Turn(degrees);

        _canvas.FillEllipse(Vector2.Zero, new Vector2(2f, 1f), Red);

        Assert.All(_target.Calls, c => Assert.Equal(kind, c.Kind));
        // Radii must come out positive even when mirrored. Rounding absorbs the tiny error that a
        // half turn leaves in the sine.
        if (kind == "ellipse")
            Assert.Equal(new Vector2(2f * MathF.Abs(scaleX), 1f * MathF.Abs(scaleY)), Vector2.Round(Assert.Single(_target.Calls).Size));
    }

    [Fact]
    public void CircleUnderUnevenScaleBecomesAnEllipseFan()
    {
        _canvas.Transform = Matrix3x2.CreateScale(3f, 1f) * Turn(45f);

        _canvas.FillCircle(Vector2.Zero, 1f, Red);

        // Every fan point lies on the stretched, turned circle.
        Matrix3x2.Invert(_canvas.Transform, out Matrix3x2 back);
        // Keeps the loop below from passing on an empty list, and asks for a reasonably fine fan.
        Assert.True(_target.Calls.Count > 8);
        // The inverse undoes the stretch and the turn, so a rim point must come back to distance 1
        // from the centre.
        foreach (RigDrawCall call in _target.Calls)
            RigAssert.Near(1f, Vector2.Transform(call.Points[2], back).Length(), 1e-3f);
    }

    [Fact]
    public void TurnedRoundedRectBecomesAFanInsideItsOutline()
    {
        _canvas.Transform = Turn(45f);

        _canvas.FillRoundedRect(Vector2.Zero, new Vector2(4f, 2f), 0.5f, Red);

        Matrix3x2.Invert(_canvas.Transform, out Matrix3x2 back);
        Assert.All(_target.Calls, c => Assert.Equal("triangle", c.Kind));
        // The full rectangle is 8, and rounding four corners of radius 0.5 removes (4 - π) * 0.25,
        // about 0.215, leaving 7.785. Areas are signed, so a triangle facing the wrong way would
        // lower the sum.
        float area = _target.Calls.Sum(c => SignedArea(c.Points));
        // The corner arcs are chords, so the fan falls a little short of the true area.
        RigAssert.Near(8f - (4f - MathF.PI) * 0.25f, area, 0.03f);
        foreach (Vector2 local in _target.Calls.SelectMany(c => c.Points).Select(p => Vector2.Transform(p, back)))
            Assert.True(MathF.Abs(local.X) <= 2.0001f && MathF.Abs(local.Y) <= 1.0001f, $"{local} is outside the rectangle");
    }

    [Fact]
    public void UprightRoundedRectKeepsItsCornersWithinHalfTheShortSide()
    {
        _canvas.Transform = Matrix3x2.CreateScale(2f, 3f);

        _canvas.FillRoundedRect(new Vector2(1f, 1f), new Vector2(2f, 1f), 5f, Red);

        RigDrawCall call = Assert.Single(_target.Calls);
        // Centre and size follow each axis's own scale: (1, 1) goes to (2, 3), and the size (2, 1)
        // to (4, 3).
        Assert.Equal(new Vector2(2f, 3f), call.Points[0]);
        Assert.Equal(new Vector2(4f, 3f), call.Size);
        Assert.Equal(1f, call.Extra); // radius clamped to 0.5, times the smaller scale
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TrianglesAndQuadsArriveCounterClockwiseEvenWhenMirrored(float mirror)
    {
        // A scale of -1 reverses the winding of each shape, so always swapping points, or never,
        // would fail in one of the two cases.
        _canvas.Transform = Matrix3x2.CreateScale(mirror, 1f) * Turn(20f);

        _canvas.FillTriangle(new(0f, 0f), new(1f, 0f), new(0f, 1f), Red);
        // The same triangle in the opposite order, so one of the pair is clockwise whatever the
        // mirror.
        _canvas.FillTriangle(new(0f, 0f), new(0f, 1f), new(1f, 0f), Red);
        _canvas.FillQuad(new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f), Red);
        _canvas.FillEllipse(Vector2.Zero, new Vector2(1f, 2f), Red);

        Assert.All(_target.Calls, c => Assert.True(SignedArea(c.Points) > 0f, $"{c.Kind} arrived clockwise"));
    }

    [Fact]
    public void LineThicknessFollowsTheScale()
    {
        _canvas.Transform = Matrix3x2.CreateScale(3f) * Turn(90f);

        _canvas.DrawLine(Vector2.Zero, new Vector2(1f, 0f), 0.1f, Red);

        RigDrawCall call = Assert.Single(_target.Calls);
        // (1, 0) is scaled to (3, 0) and turned to (0, 3); the thickness grows from 0.1 to 0.3.
        RigAssert.Near(new Vector2(0f, 3f), call.Points[1]);
        RigAssert.Near(0.3f, call.Extra);
    }

    [Fact]
    public void ColoursThatEndFullyTransparentDrawNothing()
    {
        // Tint multiplies the colour, so an alpha of 0 leaves nothing visible and no call should
        // reach the target.
        _canvas.Tint = new Rgba(255, 255, 255, 0);

        _canvas.FillCircle(Vector2.Zero, 1f, Red);

        Assert.Empty(_target.Calls);
    }

    [Fact]
    public void DrawingWithoutATargetIsAnError()
    {
        // Target is left unset: drawing must throw, not lose the shape silently.
        var canvas = new RigPartCanvas();

        Assert.Throws<InvalidOperationException>(() => canvas.FillCircle(Vector2.Zero, 1f, Red));
    }
}
