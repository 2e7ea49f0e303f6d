/*
 * Checks that a worker view works only while the camera sees it: its movement, animation and stop
 * timers pause off screen and carry on when it is shown again. Each test spawns a worker between a
 * load point at x = 0 and an unload point at x = 2, turns the camera away or switches the object
 * off, and advances the bed by steps or seconds. The later tests check who drives the body: the
 * shared updater while the worker is shown, or the body itself when the bed has no updater.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Workers.Units;
using static Eggstack.Game.Tests.Views.Workers.WorkerViewBed;

namespace Eggstack.Game.Tests.Views.Workers;

public sealed class WorkerVisibilityTests : IDisposable
{
    private static readonly Vector2 Load = new(0f, 0f);
    private static readonly Vector2 Unload = new(2f, 0f);

    /// <summary>
    /// Not readonly, because one test swaps in a bed without an updater; xUnit builds a new
    /// instance of the class for each test, so beds are not shared.
    /// </summary>
    private WorkerViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void OffScreenWorkerStandsStillAndWalksOnWhenShownAgain()
    {
        var view = _bed.Spawn(Load, Unload, at: new Vector2(0.5f, 0f));
        _bed.RunSteps(10);
        Assert.True(view.IsSwitchedOn);

        _bed.LookAway(true);
        // One step passes before the samples are taken, so the view has had a step to react to the
        // camera; the next 50 must change nothing.
        _bed.RunSteps(1);
        Vector3 stoppedAt = view.Transform.Position;
        float animationTime = Body(view).Player.Time;
        _bed.RunSteps(50);

        Assert.False(view.IsSwitchedOn);
        Assert.Equal(stoppedAt, view.Transform.Position);
        Assert.Equal(animationTime, Body(view).Player.Time);

        _bed.LookAway(false);
        _bed.RunSteps(10);

        Assert.True(view.IsSwitchedOn);
        Assert.True(view.Transform.Position.X > stoppedAt.X);
        Assert.True(Body(view).Player.Time > animationTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OffScreenWorkerKeepsItsStopTimerFrozen(bool atLoad)
    {
        var view = _bed.Spawn(Load, Unload, at: atLoad ? Load : Unload, towardUnload: !atLoad);
        var worker = WorkerOf(view);
        // A worker that starts at the unload point needs a load to drop, otherwise there would be
        // no unloading to time.
        if (!atLoad)
            worker.Capacity.Load();
        _bed.RunSteps(10);
        Func<float> cooldown = atLoad ? () => worker.LoadResources.cooldown : () => worker.UnloadResources.cooldown;
        // The timer must be caught midway: at zero, a frozen timer could not be told from a
        // finished one.
        Assert.InRange(cooldown(), 0.01f, 0.99f);

        _bed.LookAway(true);
        _bed.RunSteps(1);
        float frozen = cooldown();
        _bed.RunSeconds(3f);

        Assert.Equal(frozen, cooldown());
        Assert.Equal(atLoad, !worker.Capacity.IsLoaded());

        _bed.LookAway(false);
        // The cooldown counts down, so the frozen remainder plus a tenth of a second is just
        // enough to finish the stop and flip the loaded state.
        _bed.RunSeconds(frozen + 0.1f);

        Assert.Equal(atLoad, worker.Capacity.IsLoaded());
    }

    [Fact]
    public void UpdaterDrivesAShownWorkerOnceAndLetsGoOffScreenAndWhenDestroyed()
    {
        var view = _bed.Spawn(Load, Unload);
        var updater = _bed.Updater!;
        _bed.RunSteps(5);
        Assert.Single(updater.components, Body(view));

        _bed.LookAway(true);
        _bed.RunSteps(1);
        Assert.DoesNotContain(Body(view), updater.components);

        _bed.LookAway(false);
        _bed.RunSteps(3);
        Assert.Single(updater.components, Body(view));

        _bed.Scene.Destroy(view.Owner);
        _bed.RunSteps(1);
        Assert.Empty(updater.components);
    }

    [Fact]
    public void WorkerSwitchedOffAndOnAgainIsDrivenOnceAndStillAnswersTaps()
    {
        // The long pass time keeps the worker close to x = 1, where the tap lands later.
        var view = _bed.Spawn(Load, Unload, at: new Vector2(1f, 0f), timeToPass: 100f);
        _bed.RunSteps(3);

        view.Owner.SetActive(false);
        _bed.RunSteps(3);
        Assert.Empty(_bed.Updater!.components);
        view.Owner.SetActive(true);
        _bed.RunSteps(3);

        Assert.Single(_bed.Updater.components, Body(view));
        Assert.True(view.IsSwitchedOn);
        _bed.Host.TapWorld(new Vector2(1f, 0.4f));
        Assert.Equal(view.speedUpColor, Body(view).Pose.Tint);
    }

    [Fact]
    public void WithoutAnUpdaterTheRigRunsOnItsOwnClockOnlyWhileShown()
    {
        // The bed made by the field initializer is released before it is replaced; the test
        // class's Dispose then releases the new one.
        _bed.Dispose();
        _bed = new WorkerViewBed(withUpdater: false);
        var view = _bed.Spawn(Load, Unload);
        _bed.RunSteps(5);
        Assert.True(Body(view).IsEnabled);
        float shownTime = Body(view).Player.Time;
        Assert.True(shownTime > 0f);

        _bed.LookAway(true);
        _bed.RunSteps(5);

        Assert.False(Body(view).IsEnabled);
        Assert.False(view.IsSwitchedOn);
    }
}
