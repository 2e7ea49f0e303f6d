/*
 * Checks the drawing calls an image makes for its fill modes, sprite, rounded corners and opacity.
 * Each test sets properties on one shared image and then reads UiCalls, which renders a frame and
 * drops the clearing call. A partial fill appears as a clip pushed, a shape drawn and the clip
 * popped, so the order of calls matters as much as their numbers. Positions and sizes are in
 * window pixels with y running down.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiImageTests : IDisposable
{
    // A 200 x 100 image in the middle of the 1080 x 1920 window covers pixels (440, 910) to (640, 1010).
    private readonly UiFixture _ui = new();
    private readonly UiImage _image;

    public UiImageTests()
    {
        _image = _ui.Centred("bar", new Vector2(200f, 100f), colour: new Rgba(10, 200, 30));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A quarter of 200 wide is 50 and of 100 high is 25. Horizontal fill starts at the left, or at
    /// 640 - 50 = 590 when reversed; vertical fill starts at the bottom, at 1010 - 25 = 985, or at
    /// the top when reversed.
    /// </summary>
    public static TheoryData<UiFillMode, bool, Vector2, Vector2> LinearFills => new()
    {
        // mode, reversed -> clip top-left and size in pixels, for a fill of a quarter
        { UiFillMode.Horizontal, false, new Vector2(440f, 910f), new Vector2(50f, 100f) },
        { UiFillMode.Horizontal, true, new Vector2(590f, 910f), new Vector2(50f, 100f) },
        { UiFillMode.Vertical, false, new Vector2(440f, 985f), new Vector2(200f, 25f) },
        { UiFillMode.Vertical, true, new Vector2(440f, 910f), new Vector2(200f, 25f) },
    };

    [Theory]
    [MemberData(nameof(LinearFills))]
    public void LinearFillCutsTheImageOffAtTheFillLine(UiFillMode mode, bool reversed, Vector2 clipTopLeft, Vector2 clipSize)
    {
        _image.FillMode = mode;
        _image.FillReversed = reversed;
        _image.FillAmount = 0.25f;

        GraphicsCall[] calls = UiCalls();
        Assert.Equal([GraphicsCallKind.PushClip, GraphicsCallKind.FillRect, GraphicsCallKind.PopClip], calls.Select(c => c.Kind));
        AssertNear(clipTopLeft, calls[0].Position);
        AssertNear(clipSize, calls[0].Size);
        // The rectangle keeps its full size and only the clip cuts it, so the picture isn't
        // squeezed as the fill changes.
        AssertNear(new Vector2(440f, 910f), calls[1].Position);
        AssertNear(new Vector2(200f, 100f), calls[1].Size);
    }

    /// <summary>
    /// An empty fill makes no calls at all, not even for a clip. Whole ignores the amount, so it
    /// draws its one rectangle even at zero.
    /// </summary>
    [Theory]
    [InlineData(UiFillMode.Horizontal, 0f, 0)]
    [InlineData(UiFillMode.Radial, 0f, 0)]
    [InlineData(UiFillMode.Horizontal, 1f, 1)]
    [InlineData(UiFillMode.Whole, 0f, 1)]
    public void EmptyFillDrawsNothingAndAFullOneOrNoFillDrawsTheWholeImageUnclipped(UiFillMode mode, float amount, int rects)
    {
        _image.FillMode = mode;
        _image.FillAmount = amount;
        GraphicsCall[] calls = UiCalls();
        Assert.Equal(rects, calls.Length);
        Assert.All(calls, c => Assert.Equal(GraphicsCallKind.FillRect, c.Kind));
    }

    /// <summary>
    /// Angles are in degrees with twelve o'clock at -90. A quarter sweeps 90 degrees: onward to 0,
    /// or, when reversed, from -180 up to -90.
    /// </summary>
    [Theory]
    [InlineData(false, -90f, 0f)]
    [InlineData(true, -180f, -90f)]
    public void RadialFillSweepsAPieFromTwelveOClockClippedToTheImage(bool reversed, float start, float end)
    {
        _image.FillMode = UiFillMode.Radial;
        _image.FillReversed = reversed;
        _image.FillAmount = 0.25f;

        GraphicsCall[] calls = UiCalls();
        Assert.Equal([GraphicsCallKind.PushClip, GraphicsCallKind.FillSector, GraphicsCallKind.PopClip], calls.Select(c => c.Kind));
        AssertNear(new Vector2(440f, 910f), calls[0].Position);
        GraphicsCall pie = calls[1];
        AssertNear(new Vector2(540f, 960f), pie.Position);
        // Half the diagonal, about 111.8, lets the pie reach the image's corners; the clip takes
        // off what sticks out past the edges.
        Assert.Equal(MathF.Sqrt(200f * 200f + 100f * 100f) / 2f, pie.Radius, 2);
        Assert.Equal(start, pie.StartDegrees, 2);
        Assert.Equal(end, pie.EndDegrees, 2);
        Assert.Equal(_image.Colour, pie.Colour);
    }

    [Fact]
    public void FillAmountIsKeptBetweenZeroAndOne()
    {
        _image.FillAmount = 1.5f;
        Assert.Equal(1f, _image.FillAmount);
        _image.FillAmount = -2f;
        Assert.Equal(0f, _image.FillAmount);
        // NaN can't be clamped to either end, so it throws where other values out of range are
        // corrected.
        Assert.Throws<ArgumentOutOfRangeException>(() => _image.FillAmount = float.NaN);
    }

    [Fact]
    public void SpriteDrawsIntoTheImagesRectangleThroughItsColourAndTheGroupsFade()
    {
        var drawn = new List<(UiRectangle Rectangle, Rgba Tint)>();
        _image.Sprite = new UiSprite("star", (context, rectangle, tint) =>
        {
            drawn.Add((rectangle, tint));
            // Paints in white on purpose: the recorded call still comes out in the tint, so the
            // sprite's drawing needn't apply it.
            context.FillRect(rectangle.Centre, rectangle.Size, Rgba.White);
        });
        _image.Colour = new Rgba(255, 0, 0);
        _ui.Canvas.Owner.AddComponent<UiGroup>().Alpha = 0.5f;

        GraphicsCall call = Assert.Single(UiCalls());
        // The group's half opacity turns alpha 255 into 127.5, rounded to 128; the red is left as
        // it is.
        var expectedTint = new Rgba(255, 0, 0, 128);
        // The sprite gets its rectangle in the image's own space, centred on the pivot, while the
        // recorded call is in window pixels.
        Assert.Equal([(new UiRectangle(new Vector2(-100f, -50f), new Vector2(200f, 100f)), expectedTint)], drawn);
        Assert.Equal(expectedTint, call.Colour);
        AssertNear(new Vector2(440f, 910f), call.Position);
    }

    [Fact]
    public void RoundedCornersScaleWithTheCanvas()
    {
        // This window is half the reference size, so the scale is 0.5: a radius of 20 becomes 10
        // and 200 x 100 becomes 100 x 50.
        using var small = new UiFixture(new Vector2(540f, 960f));
        UiImage image = small.Centred("card", new Vector2(200f, 100f));
        image.CornerRadius = 20f;
        GraphicsCall call = small.Draw().Single(c => c.Kind == GraphicsCallKind.FillRoundedRect);
        Assert.Equal(10f, call.Radius, 3);
        AssertNear(new Vector2(100f, 50f), call.Size);
    }

    [Fact]
    public void FullyTransparentGroupDrawsNothingOfItsBranch()
    {
        _ui.Centred("inner", new Vector2(20f, 20f), _image.Owner);
        UiGroup group = _image.Owner.AddComponent<UiGroup>();
        group.Alpha = 0f;
        // At zero opacity the image and its child make no calls; restoring the group brings back
        // one for each.
        Assert.Empty(UiCalls());
        group.Alpha = 1f;
        Assert.Equal(2, UiCalls().Length);
    }

    /// <summary>
    /// Clip calls are kept so that tests can check the pairs around a partial fill.
    /// </summary>
    private GraphicsCall[] UiCalls() => _ui.Draw().Where(c => c.Kind != GraphicsCallKind.Clear).ToArray();

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
