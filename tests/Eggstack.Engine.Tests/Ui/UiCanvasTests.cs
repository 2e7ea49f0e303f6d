/*
 * Covers how a canvas maps its reference picture to the window, and how canvases are ordered for
 * drawing and for taps. Canvas points run upwards from the lower-left corner while window pixels
 * run downwards from the upper-left, so many expected values are flipped in y. Tests build their
 * own UiFixture, since the window size varies between them, and release it with a using
 * declaration. Drawing is judged by the calls the fixture records.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiCanvasTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the canvas size is the
    /// window divided by it. For 1920 x 1080 that is min(1.778, 0.5625) = 0.5625, giving a canvas
    /// 1920 / 0.5625 = 3413.333 wide and 1920 high.
    /// </summary>
    public static TheoryData<float, float, float, float, float> WindowShapes => new()
    {
        // window width, height -> pixels per canvas unit, canvas width, height
        { 1080f, 1920f, 1f, 1080f, 1920f },
        { 540f, 960f, 0.5f, 1080f, 1920f },
        { 1920f, 1080f, 0.5625f, 3413.333f, 1920f },
        { 1080f, 2400f, 1f, 1080f, 2400f },
        { 1440f, 1920f, 1f, 1440f, 1920f },
        { 720f, 1920f, 0.6666667f, 1080f, 2880f },
    };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void WholeReferencePictureFitsAndTheCanvasSpansTheWindow(float width, float height, float scale, float canvasWidth, float canvasHeight)
    {
        using var ui = new UiFixture(new Vector2(width, height));
        Assert.Equal(scale, ui.Canvas.Scale, 4);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 2);
        UiRectangle reference = ui.Canvas.ReferenceArea;
        // The hundredth of a unit allows for float rounding in the division by the scale.
        Assert.True(reference.Min.X >= -0.01f && reference.Min.Y >= -0.01f, "the reference picture starts inside the canvas");
        Assert.True(reference.Max.X <= canvasWidth + 0.01f && reference.Max.Y <= canvasHeight + 0.01f, "the reference picture ends inside the canvas");
    }

    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(720f, 1920f)]
    public void ElementsAnchoredToCornersFollowTheWindowIntoTheSpareRoom(float width, float height)
    {
        using var ui = new UiFixture(new Vector2(width, height));
        UiImage topRight = ui.Image("close", new Vector2(1f, 1f), new Vector2(100f, 100f));
        UiImage bottomLeft = ui.Image("menu", Vector2.Zero, new Vector2(100f, 100f));
        // Sizes are given in canvas units, so 100 becomes 56.25 pixels in the 1920 x 1080 window
        // and the close image starts at x = 1920 - 56.25 = 1863.75.
        float side = 100f * ui.Canvas.Scale;

        (Vector2 topLeft, Vector2 size) = topRight.ScreenRectangle;
        AssertNear(new Vector2(width - side, 0f), topLeft);
        AssertNear(new Vector2(side, side), size);
        AssertNear(new Vector2(0f, height - side), bottomLeft.ScreenRectangle.TopLeft);
    }

    [Fact]
    public void CanvasPointsAndWindowPixelsConvertBothWays()
    {
        using var ui = new UiFixture(new Vector2(540f, 960f));
        // The canvas origin is the lower-left corner, which in pixels is the bottom of a 960 high
        // window.
        AssertNear(new Vector2(0f, 960f), ui.Canvas.CanvasToScreen(Vector2.Zero));
        AssertNear(new Vector2(540f, 0f), ui.Canvas.CanvasToScreen(new Vector2(1080f, 1920f)));
        AssertNear(new Vector2(200f, 300f), ui.Canvas.ScreenToCanvas(ui.Canvas.CanvasToScreen(new Vector2(200f, 300f))));
    }

    [Fact]
    public void InterfaceDrawsOverTheWorldAndEvenWithoutACamera()
    {
        using var ui = new UiFixture();
        ui.Centred("panel", new Vector2(200f, 100f), colour: new Rgba(1, 2, 3));
        // No camera exists yet: the frame is cleared and the interface is drawn all the same.
        Assert.Equal([GraphicsCallKind.Clear, GraphicsCallKind.FillRect], ui.Draw().Select(c => c.Kind));

        SceneObject camera = ui.Scene.CreateObject("camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera2D>();
        ui.Scene.CreateObject("shape").AddComponent<ShapeRenderer>().Colour = new Rgba(9, 9, 9);
        ui.Host.RunFrames(1);

        IReadOnlyList<GraphicsCall> calls = ui.Draw();
        // The world's shape comes first and the panel second, so the panel covers it.
        Assert.Equal([new Rgba(9, 9, 9), new Rgba(1, 2, 3)], calls.Where(c => c.Kind == GraphicsCallKind.FillRect).Select(c => c.Colour));
        GraphicsCall panel = calls.Last();
        // The camera must not shift the interface: 540 - 100 = 440 and 960 - 50 = 910, as without
        // one.
        AssertNear(new Vector2(440f, 910f), panel.Position);
        AssertNear(new Vector2(200f, 100f), panel.Size);
    }

    [Fact]
    public void HigherSortingOrderDrawsOnTopAndTakesTheTapEvenWhenEnabledFirst()
    {
        using var ui = new UiFixture();
        // The fixture's canvas was enabled first, so only its sorting order can bring it in front
        // of the later one.
        ui.Canvas.SortingOrder = 10;
        UiImage front = ui.Centred("front", new Vector2(300f, 300f), colour: new Rgba(200, 0, 0));
        UiCanvas later = ui.Scene.CreateObject("later canvas").AddComponent<UiCanvas>();
        UiImage back = ui.Centred("back", new Vector2(300f, 300f), later.Owner, new Rgba(0, 0, 200));

        // Drawing runs from back to front, whereas HitTestAll below lists from front to back.
        Assert.Equal([back.Colour, front.Colour], ui.Draw().Where(c => c.Kind == GraphicsCallKind.FillRect).Select(c => c.Colour));
        Assert.Same(front, ui.Screen.HitTest(ui.ScreenCentreOf(front)));
        Assert.Equal([front, back], ui.Screen.HitTestAll(ui.ScreenCentreOf(front)));

        // Going one above the other canvas's 10 reverses the outcome at the next hit test.
        later.SortingOrder = 11;
        Assert.Same(back, ui.Screen.HitTest(ui.ScreenCentreOf(front)));
    }

    [Fact]
    public void DisabledCanvasNeitherDrawsNorCatchesTaps()
    {
        using var ui = new UiFixture();
        UiImage panel = ui.Centred("panel", new Vector2(300f, 300f));
        ui.Canvas.IsEnabled = false;
        Assert.DoesNotContain(ui.Draw(), c => c.Kind == GraphicsCallKind.FillRect);
        // The pixel is the middle of the window, which the panel covers; enabling the canvas again
        // makes the same pixel hit it.
        Assert.Null(ui.Screen.HitTest(new Vector2(540f, 960f)));
        ui.Canvas.IsEnabled = true;
        Assert.Same(panel, ui.Screen.HitTest(new Vector2(540f, 960f)));
    }

    [Fact]
    public void ReferenceResolutionMustBePositive()
    {
        using var ui = new UiFixture();
        // One zero component is enough to be refused, even though the height is valid.
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Canvas.ReferenceResolution = new Vector2(0f, 1920f));
    }

    /// <summary>
    /// Compares by distance with a twentieth of a unit to spare, because scaled positions carry
    /// float rounding.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
    }
}
