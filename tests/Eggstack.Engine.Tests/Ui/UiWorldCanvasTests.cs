/*
 * Checks a canvas that lives in the world: where cameras show it, in which order it draws, and who
 * gets taps and hover when it competes with colliders and screen canvases. The constructor sets up
 * one camera and one small canvas with a button, and each test moves, covers or reconfigures these
 * before it taps or draws through the host. Taps are counted in a shared field, and the button's
 * colour picks its draw call out of a frame. World points turn into pixels through the camera: (2,
 * 1) is pixel (924, 768) while the camera looks at the origin.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiWorldCanvasTests : IDisposable
{
    // A 1080 × 1920 window and a camera 10 units tall: 192 pixels per world unit, the origin mid-window.
    private const float PixelsPerUnit = 192f;
    /// <summary>
    /// Draw calls are matched to the button by this exact colour, so nothing else in a test may use
    /// it.
    /// </summary>
    private static readonly Rgba ButtonColour = new(250, 200, 40);

    private readonly UiFixture _ui = new();
    private readonly SceneObject _camera;
    private readonly UiCanvas _canvas;
    private readonly UiImage _face;
    private readonly UiButton _button;
    private int _clicks;

    // A 200 × 100 canvas at (2, 1), a hundred canvas units to the world unit, with a 100 × 50 button
    // in its middle: the button covers x 1.5 to 2.5 and y 0.75 to 1.25 of the world.
    public UiWorldCanvasTests()
    {
        _camera = _ui.Scene.CreateObject("camera");
        // The tag makes this the main camera, the one whose view turns pointer pixels into world
        // points and back.
        _camera.Tag = "MainCamera";
        _camera.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera.AddComponent<Camera2D>().OrthographicSize = 5f;

        SceneObject panel = _ui.Scene.CreateObject("panel");
        panel.Transform.Position = new Vector3(2f, 1f, 0f);
        panel.Transform.LocalScale = new Vector2(0.01f);
        _canvas = panel.AddComponent<UiCanvas>();
        // World mode gives the canvas its WorldRenderer, which is null in screen mode, so the mode
        // must be set before the sorting layer below.
        _canvas.RenderMode = UiRenderMode.World;
        _canvas.ReferenceResolution = new Vector2(200f, 100f);
        // Layer 1 leaves room for tests to put things under the canvas on layer 0 and over it on
        // layer 2.
        _canvas.WorldRenderer!.SortingLayer = 1;
        _face = UiRect.CreateObject("button", panel).Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 50f)).Owner.AddComponent<UiImage>();
        _face.Colour = ButtonColour;
        _button = _face.Owner.AddComponent<UiButton>();
        _button.AddClickAction(() => _clicks++);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// First row: the button's left edge at x 1.5 gives 540 + 1.5 × 192 = 828, its top at y 1.25
    /// gives 960 - 1.25 × 192 = 720. In the second the camera is 3 units higher, so the button
    /// moves 576 pixels down. In the third the doubled scale makes the button 2 × 1 units, centred
    /// on the origin.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, Vector2, Vector2> Placements => new()
    {
        // camera, canvas position, canvas scale -> button's top-left pixel, size in pixels
        { Vector2.Zero, new Vector2(2f, 1f), 0.01f, new Vector2(828f, 720f), new Vector2(192f, 96f) },
        { new Vector2(0f, 3f), new Vector2(2f, 1f), 0.01f, new Vector2(828f, 1296f), new Vector2(192f, 96f) },
        { Vector2.Zero, new Vector2(0f, 0f), 0.02f, new Vector2(348f, 864f), new Vector2(384f, 192f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheCanvasIsPlacedByItsObjectAndSeenThroughTheCamera(Vector2 camera, Vector2 at, float scale, Vector2 topLeft, Vector2 size)
    {
        _camera.Transform.Position = new Vector3(camera, -10f);
        _canvas.Transform.Position = new Vector3(at, 0f);
        _canvas.Transform.LocalScale = new Vector2(scale);

        (Vector2 shownAt, Vector2 shownSize) = _face.ScreenRectangle;
        // Read before any frame has run since the move, so the rectangle must follow the
        // transforms at once.
        AssertNear(topLeft, shownAt);
        AssertNear(size, shownSize);
        // The canvas's scale is pixels per canvas unit: 192 × 0.01 = 1.92, or 3.84 in the last
        // row.
        Assert.Equal(PixelsPerUnit * scale, _canvas.Scale, 3);
        _ui.Host.RunFrames(1);
        GraphicsCall drawn = Assert.Single(_ui.Draw(), c => c.Colour == ButtonColour);
        AssertNear(topLeft, drawn.Position);
        AssertNear(size, drawn.Size);
    }

    [Fact]
    public void ATapThroughThePannedCameraWorksTheButtonWithItsPressTween()
    {
        _camera.Transform.Position = new Vector3(0f, 3f, -10f);

        // Just inside the button's top right corner at (2.5, 1.25). The second tap, at x 2.6, is
        // past its right edge but still on the canvas, and must not count.
        _ui.Host.TapWorld(new Vector2(2.4f, 1.2f));
        Assert.Equal(1, _clicks);
        Assert.NotNull(_button.PressTween);

        _ui.Host.TapWorld(new Vector2(2.6f, 1f));
        Assert.Equal(1, _clicks);
    }

    // sorting layer of the collider's renderer (the canvas is on 1), or null for a collider drawn by nothing
    [Theory]
    [InlineData(0, "button")]
    [InlineData(null, "button")]
    [InlineData(2, "collider")]
    public void TheButtonAndTheWorldsCollidersTakeTapsInDrawingOrder(int? colliderLayer, string expected)
    {
        SceneObject collider = _ui.Scene.CreateObject("collider");
        collider.Transform.Position = new Vector3(2f, 1f, 0f);
        // Covers x 0 to 4 and y -1 to 3, so the collider lies behind or in front of the whole
        // canvas and both tap points fall on it.
        collider.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
        if (colliderLayer is int layer)
            collider.AddComponent<ShapeRenderer>().SortingLayer = layer;
        NoticeRecorder world = collider.AddComponent<NoticeRecorder>();
        _ui.Host.RunFrames(1);

        _ui.Host.TapWorld(new Vector2(2f, 1f));

        Assert.Equal(expected, _clicks == 1 ? "button" : world.Log.Contains("collider tapped") ? "collider" : "nothing");
        // Beside the button, still on the canvas, nothing of it catches the tap; the collider beneath hears it.
        world.Log.Clear();
        // The canvas spans x 1 to 3 and the button starts at 1.5. The canvas has no element at x
        // 1.2, so being drawn above the collider isn't enough for it to stop the tap.
        _ui.Host.TapWorld(new Vector2(1.2f, 1f));
        Assert.Equal(["collider tapped"], world.Log);
    }

    // sorting layer of a collider over the button's place, or null for none; whether the button's face is hovered
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void ThePointerOverTheButtonHoversItsFaceUnlessTheWorldDrawsOverIt(int? colliderLayer, bool hovered)
    {
        if (colliderLayer is int layer)
        {
            SceneObject collider = _ui.Scene.CreateObject("collider");
            collider.Transform.Position = new Vector3(2f, 1f, 0f);
            collider.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
            collider.AddComponent<ShapeRenderer>().SortingLayer = layer;
        }
        // The host takes pixels, so the button's centre is converted through the camera first.
        _ui.Host.SetPointer(_ui.Scene.Input.WorldToScreen(new Vector2(2f, 1f)), isDown: false);
        _ui.Host.RunFrames(1);
        Assert.Equal(hovered, _face.IsHovered);

        // Fills the window on the screen canvas, which lies over whatever the cameras draw, so it
        // wins whatever the collider's layer.
        UiImage cover = _ui.Centred("backdrop", new Vector2(1080f, 1920f));
        _ui.Host.RunFrames(1);
        Assert.False(_face.IsHovered, "a screen canvas over the world takes the hover");
        Assert.Equal(cover, _ui.Screen.HoveredElement);
    }

    // Where the group's bounds lie (the canvas itself stays in view), and the clicks and hover a pointer on the button gets.
    [Theory]
    [InlineData(0f, 1, true)]
    [InlineData(20f, 0, false)]
    public void ACanvasUnderAGroupOutOfViewIsNeitherTappedNorHovered(float groupY, int clicks, bool hovered)
    {
        SceneObject group = _ui.Scene.CreateObject("group");
        // The camera sees y -5 to 5. Bounds centred on y 0 reach from -2 to 2 and are in view;
        // centred on y 20 they reach from 18 to 22 and are not.
        group.AddComponent<CullingGroup>().LocalBounds = Bounds2D.FromCentre(new Vector2(2f, groupY), new Vector2(4f, 4f));
        // The group stands unscaled at the origin, so the canvas keeps its place at (2, 1) and
        // only the group's bounds differ between the cases.
        _canvas.Owner.SetParent(group);
        _ui.Host.SetPointer(_ui.Scene.Input.WorldToScreen(new Vector2(2f, 1f)), isDown: false);
        _ui.Host.RunFrames(1);
        Assert.Equal(hovered, _face.IsHovered);

        _ui.Host.TapWorld(new Vector2(2f, 1f));
        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void AScreenCanvasOverTheButtonTakesTheTapFirst()
    {
        // The cover has no button, but as a raycast target it still uses up the tap.
        UiImage cover = _ui.Centred("backdrop", new Vector2(1080f, 1920f));

        _ui.Host.TapWorld(new Vector2(2f, 1f));
        Assert.Equal(0, _clicks);

        cover.Owner.SetActive(false);
        _ui.Host.TapWorld(new Vector2(2f, 1f));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void APressOnTheButtonIsAPressOnTheWorldSoADragFromItPans()
    {
        Vector2 onButton = _ui.Scene.Input.WorldToScreen(new Vector2(2f, 1f));
        // Only screen canvases count as interface here. A world canvas is part of the scene, so a
        // press on it leaves the world free to pan.
        Assert.False(_ui.Scene.Input.IsOverInterface(onButton));

        _ui.Host.SetPointer(onButton, isDown: true);
        _ui.Host.RunFrames(1);
        Assert.False(_ui.Scene.Input.PressBeganOverInterface);
        // The move happens in a frame with the pointer still down, between press and release, so
        // that the gesture is a drag and not a tap.
        _ui.Host.SetPointer(onButton + new Vector2(0f, 100f), isDown: true);
        _ui.Host.RunFrames(1);
        _ui.Host.SetPointer(onButton + new Vector2(0f, 100f), isDown: false);
        _ui.Host.RunFrames(1);

        Assert.True(_ui.Scene.Input.Pointer.DragEnded);
        // The press began on the button, but having become a drag it must not click.
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void TheCanvasDrawsInTheCameraPassAtItsSortingLayerUnderTheScreenCanvas()
    {
        // Both shapes share the button's position and are created after the canvas, so only the
        // sorting layers can put one beneath it and one above.
        Shape("below", new Rgba(10, 0, 0), sortingLayer: 0);
        Shape("above", new Rgba(20, 0, 0), sortingLayer: 2);
        Rgba overlay = new(30, 0, 0);
        _ui.Image("overlay", new Vector2(0.5f, 1f), new Vector2(100f, 100f), colour: overlay);
        _ui.Host.RunFrames(1);

        // The clears are dropped, which leaves one call for each shape, button and overlay, in the
        // order they are painted. The overlay comes last because screen canvases are drawn after
        // the cameras.
        Rgba[] order = [.. _ui.Draw().Where(c => c.Kind != GraphicsCallKind.Clear).Select(c => c.Colour)];

        Assert.Equal([new Rgba(10, 0, 0), ButtonColour, new Rgba(20, 0, 0), overlay], order);
    }

    [Fact]
    public void NothingOfTheCanvasIsDrawnOffScreenOrInScreenMode()
    {
        // The camera's view ends at y 5, so at y 20 the canvas is wholly out of sight.
        _canvas.Transform.Position = new Vector3(0f, 20f, 0f);
        _ui.Host.RunFrames(1);
        Assert.DoesNotContain(_ui.Draw(), c => c.Colour == ButtonColour);

        // Back in view, so that the fully transparent tint alone accounts for the missing button.
        _canvas.Transform.Position = new Vector3(2f, 1f, 0f);
        _canvas.WorldRenderer!.Tint = Rgba.White.WithAlpha(0f);
        _ui.Host.RunFrames(1);
        Assert.DoesNotContain(_ui.Draw(), c => c.Colour == ButtonColour);
    }

    // A font, as real ones do, is a few pixels per letter wider than its size alone says; the label's
    // words must be spaced as they are drawn, in pixels, not as the canvas-unit size would measure them.
    [Fact]
    public void LabelsAreLaidOutAtThePixelSizeTheyAreDrawnAt()
    {
        // Registered before the label is first laid out. The fixed 4 pixels per letter don't scale
        // with the font, so measuring at the wrong size gives visibly wrong spacing.
        _ui.Host.Services.Register<ITextMeasurer>(new DelegateTextMeasurer((text, size) => new Vector2(text.Length * (size * 0.5f + 4f), size)));
        UiLabel label = UiRect.CreateObject("label", _canvas.Owner).Stretch().Owner.AddComponent<UiLabel>();
        label.Text = "ab cd";
        label.FontSize = 20f;
        _ui.Host.RunFrames(1);

        GraphicsCall[] words = [.. _ui.Draw().Where(c => c.Kind == GraphicsCallKind.DrawText)];

        float pixels = 20f * PixelsPerUnit * 0.01f;
        Assert.Equal(["ab", "cd"], words.Select(w => w.Text));
        Assert.Equal(pixels, words[0].FontSize, 3);
        // The second word starts after "ab", and a space, three letters on. At 38.4 pixels a
        // letter is 23.2 wide, which makes 69.6; measured at size 20 and then scaled by 1.92 it
        // would be 80.64.
        Assert.Equal(3f * (pixels * 0.5f + 4f), words[1].Position.X - words[0].Position.X, 2);
    }

    [Fact]
    public void ABackToScreenCanvasDrawsAndTakesTapsOnTheScreenAgain()
    {
        _canvas.RenderMode = UiRenderMode.Screen;
        _ui.Host.RunFrames(1);

        Assert.Null(_canvas.WorldRenderer);
        // On the screen the canvas ignores its place in the world, so its centred button is back
        // at the window's middle instead of at (924, 768).
        Assert.Same(_face, _ui.Screen.HitTest(new Vector2(540f, 960f)));
        Assert.Contains(_ui.Draw(), c => c.Colour == ButtonColour);
    }

    // A second camera drawn over the first, looking at the world three units higher: the button shows
    // twice. Its event camera decides which of the two pictures takes taps and where the canvas sits.
    [Theory]
    [InlineData(null, 1, 1, "overlay")]
    [InlineData("main", 1, 0, "main")]
    [InlineData("overlay", 0, 1, "overlay")]
    public void AnEventCameraIsTheOnlyOneTheCanvasIsTappedAndPlacedThrough(string? eventCamera, int clicksThroughMain, int clicksThroughOverlay, string placedBy)
    {
        Camera2D main = _camera.GetComponent<Camera2D>()!;
        SceneObject overlayObject = _ui.Scene.CreateObject("overlay");
        overlayObject.Transform.Position = new Vector3(0f, 3f, -10f);
        Camera2D overlay = overlayObject.AddComponent<Camera2D>();
        overlay.OrthographicSize = 5f;
        overlay.Depth = 1;
        overlay.BackgroundColour = null;
        // Without an event camera both pictures take taps, and the canvas is placed by the camera
        // drawn on top, here the overlay.
        _canvas.EventCamera = eventCamera switch { "main" => main, "overlay" => overlay, _ => null };
        var button = new Vector3(2f, 1f, 0f);

        // Placed before the taps: a press shrinks the button for a moment.
        Camera2D placing = placedBy == "main" ? main : overlay;
        // The button's top left corner is at pixel (828, 720) through the main camera and (828,
        // 1296) through the overlay, so a wrong choice can't pass.
        AssertNear(placing.WorldToScreen(new Vector3(1.5f, 1.25f, 0f)), _face.ScreenRectangle.TopLeft);
        // Through the main camera the button's centre is pixel (924, 768), which the overlay sees
        // as (2, 4), off the button. The overlay's own pixel, (924, 1344), is likewise (2, -2) for
        // the main camera, so each tap can count through one camera only.
        _ui.Host.TapScreen(main.WorldToScreen(button));
        Assert.Equal(clicksThroughMain, _clicks);
        _ui.Host.TapScreen(overlay.WorldToScreen(button));
        Assert.Equal(clicksThroughMain + clicksThroughOverlay, _clicks);
    }

    [Fact]
    public void AnEventCameraSwitchedOffLeavesTheCanvasToTheCamerasThatShowIt()
    {
        SceneObject other = _ui.Scene.CreateObject("other");
        // Looks at y 25 to 35, where the canvas is not. If the inactive camera were still obeyed,
        // the tap on the button would be lost.
        other.Transform.Position = new Vector3(0f, 30f, -10f);
        _canvas.EventCamera = other.AddComponent<Camera2D>();
        other.SetActive(false);

        _ui.Host.TapWorld(new Vector2(2f, 1f));

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AWorldCanvasNoCameraShowsHasNoScreenPlace()
    {
        _canvas.Owner.RenderLayer = 3;
        // The mask holds only its lowest bit, which leaves out layer 3, so the only camera skips
        // the canvas. With no picture to measure in, the conversion must throw and not return a
        // made-up pixel.
        _camera.GetComponent<Camera2D>()!.CullingMask = 1;

        Assert.Throws<InvalidOperationException>(() => _canvas.CanvasToScreen(Vector2.Zero));
    }

    private void Shape(string name, Rgba colour, int sortingLayer)
    {
        SceneObject shape = _ui.Scene.CreateObject(name);
        // The button's centre, so that shape and button overlap and their order matters.
        shape.Transform.Position = new Vector3(2f, 1f, 0f);
        ShapeRenderer renderer = shape.AddComponent<ShapeRenderer>();
        renderer.Colour = colour;
        renderer.SortingLayer = sortingLayer;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Compares each axis rounded to one decimal, since placing through camera and scales
        // leaves small float errors.
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }
}
