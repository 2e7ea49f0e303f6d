/*
 * Checks how the game scene's two cameras share the work: the main one pans over the farm and
 * receives the taps, while the secondary one stands still and draws a single layer on top, the
 * bee's. The tests let the scene run a few frames, then compare draw lists, camera positions and
 * the bee's place in viewport coordinates, where 0 to 1 spans the window. The bed builds a fresh
 * game for each test, and the cameras and the bee are looked up by tag or name on every use.
 */
using System.Numerics;
using Eggstack.Engine.Input;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Tests.Scene;

/// <summary>The game scene's second camera, fixed over the farm, and the bee that flies in it.</summary>
public sealed class SecondaryCameraTests : IDisposable
{
    private const float Precision = 1e-3f;

    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private Camera2D Main => _bed.Scene.Rendering.CameraTagged(GameSceneBuilder.MainCameraTag)!;

    private Camera2D Secondary => _bed.Scene.Rendering.CameraTagged(RenderLayers.SecondaryCameraTag)!;

    private SceneObject Bee => _bed.Scene.Roots.Single(o => o.Name == GameSceneBuilder.FlierName);

    [Fact]
    public void TheSecondaryCameraDrawsOnlyItsLayerAfterTheMainCameraWithoutClearingIt()
    {
        _bed.Host.RunFrames(2);

        // The order counts here: the main camera comes first in the list, so the secondary one
        // draws over it.
        Assert.Equal([Main, Secondary], _bed.Scene.Rendering.Cameras);
        // Tries all 32 layer numbers, 0 to 31, and exactly one may remain.
        Assert.Equal([RenderLayers.SecondaryCamera], Enumerable.Range(0, 32).Where(Secondary.Shows));
        Assert.True(Main.Shows(RenderLayers.Default));
        Assert.False(Main.Shows(RenderLayers.SecondaryCamera));
        // Each drawn thing goes through the camera of its layer alone: the bee only through the secondary one.
        IReadOnlyList<DrawItem> drawn = _bed.Scene.Rendering.DrawList;
        Assert.All(drawn, item => Assert.Same(item.Renderer.Owner.RenderLayer == RenderLayers.SecondaryCamera ? Secondary : Main, item.Camera));
        Assert.Single(drawn, item => item.Renderer.Owner == Bee);
        // Two cameras draw but one clear is recorded, so the farm's picture is still there when
        // the second camera adds to it.
        Assert.Single(_bed.Host.Graphics.Calls, c => c.Kind == GraphicsCallKind.Clear);
    }

    [Fact]
    public void TheSecondaryCameraAndTheBeeStayOnTheWindowWhileTheMainCameraPans()
    {
        _bed.Host.RunFrames(2);
        // Pan limits wide open: a new farm is shorter than the view and would not pan at all.
        Main.GetComponent<ConstrainCamera>()!.IsEnabled = false;
        var pan = Main.GetComponent<CameraPan>()!;
        pan.SetLimits(-100f, 100f);
        Vector3 fixedAt = Secondary.Transform.Position;
        float mainY = Main.Transform.Position.Y;

        for (int i = 0; i < 10; i++)
        {
            pan.PanBy(-1.5f);
            _bed.Host.RunFrames(3);
            Assert.Equal(fixedAt, Secondary.Transform.Position);
            AssertOnTheWindow(Secondary.WorldToViewport(Bee.Transform.Position));
        }
        // Ten pans of -1.5 make -15. A pan cut short by a limit would miss this sum, and the
        // checks in the loop would then have proved little.
        Assert.Equal(mainY - 15f, Main.Transform.Position.Y, Precision);
    }

    // The whole loop at the shipped speed, seen on the window: the top, the centre and the bottom of it,
    // both sides, and never off the window.
    [Fact]
    public void TheBeeFliesAFigureOfEightThroughTheMiddleOfTheWindow()
    {
        _bed.Host.RunFrames(1);
        var seen = new List<Vector2>();
        // One loop is taken to last 4 / speed seconds: a speed of 0.5 would give 8 seconds and 32
        // samples.
        float loopSeconds = 4f / _bed.Configs.Tuning.flierMovementSpeed;
        for (float time = 0f; time < loopSeconds; time += 0.25f)
        {
            // Five frames of 0.05 s make the 0.25 s the loop counter advances by, which keeps the
            // two in step.
            _bed.Host.RunFrames(5, 0.05f);
            Vector3 at = Secondary.WorldToViewport(Bee.Transform.Position);
            AssertOnTheWindow(at);
            seen.Add(new Vector2(at.X, at.Y));
        }

        // The samples lie 0.25 s apart and need not hit a point exactly, hence the 0.05 of leeway.
        Assert.Contains(seen, p => Vector2.Distance(p, new Vector2(0.5f, 1f)) < 0.05f);
        Assert.Contains(seen, p => Vector2.Distance(p, new Vector2(0.5f, 0.5f)) < 0.05f);
        Assert.Contains(seen, p => Vector2.Distance(p, new Vector2(0.5f, 0f)) < 0.05f);
        Assert.Contains(seen, p => p.X < 0.25f);
        Assert.Contains(seen, p => p.X > 0.75f);
    }

    [Fact]
    public void ATapOnTheBeeGoesThroughToTheFarmUnderIt()
    {
        _bed.Host.RunFrames(1);
        for (int i = 0; i < 8; i++)
        {
            _bed.Host.RunFrames(30);
            // The point comes from the secondary camera, since that is where the player sees the
            // bee; the hit must still be resolved through the main one.
            Vector2 onBee = Secondary.WorldToScreen(Bee.Transform.Position);

            SceneObject? hit = _bed.Scene.Input.HitTestWorld(onBee, out TapInfo tap);

            Assert.NotSame(Bee, hit);
            // Nothing may lie under the bee at this spot, and then there is no camera to check.
            if (hit is not null)
                Assert.Same(Main, tap.Camera);
        }
    }

    [Fact]
    public void TheInterfaceAndTheLinePanelsTakeTheMainCameraForTheirTaps()
    {
        _bed.Host.RunFrames(2);

        UiCanvas[] canvases = [.. UiScreen.For(_bed.Scene).Canvases.Where(c => c.GetComponent<EventCameraSetter>() is not null)];

        // These two checks also keep the one on all canvases from passing on an empty list.
        Assert.Contains(canvases, c => c.RenderMode == UiRenderMode.Screen);
        Assert.Contains(canvases, c => c.RenderMode == UiRenderMode.World);
        Assert.All(canvases, c => Assert.Same(Main, c.EventCamera));
        _bed.Buy(_bed.Line(0));
        _bed.Host.RunFrames(2);
        Assert.True(_bed.Line(0).Unlockable.IsBought);
    }

    // Up to 3:4, the widest shape the desktop window gives the game (it shows wider windows a column).
    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 2520f)]
    [InlineData(1440f, 1920f)]
    public void OnAnyWindowAWorldUnitIsAsBigThroughBothCamerasAndTheLoopFillsTheWindow(float width, float height)
    {
        _bed.Host.RunFrames(2);
        // Host and graphics backend get the same size, and the frames run next let the cameras
        // take it up before they are measured.
        _bed.Host.Graphics.ScreenSize = _bed.Host.ScreenSize = new Vector2(width, height);
        _bed.Host.RunFrames(2);

        Assert.Equal(Main.PixelsPerUnit, Secondary.PixelsPerUnit, Precision);
        Assert.Equal(Main.View.WorldBounds.Size, Secondary.View.WorldBounds.Size);
        Route topRight = _bed.Scene.FindObjectsOfType<Route>().Single(r => r.routePart == RoutePart.TopRight);
        // This control point of the top right route must sit in the window's corner, viewport (1,
        // 1), whatever the window's shape.
        Vector3 corner = Secondary.WorldToViewport(topRight.controlPoints[1].Transform.Position);
        Assert.Equal(1f, corner.X, Precision);
        Assert.Equal(1f, corner.Y, Precision);
    }

    private static void AssertOnTheWindow(Vector3 viewport)
    {
        Assert.InRange(viewport.X, -Precision, 1f + Precision);
        Assert.InRange(viewport.Y, -Precision, 1f + Precision);
    }
}
