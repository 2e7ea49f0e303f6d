using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Input;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Tests.Shell.Camera;

public class CameraPanTests : IDisposable
{
    private const float Precision = 1e-4f;

    // A 1080 x 1920 window on a camera of size 5: 192 pixels a world unit, a view 10 units tall.
    private const float PixelsPerUnit = 192f;

    private readonly HeadlessHost _host = new();
    private readonly CameraPan _pan;

    public CameraPanTests()
    {
        CameraPan pan = null!;
        _host.LoadScene(scene =>
        {
            var camera = scene.CreateObject("Main camera");
            camera.Tag = "MainCamera";
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera2D>();
            pan = camera.AddComponent<CameraPan>();
        });
        _pan = pan;
    }

    public void Dispose() => _host.Dispose();

    private float CameraY => _pan.Transform.Position.Y;

    [Theory]
    [InlineData(2f, -10f, 10f, 2f)]     // pointer down by two units: the camera rises two, the farm follows the pointer
    [InlineData(-4f, -10f, 10f, -4f)]
    [InlineData(2f, -10f, 1f, 1f)]      // stopped at the top of the scene
    [InlineData(-4f, -3f, 10f, -3f)]    // stopped at the last line
    public void ADragMovesTheCameraWithThePointerWithinTheLimits(float pointerUnitsDown, float minimum, float maximum, float expectedY)
    {
        _pan.SetLimits(minimum, maximum);

        Drag(new Vector2(540f, 960f), new Vector2(0f, pointerUnitsDown * PixelsPerUnit));

        Assert.Equal(expectedY, CameraY, Precision);
    }

    [Fact]
    public void SidewaysMovementOfADragLeavesTheCameraOnItsAxis()
    {
        Drag(new Vector2(540f, 960f), new Vector2(300f, 192f));

        Assert.Equal(new Vector3(0f, 1f, -10f), _pan.Transform.Position);
    }

    [Theory]
    [InlineData(1f, 1f)]     // one notch away from the player scrolls up a tenth of the view's height
    [InlineData(-2f, -2f)]
    [InlineData(-30f, -5f)]  // no further than the last line
    [InlineData(30f, 3f)]    // nor above the top
    public void TheWheelScrollsByAShareOfTheViewWithinTheLimits(float notches, float expectedY)
    {
        _pan.SetLimits(-5f, 3f);

        _host.SetPointer(new Vector2(540f, 960f), isDown: false, wheelDelta: notches);
        _host.RunFrames(1);

        Assert.Equal(expectedY, CameraY, Precision);
    }

    [Fact]
    public void ATapDoesNotPan()
    {
        _host.TapScreen(new Vector2(540f, 960f));
        _host.SetPointer(new Vector2(545f, 950f), isDown: true);
        _host.RunFrames(1);
        _host.SetPointer(new Vector2(548f, 955f), isDown: false);
        _host.RunFrames(1);

        Assert.Equal(0f, CameraY);
    }

    [Fact]
    public void PressesAndTheWheelOverTheInterfaceLeaveTheCameraAlone()
    {
        // The top half of the window is a panel.
        _host.ActiveScene!.Input.AddUiHitTester(new Panel(p => p.Y < 960f));

        Drag(new Vector2(540f, 400f), new Vector2(0f, 400f));
        _host.SetPointer(new Vector2(540f, 100f), isDown: false, wheelDelta: 3f);
        _host.RunFrames(1);
        Assert.Equal(0f, CameraY);

        // A drag that begins on the farm pans, even when it ends over the panel.
        Drag(new Vector2(540f, 1500f), new Vector2(0f, -1152f));
        Assert.Equal(-6f, CameraY, Precision);
    }

    [Fact]
    public void NewLimitsBringTheCameraWithinThemAtOnce()
    {
        _pan.SetLimits(2f, 8f);
        Assert.Equal(2f, CameraY);

        _pan.Maximum = -1f;
        Assert.Equal(-1f, CameraY);
    }

    [Fact]
    public void AFarmShorterThanTheViewKeepsTheCameraAtTheTop()
    {
        // The lowest allowed position is above the top one: the top wins.
        _pan.SetLimits(4f, 1f);
        Assert.Equal(1f, CameraY);

        Drag(new Vector2(540f, 960f), new Vector2(0f, -800f));
        _host.SetPointer(new Vector2(540f, 960f), isDown: false, wheelDelta: 5f);
        _host.RunFrames(1);

        Assert.Equal(1f, CameraY);
    }

    [Fact]
    public void NaNLimitsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _pan.SetLimits(float.NaN, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _pan.Maximum = float.NaN);
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> over three frames, releases.</summary>
    private void Drag(Vector2 from, Vector2 by)
    {
        _host.SetPointer(from, isDown: true);
        _host.RunFrames(1);
        for (int step = 1; step <= 3; step++)
        {
            _host.SetPointer(from + by * (step / 3f), isDown: true);
            _host.RunFrames(1);
        }
        _host.SetPointer(from + by, isDown: false);
        _host.RunFrames(1);
    }

    private sealed class Panel(Func<Vector2, bool> covers) : IUiHitTester
    {
        public bool IsOverInterface(Vector2 screenPosition) => covers(screenPosition);

        public bool TryHandleTap(Vector2 screenPosition) => covers(screenPosition);
    }
}
