/*
 * Pins how long the stops last, what state a worker is in when they end, and how a saved remainder
 * or a disabled component changes them. A stop begins when the worker reaches the lane end, counts
 * its cooldown down in game time, then changes the load and sets the worker walking. Tests
 * therefore first run until the stop has begun and only then measure it. Readings are taken a
 * little before and a little after the expected end, since time moves in whole steps.
 */
using System.Numerics;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Tests.Workers.Units;

/// <summary>The load and unload stops at the lane ends.</summary>
public sealed class WorkerStopTests : IDisposable
{
    private static readonly Vector2 Load = new(0f, 0f);
    private static readonly Vector2 Unload = new(7f, 0f);

    private readonly WorkerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void LoadStopLastsItsTimeInGameSecondsSoFeverShortensItInRealTime(float timeScale)
    {
        var worker = _bed.Spawn(Load, Unload, loadTime: 1.2f);
        _bed.Host.Time.TimeScale = timeScale;
        _bed.Host.RunUntil(() => worker.LoadResources.IsLoadingResource, 10);

        // At time scale 4 a 1.2 s stop takes 0.3 real seconds. The readings fall at 90% and 110%
        // of that, which is 1.08 s and 1.32 s of game time.
        float realSeconds = 1.2f / timeScale;
        _bed.Host.RunSeconds(realSeconds * 0.9f);
        Assert.True(worker.LoadResources.IsLoadingResource);
        Assert.False(worker.Movement.isMoving);

        _bed.Host.RunSeconds(realSeconds * 0.2f);
        Assert.False(worker.LoadResources.IsLoadingResource);
        Assert.True(worker.Movement.isMoving);
        Assert.True(worker.Capacity.IsLoaded());
    }

    // A listener of the finished load (a view turning the monster round) must see it over, loaded and walking.
    [Fact]
    public void AFinishedLoadIsOverBeforeItIsAnnounced()
    {
        var worker = _bed.Spawn(Load, Unload, loadTime: 0.5f);
        var seen = new List<(bool Loading, bool Loaded, bool Moving)>();
        // The state is captured inside the handler, because a reading after the run could not tell
        // whether the event came before or after the changes. The single entry also shows that one
        // load is announced once.
        worker.LoadResources.ResourceLoaded += () =>
            seen.Add((worker.LoadResources.IsLoadingResource, worker.Capacity.IsLoaded(), worker.Movement.isMoving));

        _bed.Host.RunUntil(() => seen.Count > 0, 200, WorkerBed.Step);

        Assert.Equal([(false, true, true)], seen);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void UnloadStopLastsItsTimeInGameSeconds(float timeScale)
    {
        var worker = _bed.Spawn(Load, Unload, at: Unload, towardUnload: true, unloadTime: 0.8f);
        // The worker must carry a load, as an empty one turns back at the unload point without
        // stopping.
        worker.Capacity.Load();
        _bed.Host.Time.TimeScale = timeScale;
        _bed.Host.RunUntil(() => worker.UnloadResources.IsUnloadingResources, 10);

        float realSeconds = 0.8f / timeScale;
        _bed.Host.RunSeconds(realSeconds * 0.9f);
        Assert.True(worker.Capacity.IsLoaded());

        _bed.Host.RunSeconds(realSeconds * 0.2f);
        Assert.False(worker.Capacity.IsLoaded());
        Assert.True(worker.Movement.isMoving);
    }

    [Fact]
    public void RestoredLoadRemainderIsUsedAtTheNextLoadInsteadOfTheFullTime()
    {
        var worker = _bed.Spawn(Load, Unload, loadTime: 1f);
        // An unloaded worker with a load remainder is restored aiming at the load point and
        // standing still, though here it is 5 units away from it.
        worker.LoadData(new WorkerData { order = 0, x = 5f, y = 0f, isLoaded = false, loadCooldown = 0.4f });
        Assert.Equal(Load, worker.Movement.Target);
        Assert.False(worker.Movement.isMoving);

        // Walking starts at the first frame anyway; 5 units at 2 per second.
        _bed.Host.RunUntil(() => worker.LoadResources.IsLoadingResource, 200, WorkerBed.Step);
        Assert.InRange(_bed.Host.Time.FixedTime, 2.45, 2.56);

        // 0.3 s is short of the restored 0.4 s and 0.45 s is past it, yet still far below the full
        // 1 s, so only the remainder can explain the finish.
        _bed.RunSeconds(0.3f);
        Assert.True(worker.LoadResources.IsLoadingResource);
        _bed.RunSeconds(0.15f);
        Assert.False(worker.LoadResources.IsLoadingResource);
        Assert.True(worker.Capacity.IsLoaded());
    }

    [Fact]
    public void RestoredUnloadRemainderIsUsedWhenTheLoadedWorkerArrives()
    {
        var worker = _bed.Spawn(Load, Unload, unloadTime: 1f);
        // The last unit of the lane takes 0.5 s to walk; the remainder of 0.3 s is kept until then
        // and runs out between the readings at 0.25 s and 0.35 s.
        worker.LoadData(new WorkerData { order = 0, x = 6f, y = 0f, isLoaded = true, unloadCooldown = 0.3f });
        Assert.Equal(Unload, worker.Movement.Target);
        int unloads = 0;
        worker.UnloadResources.ResourceUnloaded += _ => unloads++;

        _bed.Host.RunUntil(() => worker.UnloadResources.IsUnloadingResources, 100, WorkerBed.Step);
        _bed.RunSeconds(0.25f);
        Assert.Equal(0, unloads);
        _bed.RunSeconds(0.1f);
        Assert.Equal(1, unloads);
    }

    [Fact]
    public void StopsLeaveTheirCooldownAtOrBelowZeroWhenDone()
    {
        var worker = _bed.Spawn(Load, Unload, loadTime: 0.5f);
        _bed.RunSeconds(0.7f);

        Assert.True(worker.Capacity.IsLoaded());
        // The last step may carry the cooldown past zero, so code that asks whether a stop is over
        // has to compare with <= 0 and not with == 0.
        Assert.True(worker.LoadResources.cooldown <= 0f);
    }

    [Fact]
    public void DisabledStopFreezesItsCooldown()
    {
        var worker = _bed.Spawn(Load, Unload, loadTime: 1f);
        _bed.RunSeconds(0.5f);
        worker.LoadResources.IsEnabled = false;
        float frozen = worker.LoadResources.cooldown;

        _bed.RunSeconds(2f);
        // Exact equality is meant: not even one step may be taken off while the stop is disabled.
        // The worker still counts as loading, and about 0.5 s remain to be served once it is
        // enabled again.
        Assert.Equal(frozen, worker.LoadResources.cooldown);
        Assert.True(worker.LoadResources.IsLoadingResource);

        worker.LoadResources.IsEnabled = true;
        _bed.RunSeconds(0.6f);
        Assert.True(worker.Capacity.IsLoaded());
    }
}
