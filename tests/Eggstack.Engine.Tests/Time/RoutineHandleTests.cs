/*
 * Checks when routines resume, stop and end by running them on a Probe in a headless host. Local
 * iterators record frame counts in captured variables, so timing is asserted in frames and not in
 * real time. StartRoutine only queues the body, which first executes inside a later RunFrames
 * call; the tests rely on this to store a handle before the body uses it.
 */
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Tests.Time;

public class RoutineHandleTests
{
    /// <summary>
    /// The wait is 0.5 s of scaled time. The counts fit a default frame of 1/60 s: 30 frames at
    /// scale 1, 15 at scale 2, and at scale 4 7.5, which rounds up to 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(4f, 8)]
    public void SecondsWaitCountsScaledGameTime(float timeScale, int expectedFrames)
    {
        using var fixture = new TestScene();
        var owner = fixture.Scene.CreateObject("Owner").AddComponent<Probe>();
        fixture.Host.Time.TimeScale = timeScale;
        long startedAt = 0, resumedAt = 0;

        owner.StartRoutine(Body());
        // Enough frames to outlast the longest case, 30.
        fixture.Host.RunFrames(40);

        Assert.Equal(expectedFrames, resumedAt - startedAt);

        IEnumerator<Wait> Body()
        {
            startedAt = owner.Time.FrameCount;
            yield return Wait.Seconds(0.5f);
            resumedAt = owner.Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ASecondsWaitOfNothingStillWaitsAFrame(float seconds)
    {
        using var fixture = new TestScene();
        var owner = fixture.Scene.CreateObject("Owner").AddComponent<Probe>();
        var frames = new List<long>();

        owner.StartRoutine(Body());
        fixture.Host.RunFrames(3);

        // The body first runs in frame 1. A wait of zero or less is already over, yet it resumes
        // in frame 2 and not within the same frame.
        Assert.Equal([1L, 2L], frames);

        IEnumerator<Wait> Body()
        {
            frames.Add(owner.Time.FrameCount);
            yield return Wait.Seconds(seconds);
            frames.Add(owner.Time.FrameCount);
        }
    }

    [Fact]
    public void ARoutineStartedByARoutineFirstRunsOnTheNextFrame()
    {
        using var fixture = new TestScene();
        var owner = fixture.Scene.CreateObject("Owner").AddComponent<Probe>();
        long outer = 0, inner = 0;

        owner.StartRoutine(Outer());
        // Starting runs none of the body. Outer runs in frame 1, and Inner, started during that
        // frame, has to wait for frame 2.
        Assert.Equal(0, outer);
        fixture.Host.RunFrames(2);

        Assert.Equal(1, outer);
        Assert.Equal(2, inner);

        IEnumerator<Wait> Outer()
        {
            outer = owner.Time.FrameCount;
            owner.StartRoutine(Inner());
            yield break;
        }

        IEnumerator<Wait> Inner()
        {
            inner = owner.Time.FrameCount;
            yield break;
        }
    }

    [Fact]
    public void StoppingRunsFinallyBlocksAndIsSafeTwiceAndFromInside()
    {
        using var fixture = new TestScene();
        var owner = fixture.Scene.CreateObject("Owner").AddComponent<Probe>();
        int finallies = 0, afterSelfStop = 0;
        RoutineHandle? self = null;

        var stoppedOutside = owner.StartRoutine(Guarded());
        self = owner.StartRoutine(StopsItself());
        // One frame takes both bodies into their try blocks; an iterator that has not begun would
        // skip its finally block when disposed.
        fixture.Host.RunFrames(1);
        stoppedOutside.Stop();
        stoppedOutside.Stop();
        // Stopping a routine that has already ended, or null, must be accepted without an
        // exception.
        owner.StopRoutine(stoppedOutside);
        owner.StopRoutine(null);
        fixture.Host.RunFrames(2);

        Assert.False(stoppedOutside.IsRunning);
        Assert.False(self.IsRunning);
        // One from each routine, so the repeated stops did not run a finally block again.
        Assert.Equal(2, finallies);
        Assert.Equal(0, afterSelfStop);
        Assert.Equal(0, owner.RunningRoutineCount);

        IEnumerator<Wait> Guarded()
        {
            try
            {
                while (true)
                    yield return Wait.NextFrame;
            }
            finally
            {
                finallies++;
            }
        }

        IEnumerator<Wait> StopsItself()
        {
            try
            {
                // The body is still executing when it stops itself, so control comes back here and
                // goes on to the yield. It must not resume after that, which is why afterSelfStop
                // stays 0.
                self!.Stop();
                yield return Wait.NextFrame;
                afterSelfStop++;
            }
            finally
            {
                finallies++;
            }
        }
    }

    /// <summary>
    /// The flag says whether the routine should still run after the change. Disabling the component
    /// is the one case that leaves it running; the text serves as the failure message.
    /// </summary>
    public static TheoryData<string, Action<Probe>, bool> OwnerChanges => new()
    {
        { "component disabled", p => p.IsEnabled = false, true },
        { "object deactivated", p => p.Owner.SetActive(false), false },
        { "parent deactivated", p => p.Owner.Parent!.SetActive(false), false },
        { "object destroyed", p => p.Scene.Destroy(p.Owner), false },
        { "all stopped", p => p.StopAllRoutines(), false },
    };

    [Theory]
    [MemberData(nameof(OwnerChanges))]
    public void RoutinesEndWithTheirOwnersObjectButNotWithADisabledComponent(string change, Action<Probe> act, bool keepsRunning)
    {
        using var fixture = new TestScene();
        // The owner sits under a parent because one of the changes reaches through Owner.Parent.
        var owner = fixture.Scene.CreateObject("Parent").CreateChild("Owner").AddComponent<Probe>();
        var handle = owner.StartRoutine(Routines.Forever());
        fixture.Host.RunFrames(1);

        act(owner);
        fixture.Host.RunFrames(1);

        Assert.True(keepsRunning == handle.IsRunning, change);
    }

    [Fact]
    public void AComponentCannotStopAnotherComponentsRoutine()
    {
        using var fixture = new TestScene();
        var first = fixture.Scene.CreateObject("First").AddComponent<Probe>();
        var second = fixture.Scene.CreateObject("Second").AddComponent<Probe>();
        var handle = first.StartRoutine(Routines.Forever());

        // Unlike null or an ended routine, a handle that belongs to another component throws, and
        // its routine must survive the attempt.
        Assert.Throws<ArgumentException>(() => second.StopRoutine(handle));
        Assert.True(handle.IsRunning);
    }
}
