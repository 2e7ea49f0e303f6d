/*
 * Pins down what happens within one frame of the host, and in which order: notices, first-frame
 * hooks, fixed physics steps, frame hooks, routines, after-frame hooks, end-of-frame waits and
 * then destruction. Most tests place a Probe in a test scene; it writes its hooks to a shared log
 * and can run an action inside them. The log is usually cleared after set-up, so that it holds
 * just the frames under test. Other tests cover frame time limits, the cap on catch-up steps and
 * the delivery of pause and quit notices.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Tests.Hosting;

public class FrameLoopTests
{
    [Fact]
    public void AFrameRunsItsStepsInTheFixedOrder()
    {
        using var fixture = new TestScene();
        var probe = fixture.Scene.CreateObject("P").AddComponent<Probe>();
        // Started in the first-frame hook, yet the routine's body first runs after the frame
        // hooks.
        probe.WhenFirstFrame = p => p.StartRoutine(Steps(fixture.Log));
        // Destroying the object in its after-frame hook still lets the end-of-frame wait finish
        // before the object goes.
        probe.WhenAfterFrame = p => p.Scene.Destroy(p.Owner);
        fixture.Host.NotifyPaused(true);
        // Removes the entries made while creating the object; the pause notice is not logged yet,
        // as it waits for the frame.
        fixture.Log.Clear();

        // Just over one fixed step of 0.02 s, so that exactly one physics step falls into the
        // frame.
        fixture.Host.RunFrames(1, dt: 0.021f);

        Assert.Equal(
            ["P.Paused", "P.FirstFrame", "P.PhysicsStep", "P.Frame", "Routine", "P.AfterFrame", "EndOfFrame", "P.Disabled", "P.Destroyed"],
            fixture.Log.Entries);

        static IEnumerator<Wait> Steps(EventLog log)
        {
            log.Add("Routine");
            yield return Wait.EndOfFrame;
            log.Add("EndOfFrame");
        }
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(4f, 200)]
    public void FixedStepsPerSecondFollowTheTimeScale(float timeScale, int expectedSteps)
    {
        using var fixture = new TestScene();
        fixture.Scene.CreateObject("P").AddComponent<Probe>();
        // Gets the first-frame work over before the time scale changes and counting starts.
        fixture.Host.RunFrames(1);
        fixture.Host.Time.TimeScale = timeScale;
        fixture.Log.Clear();

        fixture.Host.RunFrames(60);

        // Sixty frames make one second, at 50 steps per second times the scale. One step fewer is
        // allowed, because summed frame times can fall just short of the last step.
        Assert.InRange(fixture.Log.Matching("P.PhysicsStep").Count, expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void AFrameRunsNoMoreThanTheCatchUpCapAndDropsTheBacklog()
    {
        var host = new GameHost(new HostOptions
        {
            Clock = new ManualWallClock(HeadlessHost.DefaultStart),
            DataDirectory = Path.GetTempPath(),
            MaxFixedStepsPerFrame = 3,
        });
        host.LoadScene(_ => { });

        // 0.1 s is worth five steps of 0.02 s, of which the cap lets three run. Had the other two
        // been kept, the next tick would run three steps instead of one.
        host.Tick(0.1f, default);
        int capped = host.Loop.LastFixedStepCount;
        host.Tick(0.02f, default);

        Assert.Equal(3, capped);
        Assert.Equal(1, host.Loop.LastFixedStepCount);
    }

    /// <summary>
    /// Long frames are cut to 0.1 s, while negative and NaN times count as 0, so time never runs
    /// backwards or turns into NaN.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void TheHostClampsTheFrameTime(float given, float expected)
    {
        using var fixture = new TestScene();

        fixture.Host.Tick(given, default);

        Assert.Equal(expected, fixture.Host.Time.UnscaledDeltaTime);
    }

    [Fact]
    public void NoticesArriveAtTheStartOfTheNextFrameOnceEach()
    {
        using var fixture = new TestScene();
        var probe = fixture.Scene.CreateObject("P").AddComponent<Probe>();
        fixture.Host.RunFrames(1);
        fixture.Log.Clear();

        fixture.Host.NotifyPaused(true);
        fixture.Host.NotifyPaused(true);
        // The Notify calls just leave a note; the components hear it when the next frame starts.
        Assert.Empty(fixture.Log.Entries);
        fixture.Host.RunFrames(1);
        fixture.Host.NotifyPaused(false);
        fixture.Host.NotifyQuit();
        fixture.Host.NotifyQuit();
        fixture.Host.RunFrames(1);

        // Leaves out the hooks that run each frame, so that just the notices remain: one per
        // change, although pause and quit were announced twice.
        Assert.Equal(["P.Paused", "P.Resumed", "P.Quitting"], fixture.Log.Entries.Where(e => !e.Contains("Frame") && !e.Contains("Physics")));
        Assert.Equal("P.Paused", fixture.Log.Entries[0]);
        Assert.True(fixture.Host.Loop.IsQuitDelivered);
        Assert.False(fixture.Host.IsPaused);
    }

    [Fact]
    public void DisabledComponentsHearNoticesAndInactiveObjectsDoNot()
    {
        using var fixture = new TestScene();
        fixture.Scene.CreateObject("Disabled").AddComponent<Probe>().IsEnabled = false;
        var inactive = fixture.Scene.CreateObject("Inactive");
        inactive.AddComponent<Probe>();
        inactive.SetActive(false);
        fixture.Log.Clear();

        // Unlike NotifyPaused, this reaches the components at once, without a frame.
        fixture.Host.Pause();

        Assert.Equal(["Disabled.Paused"], fixture.Log.Entries);
    }

    [Fact]
    public void ScenesCannotBeLoadedInsideAFrame()
    {
        using var fixture = new TestScene();
        Exception? error = null;
        // The exception is caught inside the hook and kept for the check below; if the hook never
        // ran, error would stay null and the test would fail.
        fixture.Scene.CreateObject("P").AddComponent<Probe>().WhenFrame = _ =>
            error = Record.Exception(() => fixture.Host.LoadScene(_ => { }));

        fixture.Host.RunFrames(2);

        Assert.IsType<InvalidOperationException>(error);
    }

    [Fact]
    public void AComponentReenabledDuringFrameHooksJoinsBeforeTheAfterFrameHooks()
    {
        using var fixture = new TestScene();
        var toggled = fixture.Scene.CreateObject("T").AddComponent<Probe>();
        var switcher = fixture.Scene.CreateObject("Switch").AddComponent<Probe>();
        // Uses up the first-frame hook of both probes, so it cannot appear in the log later.
        fixture.Host.RunFrames(1);
        toggled.IsEnabled = false;
        switcher.WhenFrame = _ => toggled.IsEnabled = true;
        fixture.Log.Clear();

        fixture.Host.RunFrames(1);

        // No "T.Frame" appears: a component enabled during the frame hooks misses that round but
        // takes part in the after-frame hooks of the same frame.
        Assert.Equal(["T.Enabled", "T.AfterFrame"], fixture.Log.Matching("T."));
    }
}
