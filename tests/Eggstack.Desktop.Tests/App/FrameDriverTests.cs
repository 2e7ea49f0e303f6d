/*
 * Drives a FrameDriver by hand over a headless host: each Step is told the window state, the clock
 * in seconds and the pointer, so no real window or clock is involved. The constructor loads a
 * scene with a notice recorder, and the tests read its notices and frame count along with the
 * host's unscaled time. Most tests take an opening Step at 0.0 to give the clock a starting point
 * before they measure anything. The tap tests add a camera and a target to the same scene.
 */
using System.Numerics;
using Eggstack.Desktop.App;
using Eggstack.Desktop.Tests.Support;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Desktop.Tests.App;

public sealed class FrameDriverTests : IDisposable
{
    private static readonly PointerSnapshot Pointer = new(new Vector2(10, 20), false, 0f);
    private static readonly WindowState Shown = WindowState.Shown;
    private static readonly WindowState Minimised = new(Minimised: true, Focused: false);
    private static readonly WindowState Unfocused = new(Minimised: false, Focused: false);

    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so host, scene and
    /// recorder start fresh and Dispose ends them.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly AppNoticeRecorder _recorder;

    public FrameDriverTests()
    {
        _host.LoadScene(scene => scene.CreateObject("Recorder").AddComponent<AppNoticeRecorder>());
        _recorder = _host.ActiveScene!.FindObjectOfType<AppNoticeRecorder>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void MinimisingPausesOnceAndHoldsTheGameUntilRestored()
    {
        var driver = new FrameDriver(_host);
        driver.Step(Shown, 0.0, Pointer);

        bool[] ran = [driver.Step(Minimised, 1.0, Pointer), driver.Step(Minimised, 2.0, Pointer), driver.Step(Minimised, 3.0, Pointer)];
        // Read after the pause, so a frame that carried the pause notice is already counted and
        // the +1 below stands for the restoring step alone.
        long framesWhileMinimised = _recorder.Frames;

        Assert.All(ran, Assert.False);
        Assert.Equal(["paused"], _recorder.Notices);
        Assert.True(driver.IsPaused);

        driver.Step(Shown, 500.0, Pointer);

        Assert.Equal(["paused", "resumed"], _recorder.Notices);
        Assert.Equal(framesWhileMinimised + 1, _recorder.Frames);
        Assert.False(driver.IsPaused);
    }

    [Fact]
    public void TimeSpentMinimisedIsNeverHandedToTheGame()
    {
        var driver = new FrameDriver(_host);
        driver.Step(Shown, 0.0, Pointer);
        driver.Step(Shown, 0.016, Pointer);
        driver.Step(Minimised, 0.032, Pointer);
        // Taken while minimised. The restoring step at 3600.0 must add nothing and the next one
        // 0.016, so the difference is 0.016 and not about an hour.
        double before = _host.Time.UnscaledTime;

        driver.Step(Shown, 3600.0, Pointer);
        driver.Step(Shown, 3600.016, Pointer);

        Assert.Equal(0.016, _host.Time.UnscaledTime - before, precision: 4);
    }

    [Fact]
    public void ALongStallBecomesOneOrdinaryStep()
    {
        var driver = new FrameDriver(_host);
        driver.Step(Shown, 0.0, Pointer);
        double before = _host.Time.UnscaledTime;

        // Thirty seconds pass with the window shown, so no pause swallows them; the step is cut to
        // the host's MaxFrameDelta.
        driver.Step(Shown, 30.0, Pointer);

        Assert.Equal(_host.MaxFrameDelta, _host.Time.UnscaledTime - before, precision: 4);
    }

    [Fact]
    public void ALongPacedFrameRunsAsSeveralGameFramesThatHearThePointerOnce()
    {
        var pointer = _host.ActiveScene!.CreateObject("Pointer").AddComponent<PointerRecorder>();
        // The 0.4 s limit lets the 0.25 s step through whole, where the default driver would cut
        // it to one MaxFrameDelta.
        var driver = new FrameDriver(_host, maxWindowFrameSeconds: 0.4f);
        driver.Step(Shown, 0.0, Pointer);
        double before = _host.Time.UnscaledTime;
        // Clears what the opening step recorded, so the counts below belong to the long step only.
        pointer.Reset();

        // The 0.25 s is split over three game frames. If each one saw the same pointer, the wheel
        // would add up to 3 and the presses to 3; both must be 1.
        driver.Step(Unfocused, 0.25, Pointer with { WheelDelta = 1f, Pressed = true, IsDown = true });

        Assert.Equal(0.25, _host.Time.UnscaledTime - before, precision: 4);
        Assert.Equal(3, pointer.Frames);
        Assert.Equal((1f, 1), (pointer.Wheel, pointer.Presses));
    }

    [Fact]
    public void AFixedFrameLengthIgnoresTheClock()
    {
        // Both steps count 0.05 s, the opening one included, so the total is 0.1 although the
        // clock jumps by 7.
        var driver = new FrameDriver(_host, fixedFrameSeconds: 0.05f);

        driver.Step(Shown, 0.0, Pointer);
        driver.Step(Shown, 7.0, Pointer);

        Assert.Equal(0.1, _host.Time.UnscaledTime, precision: 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingDeliversTheQuitNoticeInOneLastFrame(bool minimisedFirst)
    {
        var driver = new FrameDriver(_host);
        driver.Step(Shown, 0.0, Pointer);
        if (minimisedFirst)
            driver.Step(Minimised, 1.0, Pointer);

        driver.Quit(Pointer);

        // Only the last notice is compared, because the minimised case has already recorded a
        // pause. It also shows that a paused driver still delivers the quit.
        Assert.Equal("quitting", _recorder.Notices[^1]);
    }

    [Fact]
    public void LosingFocusAloneKeepsTheGameRunning()
    {
        var driver = new FrameDriver(_host);
        driver.Step(Shown, 0.0, Pointer);

        bool ran = driver.Step(Unfocused, 0.016, Pointer);

        Assert.True(ran);
        Assert.Empty(_recorder.Notices);
        Assert.Equal(2, _recorder.Frames);
    }

    [Theory]
    [InlineData("minimised and restored")]
    [InlineData("focus lost")]
    public void APressInterruptedByTheWindowIsNoTap(string interruption)
    {
        WindowState[] states = interruption == "focus lost" ? [Unfocused] : [Minimised, Shown];
        var driver = new FrameDriver(_host);
        var (target, tappedAt) = TappableUnderPointer();
        // The button goes down over the target and stays down through each interrupting state.
        // When minimised and restored, the steps fall at 0.016 and 0.032, and the release follows
        // at 0.048.
        driver.Step(Shown, 0.0, tappedAt with { IsDown = true });
        double now = 0.0;

        foreach (var state in states)
            driver.Step(state, now += 0.016, tappedAt with { IsDown = true });
        driver.Step(Shown, now + 0.016, tappedAt);

        Assert.True(target.Taps == 0, $"A press {interruption} before its release was taken as a tap.");
    }

    /// <summary>
    /// Counterpart to the interrupted press: the same target and pointer do give a tap here, so the
    /// zero there comes from the interruption and not from a missed target.
    /// </summary>
    [Fact]
    public void AnUninterruptedPressAndReleaseIsATap()
    {
        var driver = new FrameDriver(_host);
        var (target, tappedAt) = TappableUnderPointer();

        driver.Step(Shown, 0.0, tappedAt with { IsDown = true });
        driver.Step(Shown, 0.016, tappedAt);

        Assert.Equal(1, target.Taps);
    }

    /// <summary>A camera and a small round target at the world origin; returns it and the pointer over it.</summary>
    private (TapRecorder Target, PointerSnapshot Over) TappableUnderPointer()
    {
        var scene = _host.ActiveScene!;
        scene.CreateObject("Camera").AddComponent<Camera2D>();
        var target = scene.CreateObject("Target");
        target.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var recorder = target.AddComponent<TapRecorder>();
        // The position comes from the scene's own world-to-screen mapping, so no screen size is
        // assumed. The button is up; callers add IsDown for the press.
        return (recorder, new PointerSnapshot(scene.Input.WorldToScreen(Vector2.Zero), false, 0f));
    }

    private sealed class PointerRecorder : Component
    {
        public int Frames { get; private set; }

        public float Wheel { get; private set; }

        public int Presses { get; private set; }

        public void Reset() => (Frames, Wheel, Presses) = (0, 0f, 0);

        /// <summary>
        /// Adds up over game frames, so input repeated in a second frame of the same step shows as
        /// a larger total.
        /// </summary>
        protected override void OnFrame()
        {
            Frames++;
            Wheel += Scene.Input.Pointer.WheelDelta;
            Presses += Scene.Input.Pointer.Pressed ? 1 : 0;
        }
    }

    private sealed class TapRecorder : Component
    {
        public int Taps { get; private set; }

        protected override void OnTapped(TapInfo tap) => Taps++;
    }
}
