/*
 * Checks how elements on a screen canvas are found under a pixel, and what follows from it: hover,
 * taps, and presses kept from the world. Each test gets a fresh fixture, builds its own elements,
 * then either asks the screen directly or moves the pointer and taps through the host. Direct hit
 * tests need no frame, while hover and press state are read only after a frame has run with the
 * new pointer. Pixels count from the window's top left with y growing downwards, so the canvas's
 * middle is (540, 960).
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiScreenTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void HitsComeTopFirstInDrawingOrder()
    {
        UiImage backdrop = _ui.Centred("backdrop", new Vector2(1080f, 1920f));
        UiImage panel = _ui.Centred("panel", new Vector2(400f, 400f));
        UiImage icon = _ui.Centred("icon", new Vector2(50f, 50f), panel.Owner);
        // Sits 150 to the right of the middle and so covers x 640 to 740, inside the panel (340 to
        // 740) but clear of the icon (515 to 565). The point at x 690 therefore meets it and not
        // the icon.
        UiImage later = _ui.Image("later", new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), new Vector2(150f, 0f));

        // A child is drawn after its parent and a later sibling after an earlier one; hits come in
        // the reverse of that order.
        Assert.Equal([icon, panel, backdrop], _ui.Screen.HitTestAll(new Vector2(540f, 960f)));
        Assert.Equal([later, panel, backdrop], _ui.Screen.HitTestAll(new Vector2(690f, 960f)));
        Assert.Equal([backdrop], _ui.Screen.HitTestAll(new Vector2(10f, 10f)));
    }

    [Fact]
    public void OnlyActiveEnabledRaycastTargetsCatchTaps()
    {
        UiImage panel = _ui.Centred("panel", new Vector2(400f, 400f));
        UiImage hidden = _ui.Centred("hidden", new Vector2(400f, 400f));
        UiImage off = _ui.Centred("off", new Vector2(400f, 400f));
        UiImage seeThrough = _ui.Centred("see-through", new Vector2(400f, 400f));
        // The label shares its object with an image. Only the image is expected among the hits,
        // because a label is no raycast target until it is made one.
        UiLabel caption = _ui.Centred("caption", new Vector2(400f, 400f)).Owner.AddComponent<UiLabel>();
        hidden.Owner.SetActive(false);
        off.IsEnabled = false;
        seeThrough.RaycastTarget = false;

        // All five elements cover the point, so whatever is absent was left out for its state and
        // not for its place.
        Assert.Equal([caption.GetComponent<UiImage>()!, panel], _ui.Screen.HitTestAll(new Vector2(540f, 960f)));
    }

    [Fact]
    public void GroupThatLetsRaysThroughHidesItsWholeBranchFromTaps()
    {
        UiImage backdrop = _ui.Centred("backdrop", new Vector2(1080f, 1920f));
        UiImage panel = _ui.Centred("panel", new Vector2(400f, 400f));
        _ui.Centred("button", new Vector2(100f, 100f), panel.Owner);
        UiGroup group = panel.Owner.AddComponent<UiGroup>();
        group.BlocksRaycasts = false;
        // The button has no group of its own, yet it drops out with the panel: the setting reaches
        // down to the children.
        Assert.Equal([backdrop], _ui.Screen.HitTestAll(new Vector2(540f, 960f)));

        // A disabled group no longer counts, so button, panel and backdrop are all hit again.
        group.IsEnabled = false;
        Assert.Equal(3, _ui.Screen.HitTestAll(new Vector2(540f, 960f)).Count);
    }

    // The hover asks every frame, so walking the interface must leave no garbage behind.
    [Fact]
    public void AHitTestAllocatesNothing()
    {
        UiImage panel = _ui.Centred("panel", new Vector2(400f, 400f));
        _ui.Centred("icon", new Vector2(50f, 50f), panel.Owner);
        var point = new Vector2(540f, 960f);
        // An unmeasured call comes first, so that anything allocated only once falls outside the
        // measured span.
        _ui.Screen.HitTest(point);

        // The counter covers this thread alone, so tests running on other threads can't disturb
        // the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ui.Screen.HitTest(point);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheHoveredElementIsTheTopTargetUnderThePointerAndFollowsIt()
    {
        UiImage panel = _ui.Centred("panel", new Vector2(400f, 400f));
        UiImage icon = _ui.Centred("icon", new Vector2(50f, 50f), panel.Owner);
        // Covers x 640 to 740 over the panel's right part. Its image is taken out of hit testing
        // below, which leaves the label alone to decide whether the caption catches the pointer.
        UiLabel caption = _ui.Image("caption", new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), new Vector2(150f, 0f)).Owner.AddComponent<UiLabel>();
        caption.GetComponent<UiImage>()!.RaycastTarget = false;

        (Vector2 At, UiElement? Hovered)[] moves =
        [
            (new Vector2(540f, 960f), icon),
            (new Vector2(640f, 960f), panel),
            // A label lets the pointer through unless it is made a target.
            (new Vector2(690f, 960f), panel),
            (new Vector2(10f, 10f), null),
            (new Vector2(-1f, 960f), null),
            (new Vector2(540f, 1920f), null),
        ];
        foreach ((Vector2 at, UiElement? hovered) in moves)
        {
            _ui.Host.SetPointer(at, isDown: false);
            // The hover is worked out during a frame, so the pointer must be set before the frame
            // and the result read after it.
            _ui.Host.RunFrames(1);
            Assert.Same(hovered, _ui.Screen.HoveredElement);
            Assert.Equal(hovered == icon, icon.IsHovered);
        }

        // Now a target, the caption wins over the panel at the same pixel that gave the panel
        // before.
        caption.RaycastTarget = true;
        _ui.Host.SetPointer(new Vector2(690f, 960f), isDown: false);
        _ui.Host.RunFrames(1);
        Assert.True(caption.IsHovered);

        // The pointer stays where it is: losing the hovered element is enough for the next frame
        // to fall back to the panel.
        caption.Owner.SetActive(false);
        _ui.Host.RunFrames(1);
        Assert.Same(panel, _ui.Screen.HoveredElement);
    }

    [Fact]
    public void TapsFollowTurnedAndScaledElements()
    {
        UiImage bar = _ui.Centred("bar", new Vector2(400f, 40f));
        bar.Transform.LocalRotation = 90f;
        // Unturned, the bar covers x 340 to 740 and y 940 to 980, and would be hit here. Turned by
        // 90 degrees it covers x 520 to 560 and y 760 to 1160, which takes in (540, 800) instead.
        Assert.Null(_ui.Screen.HitTest(new Vector2(700f, 960f)));
        Assert.Same(bar, _ui.Screen.HitTest(new Vector2(540f, 800f)));

        // At zero scale the bar has no area, so even its centre must miss, and mapping the point
        // into it must not fail.
        bar.Transform.LocalScale = Vector2.Zero;
        Assert.Null(_ui.Screen.HitTest(new Vector2(540f, 960f)));
    }

    [Fact]
    public void InterfaceKeepsTapsFromTheWorldBeneathIt()
    {
        SceneObject camera = _ui.Scene.CreateObject("camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera2D>();
        SceneObject block = _ui.Scene.CreateObject("block");
        block.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 10f);
        NoticeRecorder world = block.AddComponent<NoticeRecorder>();
        // Anchored to the canvas's top edge (anchor y runs upwards), so it covers (540, 100) but
        // not the middle of the window.
        UiImage header = _ui.Image("header", new Vector2(0.5f, 1f), new Vector2(1080f, 300f));
        NoticeRecorder headerTaps = header.Owner.AddComponent<NoticeRecorder>();

        _ui.Host.TapScreen(new Vector2(540f, 100f));
        Assert.Single(headerTaps.Taps);
        Assert.Empty(world.Taps);
        Assert.True(_ui.Scene.Input.IsOverInterface(new Vector2(540f, 100f)));

        // The camera looks at the origin, so the window's middle falls on the block, and no
        // interface element lies there to take the tap.
        _ui.Host.TapScreen(new Vector2(540f, 960f));
        Assert.Single(world.Taps);
        Assert.Single(headerTaps.Taps);
    }

    [Fact]
    public void ATapOnAScreenCanvasIsSeenThroughItsEventCameraElseTheMainCamera()
    {
        SceneObject mainObject = _ui.Scene.CreateObject("main");
        mainObject.Tag = "MainCamera";
        mainObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera2D main = mainObject.AddComponent<Camera2D>();
        SceneObject otherObject = _ui.Scene.CreateObject("other");
        otherObject.Transform.Position = new Vector3(0f, 20f, -10f);
        Camera2D other = otherObject.AddComponent<Camera2D>();
        // The higher depth draws this camera over the main one, so the first tap shows that the
        // main camera is chosen by its tag and not by drawing order.
        other.Depth = 1;
        UiImage header = _ui.Image("header", new Vector2(0.5f, 1f), new Vector2(1080f, 300f));
        NoticeRecorder taps = header.Owner.AddComponent<NoticeRecorder>();
        var at = new Vector2(540f, 100f);

        _ui.Host.TapScreen(at);
        _ui.Canvas.EventCamera = other;
        _ui.Host.TapScreen(at);

        Assert.Equal([main, other], taps.Taps.Select(t => t.Camera));
        // The second camera stands 20 units higher, so the same pixel gives a different world
        // position through each; the tap must carry the one seen by its own camera.
        Assert.Equal(other.ScreenToWorld(at), taps.Taps[1].WorldPosition);
    }

    [Fact]
    public void DragThatBeginsOnTheInterfaceIsMarkedSoTheWorldDoesNotPan()
    {
        _ui.Image("header", new Vector2(0.5f, 1f), new Vector2(1080f, 300f));
        _ui.Host.SetPointer(new Vector2(540f, 100f), isDown: true);
        _ui.Host.RunFrames(1);
        Assert.True(_ui.Scene.Input.PressBeganOverInterface);
        // The pointer has to be up for a frame, or the next one would continue the first press.
        // The mark belongs to where a press began, and the new press begins below the header.
        _ui.Host.SetPointer(new Vector2(540f, 900f), isDown: false);
        _ui.Host.RunFrames(1);
        _ui.Host.SetPointer(new Vector2(540f, 900f), isDown: true);
        _ui.Host.RunFrames(1);
        Assert.False(_ui.Scene.Input.PressBeganOverInterface);
    }

    [Fact]
    public void TapOnALabelOrIconInsideAButtonReachesTheButton()
    {
        UiImage face = _ui.Centred("button", new Vector2(300f, 120f));
        UiButton button = face.Owner.AddComponent<UiButton>();
        int clicks = 0;
        button.AddClickAction(() => clicks++);
        UiImage icon = _ui.Centred("icon", new Vector2(60f, 60f), face.Owner);
        NoticeRecorder iconTaps = icon.Owner.AddComponent<NoticeRecorder>();

        // The icon is the topmost hit, but the tap is handed up to the object that holds the
        // button, so the icon's own recorder hears nothing.
        _ui.Tap(icon);

        Assert.Equal(1, clicks);
        Assert.Empty(iconTaps.Taps);
        Assert.Same(face.Owner, UiScreen.TapTargetOf(icon.Owner));
    }

    [Fact]
    public void TapOnAPlainElementGoesToItsOwnObject()
    {
        UiImage overlay = _ui.Centred("overlay", new Vector2(300f, 300f));
        Assert.Same(overlay.Owner, UiScreen.TapTargetOf(overlay.Owner));
        NoticeRecorder taps = overlay.Owner.AddComponent<NoticeRecorder>();
        _ui.Tap(overlay);
        Assert.Single(taps.Taps);
        // An interface tap is found by the canvas and not by physics, so it carries no collider.
        Assert.Null(taps.Taps[0].Collider);
    }

    [Fact]
    public void NestedCanvasDrawsAndHitsOnItsOwnOrder()
    {
        UiImage outer = _ui.Centred("outer", new Vector2(300f, 300f), colour: new Rgba(1, 1, 1));
        UiCanvas inner = _ui.Canvas.Owner.CreateChild("inner canvas").AddComponent<UiCanvas>();
        // Puts the inner canvas beneath the outer one, although it is a child and would otherwise
        // be drawn later.
        inner.SortingOrder = -1;
        UiImage under = _ui.Centred("under", new Vector2(300f, 300f), inner.Owner, new Rgba(2, 2, 2));

        // The two colours serve only to tell the fills apart: the lower canvas is drawn first,
        // while the hit order below is the reverse.
        Assert.Equal([under.Colour, outer.Colour], _ui.Draw().Where(c => c.Kind == GraphicsCallKind.FillRect).Select(c => c.Colour));
        Assert.Equal([outer, under], _ui.Screen.HitTestAll(new Vector2(540f, 960f)));
    }
}
