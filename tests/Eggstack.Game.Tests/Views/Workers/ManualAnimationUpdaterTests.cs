/*
 * Checks the component that advances listed rigs in coarse ticks instead of on every frame. The
 * updater gathers frame time in an accumulator and ticks once that exceeds timeBetweenFrames; a
 * tick advances the rigs by the game time since the previous tick, and updateEveryNObject spreads
 * them over several ticks. Tests choose frame lengths around one tick and read each rig's
 * Player.Time. Whether a rig is listed before or after the updater's first frame matters, because
 * that decides whether its own clock is switched off.
 */
using Eggstack.Engine.Animation;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Views.Workers;

namespace Eggstack.Game.Tests.Views.Workers;

public sealed class ManualAnimationUpdaterTests : IDisposable
{
    private const float Tick = 1f / 24f;

    private readonly HeadlessHost _host = new();
    private readonly SceneGraph _scene;
    private readonly ManualAnimationUpdater _updater;

    public ManualAnimationUpdaterTests()
    {
        _scene = _host.LoadScene(_ => { });
        // No frame has run when the constructor ends, so a test can still list rigs or change
        // settings before the updater starts.
        _updater = _scene.CreateObject("updater").AddComponent<ManualAnimationUpdater>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NewUpdaterTicksTwentyFourTimesASecondOverEveryRig()
    {
        Assert.Equal(0.041666668f, _updater.timeBetweenFrames);
        Assert.Equal(1, _updater.updateEveryNObject);
    }

    [Fact]
    public void FrameExactlyOneTickLongWithAnEmptyAccumulatorDoesNotTickTheNextDoes()
    {
        RigAnimator rig = Rig(enabled: false);
        _updater.AddComponent(rig);

        // The accumulator now equals the tick length exactly, and the comparison is strict, so
        // nothing moves. The second frame takes it to two ticks.
        _host.RunFrames(1, Tick);
        Assert.Equal(0f, rig.Player.Time);

        _host.RunFrames(1, Tick);
        // Advanced by all the game time since the previous tick (here the start): both frames.
        Assert.Equal(2 * Tick, rig.Player.Time, 4);
    }

    [Fact]
    public void ZeroTimeBetweenFramesAdvancesNothing()
    {
        _updater.timeBetweenFrames = 0f;
        RigAnimator rig = Rig(enabled: false);
        _updater.AddComponent(rig);

        // Three seconds pass in all, yet the accumulator stays at zero, so a zero interval works
        // as an off switch and not as a tick on every frame.
        _host.RunFrames(30, 0.1f);

        Assert.Equal(0f, rig.Player.Time);
        Assert.Equal(0f, _updater.accumulator);
    }

    [Fact]
    public void RigsListedBeforeTheFirstFrameRunOnlyOnTheUpdatersTicks()
    {
        RigAnimator listed = Rig();
        _updater.components.Add(listed);

        // The first frame disables the listed rig's own animator, so the rig is not advanced twice
        // from then on.
        _host.RunFrames(1, 0.01f);
        Assert.False(listed.IsEnabled);
        Assert.Equal(0f, listed.Player.Time);

        // With steps of 0.01 s the total first exceeds 0.0417 s at 0.05 s, on the fifth frame
        // overall. The sixth frame adds 0.01 s to the accumulator without another tick.
        _host.RunFrames(5, 0.01f);
        // Only the frame that pushed the accumulator past one tick advanced it: by the 0.05 s since the updater began.
        Assert.Equal(0.05f, listed.Player.Time, 4);
    }

    [Fact]
    public void RigsAddedAfterTheStartStayOnTheirOwnClockAndTheUpdaterDrivesThemAsWell()
    {
        _host.RunFrames(1, 0.01f);
        RigAnimator late = Rig();
        _updater.AddComponent(late);

        _host.RunFrames(5, 0.01f);

        Assert.True(late.IsEnabled);
        // The rig's own clock gives five frames of 0.01 s. The updater's tick gives another 0.05
        // s, which includes the frame that ran before the rig was listed.
        Assert.Equal(0.05f + 0.05f, late.Player.Time, 4);
    }

    [Fact]
    public void StrideSpreadsTheRigsOverTicksByFrameCount()
    {
        _updater.updateEveryNObject = 2;
        // This frame is longer than a tick, so it ticks with an empty list and sets the previous
        // tick time that the next advance is measured from.
        _host.RunFrames(1, 0.05f);
        RigAnimator[] rigs = [Rig(enabled: false), Rig(enabled: false), Rig(enabled: false)];
        foreach (RigAnimator rig in rigs)
            _updater.AddComponent(rig);

        // The frame count goes up as a frame begins, so the next frame's tick starts at this group.
        int start = (int)((_host.FramesRun + 1) % 2);
        _host.RunFrames(1, 0.05f);
        for (int i = 0; i < rigs.Length; i++)
            Assert.Equal(i % 2 == start ? 0.05f : 0f, rigs[i].Player.Time, 4);

        // The frame count has moved on by one, so the other group has its turn. It gets 0.1 s
        // although 0.15 s have passed since the rigs were added.
        _host.RunFrames(1, 0.1f);
        // The other group advances by the time since the previous tick of either group, not since the start.
        for (int i = 0; i < rigs.Length; i++)
            Assert.Equal(i % 2 == start ? 0.05f : 0.1f, rigs[i].Player.Time, 4);
    }

    [Fact]
    public void StrideBelowOneDrivesEveryRig()
    {
        // A stride of zero cannot serve as a divisor for choosing groups, so the rig must be
        // driven on the tick just as with a stride of one.
        _updater.updateEveryNObject = 0;
        _host.RunFrames(1, 0.05f);
        RigAnimator rig = Rig(enabled: false);
        _updater.AddComponent(rig);

        _host.RunFrames(1, 0.05f);

        Assert.Equal(0.05f, rig.Player.Time, 4);
    }

    [Fact]
    public void AddingAppendsEvenTwiceAndRemovingTakesOnlyTheFirst()
    {
        RigAnimator a = Rig(), b = Rig();
        _updater.AddComponent(a);
        _updater.AddComponent(b);
        _updater.AddComponent(a);

        // The list was a, b, a; taking out the first a leaves b, a.
        _updater.RemoveComponent(a);
        Assert.Equal([b, a], _updater.components);

        // Removing a rig that was never listed changes nothing and does not throw.
        _updater.RemoveComponent(Rig());
        Assert.Equal([b, a], _updater.components);
    }

    [Fact]
    public void TickRebuildsThePosesAfterTheFrame()
    {
        _host.RunFrames(1, 0.05f);
        RigAnimator rig = Rig(enabled: false);
        _updater.AddComponent(rig);
        float restRotation = rig.Pose.GetMatrix(0).M12;

        // The walk turns the body 360 degrees over 100 s, so half a second gives a small rotation,
        // enough to change M12 if the pose was rebuilt and not just the time advanced.
        _host.RunFrames(1, 0.5f);

        Assert.NotEqual(restRotation, rig.Pose.GetMatrix(0).M12);
        Assert.False(_updater.doMeshRebuild);
    }

    /// <summary>
    /// A disabled animator does not advance itself, so its Player.Time shows the updater's work
    /// alone; an enabled one adds its own clock. The walk is 100 s long, so no test reaches the
    /// loop point.
    /// </summary>
    private RigAnimator Rig(bool enabled = true)
    {
        SceneObject owner = _scene.CreateObject("rig");
        var animator = owner.AddComponent<RigAnimator>();
        animator.IsEnabled = enabled;
        animator.SetRig(WorkerViewBed.Rig());
        animator.Player.Play(WorkerViewBed.Walk, loop: true);
        return animator;
    }
}
