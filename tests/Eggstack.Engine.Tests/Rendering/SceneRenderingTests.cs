/*
 * Runs whole frames of a headless host and checks what scene rendering makes of cameras and
 * renderers: the visibility notices, the sorted draw list and the graphics calls. The constructor
 * loads an empty scene with one camera tagged MainCamera, and tests add unit squares through
 * Shape, which also attaches a recorder writing to the shared _log. Changes to the scene are
 * followed by RunFrames before the log, the draw list or the calls are read, while camera lookups
 * and conversions are checked without a frame. xUnit builds a new host and log for each test and
 * disposes the host afterwards.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Rendering;

public sealed class SceneRenderingTests : IDisposable
{
    // The default 1080 × 1920 window through a camera of size 5: 10 units tall, 5.625 wide.
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Receives the notices of the shapes in a test, in the order they arrive, as "name visible" or
    /// "name invisible".
    /// </summary>
    private readonly List<string> _log = [];
    private readonly SceneGraph _scene;
    private readonly Camera2D _camera;

    public SceneRenderingTests()
    {
        _scene = _host.LoadScene(_ => { });
        SceneObject cameraObject = _scene.CreateObject("camera");
        cameraObject.Tag = "MainCamera";
        // Ten units back from the shapes, which Shape places at z = 0.
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera2D>();
        _camera.BackgroundColour = new Rgba(10, 20, 30);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void VisibilityNoticesComeOnceWhenARendererEntersAndLeavesTheView()
    {
        // The square spans y 19.5..20.5, far above the view's top at 5. A renderer that has not
        // yet been seen sends no "invisible" notice, so the log stays empty.
        SceneObject block = Shape("block", new Vector2(0f, 20f));
        ShapeRenderer renderer = block.GetComponent<ShapeRenderer>()!;
        _host.RunFrames(2);
        Assert.Empty(_log);
        Assert.False(renderer.IsVisible);

        block.Transform.Position = new Vector3(0f, 5.4f, 0f); // its lower edge pokes into the top of the view
        // Several frames in the same place would expose a notice that repeats while visibility is
        // unchanged.
        _host.RunFrames(3);
        Assert.True(renderer.IsVisible);
        block.Transform.Position = new Vector3(3.4f, 0f, 0f); // just past the right edge at 2.8125 + 0.5
        _host.RunFrames(3);

        Assert.Equal(["block visible", "block invisible"], _log);
        Assert.False(renderer.IsVisible);
    }

    public static TheoryData<string> Hidings => new() { "disable renderer", "destroy renderer", "deactivate object", "camera off" };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void RendererThatStopsBeingDrawnBecomesInvisible(string hiding)
    {
        SceneObject ball = Shape("ball", Vector2.Zero);
        // The ball has to be seen once first, since only a visible renderer has an "invisible"
        // notice to send.
        _host.RunFrames(1);
        switch (hiding)
        {
            case "disable renderer":
                ball.GetComponent<Renderer>()!.IsEnabled = false;
                break;
            case "destroy renderer":
                // Only the renderer goes. The recorder stays on the object and still has to hear
                // the notice.
                _scene.Destroy(ball.GetComponent<Renderer>()!);
                break;
            case "deactivate object":
                // The notice must reach the recorder even though its own object is now inactive.
                ball.SetActive(false);
                break;
            // Takes "camera off", and would also take any misspelt or newly added name, so a new
            // way of hiding needs its own case.
            default:
                _camera.IsEnabled = false;
                break;
        }
        _host.RunFrames(2);
        Assert.Equal(["ball visible", "ball invisible"], _log);
    }

    [Fact]
    public void WithoutADrawListVisibilityAndItsNoticesStayTheSame()
    {
        Shape("shown", Vector2.Zero);
        Shape("away", new Vector2(0f, 20f));
        // Visibility is worked out apart from the list: the shape in view still gets its notice
        // while DrawList stays empty.
        _scene.Rendering.KeepsDrawList = false;

        _host.RunFrames(1);

        Assert.Equal(["shown visible"], _log);
        Assert.Empty(_scene.Rendering.DrawList);
    }

    [Fact]
    public void CameraShowsOnlyTheRenderLayersInItsMask()
    {
        SceneObject hidden = Shape("hidden", Vector2.Zero);
        hidden.RenderLayer = 5;
        Shape("shown", Vector2.Zero);
        // Each bit of the mask stands for one render layer. Clearing bit 5 leaves out the hidden
        // shape, which then gets no visibility notice either.
        _camera.CullingMask = ~(1 << 5);
        _host.RunFrames(1);
        Assert.Equal(["shown visible"], _log);
        Assert.Equal(["shown"], _scene.Rendering.DrawList.Select(i => i.Renderer.Owner.Name));
    }

    [Fact]
    public void DrawListSortsByLayerThenOrderThenSceneOrder()
    {
        // The lowest order of all, yet drawn last, because the sorting layer is compared before
        // the order. The three shapes that tie at layer 0 and order 3 fall back to scene order.
        Shape("top layer", Vector2.Zero, layer: 2, order: -5);
        SceneObject parent = Shape("parent", Vector2.Zero, order: 3);
        Shape("child drawn over parent", Vector2.Zero, order: 3, parent: parent);
        Shape("low order", Vector2.Zero, order: 1);
        Shape("later sibling", Vector2.Zero, order: 3);
        _host.RunFrames(1);
        Assert.Equal(
            ["low order", "parent", "child drawn over parent", "later sibling", "top layer"],
            _scene.Rendering.DrawList.Select(i => i.Renderer.Owner.Name));
    }

    [Fact]
    public void RenderClearsWithTheCameraBackgroundThenDrawsInOrderThroughTheCamera()
    {
        // Created first but given the higher order, so that creation order alone would fail the
        // test.
        Shape("second", Vector2.Zero, order: 2).GetComponent<ShapeRenderer>()!.Colour = new Rgba(2, 2, 2);
        SceneObject first = Shape("first", new Vector2(1f, 1f), order: 1);
        first.GetComponent<ShapeRenderer>()!.Colour = new Rgba(1, 1, 1);
        // The tint multiplies the shape's colour, so alpha 0 gives (1, 1, 1, 0). The rectangle is
        // still sent to the backend, not skipped for being transparent.
        first.GetComponent<Renderer>()!.Tint = new Rgba(255, 255, 255, 0);
        _host.RunFrames(1);

        IReadOnlyList<GraphicsCall> calls = _host.Graphics.Calls;
        Assert.Equal([GraphicsCallKind.Clear, GraphicsCallKind.FillRect, GraphicsCallKind.FillRect], calls.Select(c => c.Kind));
        Assert.Equal(new Rgba(10, 20, 30), calls[0].Colour);
        Assert.Equal(new Rgba(1, 1, 1, 0), calls[1].Colour);
        // 192 pixels per unit; the unit square at (1, 1) has its top left at (540 + 96, 960 - 288).
        Assert.Equal(new Vector2(636f, 672f), calls[1].Position, new VectorComparer());
        Assert.Equal(new Vector2(192f, 192f), calls[1].Size, new VectorComparer());
    }

    [Fact]
    public void RendererDestroyedAfterTheListWasBuiltIsNotDrawn()
    {
        SceneObject ball = Shape("ball", Vector2.Zero);
        // The ball is destroyed in this same frame's after-frame hook, so just the clear is left
        // when the frame is drawn.
        ball.AddComponent<DestroyAfterFrame>();
        _host.RunFrames(1);
        Assert.Equal([GraphicsCallKind.Clear], _host.Graphics.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void HigherDepthCameraDrawsAfterAndClearsOnlyWhenItHasABackground()
    {
        SceneObject overlay = _scene.CreateObject("overlay camera");
        var second = overlay.AddComponent<Camera2D>();
        second.Depth = 1;
        second.BackgroundColour = null;
        // The two masks split the layers: this camera takes layer 3 alone and the main camera all
        // the others, so neither shape is listed twice.
        second.CullingMask = 1 << 3;
        _camera.CullingMask = ~(1 << 3);
        Shape("world", Vector2.Zero);
        Shape("overlay item", Vector2.Zero).RenderLayer = 3;
        _host.RunFrames(1);

        Assert.Equal([_camera, second], _scene.Rendering.Cameras);
        // One draw list serves both cameras, with the items of the lower depth first.
        Assert.Equal(["world", "overlay item"], _scene.Rendering.DrawList.Select(i => i.Renderer.Owner.Name));
        Assert.Single(_host.Graphics.Calls, c => c.Kind == GraphicsCallKind.Clear);
    }

    [Fact]
    public void ACameraIsFoundByItsObjectsTagWhileItIsActiveAndEnabled()
    {
        SceneObject overlay = _scene.CreateObject("overlay camera");
        overlay.Tag = "Overlay";
        var second = overlay.AddComponent<Camera2D>();

        // No frame has run yet, so a new camera, and below a disabled one, must count in the
        // lookup at once.
        Assert.Same(second, _scene.Rendering.CameraTagged("Overlay"));
        Assert.Same(_camera, _scene.Rendering.CameraTagged("MainCamera"));
        second.IsEnabled = false;
        Assert.Null(_scene.Rendering.CameraTagged("Overlay"));
    }

    [Fact]
    public void CameraFollowsTheWindowShape()
    {
        Assert.Equal(1080f / 1920f, _camera.Aspect, 5);
        _host.ScreenSize = new Vector2(1600f, 800f);
        Assert.Equal(2f, _camera.Aspect, 5);
        // Screen pixels start at the top left. With a half height of 5 and aspect 2 the half width
        // is 10, so pixel (0, 0) is world (-10, 5).
        Assert.Equal(new Vector3(-10f, 5f, 0f), _camera.ScreenToWorld(Vector2.Zero), new VectorComparer());
        // Viewport y runs upwards, so 1 is the top edge. Its z is the distance from the camera:
        // -10 + 10 = 0.
        Assert.Equal(new Vector3(0f, 5f, 0f), _camera.ViewportToWorld(new Vector3(0.5f, 1f, 10f)), new VectorComparer());
        Assert.Same(_camera, _scene.Rendering.MainCamera);
    }

    [Fact]
    public void SceneWithoutACameraDrawsAnEmptyWindow()
    {
        // The window is still cleared once, so a frame without a camera doesn't leave the previous
        // picture standing.
        _camera.IsEnabled = false;
        Shape("ball", Vector2.Zero);
        _host.RunFrames(1);
        Assert.Equal([GraphicsCallKind.Clear], _host.Graphics.Calls.Select(c => c.Kind));
        Assert.Null(_scene.Rendering.MainCamera);
    }

    /// <summary>
    /// Makes a unit square with its centre at the position. The layer here is the sorting layer,
    /// which decides draw order; tests set RenderLayer, which the culling masks filter, on the
    /// returned object.
    /// </summary>
    private SceneObject Shape(string name, Vector2 position, int layer = 0, int order = 0, SceneObject? parent = null)
    {
        SceneObject created = _scene.CreateObject(name, parent);
        created.Transform.Position = new Vector3(position, 0f);
        var renderer = created.AddComponent<ShapeRenderer>();
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        created.AddComponent<NoticeRecorder>().Log = _log;
        return created;
    }

    /// <summary>
    /// Destroys its own object from the after-frame hook, the latest frame hook these tests use
    /// before drawing.
    /// </summary>
    private sealed class DestroyAfterFrame : Component
    {
        protected override void OnAfterFrame() => Scene.Destroy(Owner);
    }
}
