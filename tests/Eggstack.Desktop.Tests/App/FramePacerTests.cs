using System.Numerics;
using Eggstack.Desktop.App;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;

namespace Eggstack.Desktop.Tests.App;

public class FramePacerTests
{
    [Theory]
    [InlineData(true, false, null)]
    [InlineData(true, true, 30)]
    [InlineData(false, false, 10)]
    [InlineData(false, true, 5)]
    public void TheRateFollowsFocusAndLowCpuMode(bool focused, bool lowCpu, int? expected)
    {
        Assert.Equal(expected, new FramePacer(() => lowCpu).FramesPerSecond(focused));
    }

    [Theory]
    [InlineData(10.0, 10.02, 0.08)]
    [InlineData(10.0, 10.1, 0.0)]
    [InlineData(10.0, 10.5, 0.0)]
    public void ABackgroundFrameSleepsOutTheRestOfItsTenth(double start, double now, double expectedSeconds)
    {
        var wait = new FramePacer(() => false).WaitAfter(start, now, focused: false);

        Assert.Equal(expectedSeconds, wait.TotalSeconds, precision: 6);
    }

    [Fact]
    public void AFocusedWindowNeverSleeps()
    {
        Assert.Equal(TimeSpan.Zero, new FramePacer(() => false).WaitAfter(10.0, 10.001, focused: true));
    }

    [Theory]
    [InlineData(144, 144)]
    [InlineData(0, 60)]
    public void TheScreenRateFallsBackWhereTheScreenSaysNone(int reported, int expected)
    {
        Assert.Equal(expected, FramePacer.ScreenRate(reported));
    }

    public static TheoryData<bool, bool, int> Pacings => new()
    {
        { true, false, 601 },
        { false, false, 101 },
        { false, true, 51 },
        { true, true, 301 },
    };

    /// <summary>
    /// Ten seconds of the real frame loop's order (step, draw, sleep what the pacer says) on a clock
    /// that moves only by the frame's own cost and the sleeps: the window draws no more than its
    /// rate allows, and the game gets the same ten seconds and physics steps at every rate.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pacings))]
    public void TenSecondsDrawRarelyButPlayInFull(bool focused, bool lowCpu, int mostFrames)
    {
        using var host = new HeadlessHost();
        host.LoadScene(scene => scene.CreateObject("Counter").AddComponent<PhysicsStepCounter>());
        var counter = host.ActiveScene!.FindObjectOfType<PhysicsStepCounter>()!;
        var pacer = new FramePacer(() => lowCpu);
        var driver = new FrameDriver(host, maxWindowFrameSeconds: 2 * (float)FramePacer.LongestFrameSeconds);
        var pointer = new PointerSnapshot(Vector2.Zero, false, 0f);
        const double screenFrame = 1.0 / 60;
        const double drawCost = 0.003;

        driver.Step(new WindowState(false, focused), 0.0, pointer);
        double now = 0.0, start = 0.0;
        int drawn = 0;
        while (now < 10.0)
        {
            start = now;
            driver.Step(new WindowState(false, focused), now, pointer);
            drawn++;
            // Vsync holds a frame to the screen's rate; the pacer may sleep beyond it.
            now = Math.Max(now + drawCost, start + screenFrame);
            now += pacer.WaitAfter(start, now, focused).TotalSeconds;
        }

        Assert.InRange(drawn, mostFrames - 2, mostFrames);
        // The last frame's own time reaches the game with the next frame.
        Assert.Equal(start, host.Time.UnscaledTime, precision: 3);
        Assert.InRange(counter.Steps, (int)(start / 0.02) - 1, (int)(start / 0.02) + 1);
    }

    private sealed class PhysicsStepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }
}
