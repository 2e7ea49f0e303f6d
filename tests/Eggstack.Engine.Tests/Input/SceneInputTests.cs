/*
 * Checks how pointer input travels from the host through the scene's input to interface hit
 * testers and then to colliders in the world. The constructor loads an empty scene with one main
 * camera, which the conversions from world to screen positions depend on. Tests place tappable
 * objects, drive the pointer through the host and read the shared log, where recorders on the
 * objects write the notices they receive. Interface testers are asked before the world, so one
 * that takes a tap leaves the log without it.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Input;

public sealed class SceneInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Shared by the recorders of all objects in a test, so one list shows who was tapped and who
    /// was not.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly SceneGraph _scene;
    private readonly Camera2D _camera;

    public SceneInputTests()
    {
        _scene = _host.LoadScene(_ => { });
        SceneObject cameraObject = _scene.CreateObject("camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera2D>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TapReachesTheColliderUnderThePointerWithWhereItLanded()
    {
        SceneObject ball = Tappable("ball", new Vector2(1f, 2f));
        Tappable("elsewhere", new Vector2(-2f, -2f));
        // The tap lands about 0.22 from the ball's centre, inside its radius of 0.5 but off
        // centre, so the reported position must be that of the tap and not of the object.
        _host.TapWorld(new Vector2(1.2f, 2.1f));

        Assert.Equal(["ball tapped"], Tapped);
        TapInfo tap = Assert.Single(ball.GetComponent<NoticeRecorder>()!.Taps);
        Assert.Equal(1.2f, tap.WorldPosition.X, 3);
        Assert.Equal(2.1f, tap.WorldPosition.Y, 3);
        Assert.Same(ball.GetComponent<Collider2D>(), tap.Collider);
        Assert.Same(_camera, tap.Camera);
        Assert.Equal(_scene.Input.WorldToScreen(new Vector2(1.2f, 2.1f)), tap.ScreenPosition);
    }

    [Fact]
    public void AClickPressedAndReleasedWithinOneFrameTapsWhatIsUnderIt()
    {
        Tappable("bubble", Vector2.Zero);
        Vector2 at = _scene.Input.WorldToScreen(Vector2.Zero);

        // The snapshot says the button is up; the press and release are known only from the two
        // flags.
        _host.Tick(HeadlessHost.DefaultFrameDelta, new PointerSnapshot(at, false, 0f, Pressed: true, Released: true));

        Assert.Equal(["bubble tapped"], Tapped);
    }

    [Fact]
    public void DragAcrossAnObjectIsNotATap()
    {
        Tappable("crate", Vector2.Zero);
        Vector2 start = _scene.Input.WorldToScreen(Vector2.Zero);
        Press(start, 1);
        Press(start + new Vector2(0f, 60f), 1);
        // The release is back at the starting point, so only the movement in between tells this
        // from a tap.
        Release(start, 1);
        Assert.Empty(Tapped);
    }

    [Fact]
    public void OverlappingObjectsLetTheOneDrawnOnTopTakeTheTap()
    {
        Tappable("front", Vector2.Zero, order: 5);
        Tappable("back", Vector2.Zero, order: 1);
        // An object without a renderer has no place in the drawing order, and although created
        // last it must not win over the drawn ones.
        Tappable("undrawn", Vector2.Zero, drawn: false);
        _host.TapWorld(Vector2.Zero);
        Assert.Equal(["front tapped"], Tapped);
    }

    [Fact]
    public void InterfaceThatTakesTheTapKeepsItFromTheWorld()
    {
        Tappable("block", Vector2.Zero);
        var panel = new FakeInterface(coversEverything: true);
        _scene.Input.AddUiHitTester(panel);
        _host.TapWorld(Vector2.Zero);
        Assert.Single(panel.Taps);
        Assert.Empty(Tapped);

        Assert.True(_scene.Input.RemoveUiHitTester(panel));
        // A tester that is registered but declines the tap must let it through to the world.
        _scene.Input.AddUiHitTester(new FakeInterface(coversEverything: false));
        _host.TapWorld(Vector2.Zero);
        Assert.Equal(["block tapped"], Tapped);
    }

    [Fact]
    public void PressThatBeginsOverTheInterfaceIsMarkedSoDragsDoNotPan()
    {
        _scene.Input.AddUiHitTester(new FakeInterface(coversEverything: true));
        Press(new Vector2(10f, 10f), 1);
        Assert.True(_scene.Input.PressBeganOverInterface);
        // The interface only marks the press; the pointer still reports the button as down.
        Assert.True(_scene.Input.Pointer.IsDown);
    }

    [Fact]
    public void TopCameraIsAskedFirstAndOnlyForTheLayersItShows()
    {
        SceneObject overlayCamera = _scene.CreateObject("overlay camera");
        overlayCamera.Transform.Position = new Vector3(100f, 0f, -10f);
        var overlay = overlayCamera.AddComponent<Camera2D>();
        overlay.Depth = 1;
        // Bit 4 alone is set, so this camera shows layer 4 and nothing else.
        overlay.CullingMask = 1 << 4;
        Tappable("world thing", Vector2.Zero);
        Tappable("overlay thing", new Vector2(100f, 0f)).RenderLayer = 4;
        // This has the highest sorting order and lies in the overlay camera's view, but it stays
        // off layer 4, so the camera must pass it over.
        Tappable("hidden from overlay", new Vector2(100f, 0f), order: 9);

        // The main camera and the overlay camera each sit over a tappable object, so the overlay's
        // greater Depth decides which one gets the tap.
        _host.TapScreen(new Vector2(540f, 960f));
        Assert.Equal(["overlay thing tapped"], Tapped);
    }

    [Fact]
    public void TapOnEmptyWorldReachesNobody()
    {
        Tappable("ring", new Vector2(2f, 2f));
        _host.TapWorld(new Vector2(-2f, -2f));
        Assert.Empty(Tapped);
        Assert.Null(_scene.Input.LastWorldTap);
    }

    [Fact]
    public void TapDeliveredToAChosenObjectReachesItsEnabledComponentsOnly()
    {
        SceneObject button = _scene.CreateObject("button");
        button.AddComponent<NoticeRecorder>().Log = _log;
        // A second recorder on the same object writes to the same log, so a tap that reached it
        // too would show as a second entry.
        var sleeping = button.AddComponent<NoticeRecorder>();
        sleeping.Log = _log;
        sleeping.IsEnabled = false;

        _scene.Input.DeliverTap(button);
        Assert.Equal(["button tapped"], Tapped);
        // No position was given, so the tap reports where the object stands on screen; it was
        // never moved from the world origin.
        Assert.Equal(_scene.Input.WorldToScreen(Vector2.Zero), button.GetComponent<NoticeRecorder>()!.Taps[0].ScreenPosition);
    }

    [Fact]
    public void WorldToScreenWithoutACameraSaysWhy()
    {
        // With its only camera disabled, the scene has nothing to convert positions with.
        _camera.IsEnabled = false;
        var error = Assert.Throws<InvalidOperationException>(() => _scene.Input.WorldToScreen(Vector2.Zero));
        Assert.Contains("camera", error.Message);
    }

    // Visibility notices land in the same log; these tests only look at taps.
    private List<string> Tapped => _log.Where(e => e.EndsWith(" tapped", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Creates an object that can be hit within 0.5 of its position and that logs its notices. The
    /// order has an effect only when the object is drawn, because it is set on the renderer.
    /// </summary>
    private SceneObject Tappable(string name, Vector2 position, int order = 0, bool drawn = true)
    {
        SceneObject created = _scene.CreateObject(name);
        created.Transform.Position = new Vector3(position, 0f);
        created.AddComponent<CircleCollider2D>().Radius = 0.5f;
        if (drawn)
            created.AddComponent<ShapeRenderer>().SortingOrder = order;
        created.AddComponent<NoticeRecorder>().Log = _log;
        return created;
    }

    /// <summary>
    /// Sets the pointer first and then runs frames, because the scene sees the new state only when
    /// a frame hands it over.
    /// </summary>
    private void Press(Vector2 screen, int frames)
    {
        _host.SetPointer(screen, isDown: true);
        _host.RunFrames(frames);
    }

    private void Release(Vector2 screen, int frames)
    {
        _host.SetPointer(screen, isDown: false);
        _host.RunFrames(frames);
    }

    /// <summary>
    /// Stands for an interface that covers the whole screen or none of it. Taps lists only the taps
    /// it took, so a declined tap leaves no trace here.
    /// </summary>
    private sealed class FakeInterface(bool coversEverything) : IUiHitTester
    {
        public List<Vector2> Taps { get; } = [];

        public bool IsOverInterface(Vector2 screenPosition) => coversEverything;

        public bool TryHandleTap(Vector2 screenPosition)
        {
            if (coversEverything)
                Taps.Add(screenPosition);
            return coversEverything;
        }
    }
}
