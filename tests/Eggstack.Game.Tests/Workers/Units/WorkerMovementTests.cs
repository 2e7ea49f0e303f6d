/*
 * Pins how a worker walks its lane: its speed, where it turns round, which way it faces and which
 * end it first aims at. The tests spawn workers on a WorkerBed, mostly step game time with
 * RunSeconds, then read position, target and events. xUnit builds a new instance of the class for
 * each case, so no worker or clock carries over. The expected numbers rest on Spawn's defaults:
 * 3.5 s to cross the lane and 1 s for each stop.
 */
using System.Numerics;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Tests.Workers.Units;

public sealed class WorkerMovementTests : IDisposable
{
    private static readonly Vector2 Load = new(0f, 0f);
    private static readonly Vector2 Unload = new(7f, 0f);

    private readonly WorkerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Speed is lane length / 3.5 s times the level factor, doubled by a tap: 7 / 3.5 * 1.5 * 2 = 6
    /// units per second, so the half second run here covers 3 units.
    /// </summary>
    [Theory]
    [InlineData(7f, 1f, false, 2f)] // a 7-unit lane crossed in 3.5 s
    [InlineData(7f, 1.5f, false, 3f)] // the line-level factor
    [InlineData(7f, 1.5f, true, 6f)] // and a tap doubles it
    [InlineData(14f, 1f, false, 4f)] // a longer lane is crossed in the same time
    public void WalksAtLaneLengthOverCrossingTimeTimesTheFactors(float laneLength, float levelFactor, bool tapped, float unitsPerSecond)
    {
        var worker = _bed.Spawn(Load, new Vector2(laneLength, 0f), towardUnload: true, speedModifier: levelFactor);
        if (tapped)
            worker.Movement.SpeedUp();

        _bed.RunSeconds(0.5f);

        Assert.Equal(unitsPerSecond * 0.5f, WorkerBed.PositionOf(worker).X, 3);
    }

    [Fact]
    public void EmptyWorkerReachingTheUnloadPointWalksStraightBackWithoutStopping()
    {
        var worker = _bed.Spawn(Load, Unload, at: new Vector2(5f, 0f), towardUnload: true);
        // Counting starts after Spawn, so the UpdateTarget call inside Spawn cannot add to it.
        int targetChanges = 0;
        worker.Movement.TargetChange += () => targetChanges++;

        _bed.RunSeconds(1.2f);

        Assert.Equal(1, targetChanges);
        Assert.Equal(Load, worker.Movement.Target);
        Assert.True(worker.Movement.isMoving);
        Assert.False(worker.UnloadResources.IsUnloadingResources);
        // The 2 units to the end take 1 s at 2 units per second; the 0.2 s left over walks 0.4
        // back, to about 6.6.
        Assert.InRange(WorkerBed.PositionOf(worker).X, 6.5f, 6.7f);
    }

    [Fact]
    public void WorkerLoadsWalksOverAndUnloadsItsCapacityThenHeadsBack()
    {
        var worker = _bed.Spawn(Load, Unload, towardUnload: false, capacity: 30m);
        var unloads = new List<decimal>();
        int loads = 0;
        worker.LoadResources.ResourceLoaded += () => loads++;
        worker.UnloadResources.ResourceUnloaded += amount => unloads.Add(Eggs.Worth(amount));

        _bed.RunSeconds(0.9f);
        Assert.True(worker.LoadResources.IsLoadingResource);
        // The target switches to the unload point while the worker still stands loading, not when
        // the load ends.
        Assert.Equal(Unload, worker.Movement.Target);
        Assert.Equal(Load, WorkerBed.PositionOf(worker));

        _bed.RunSeconds(0.2f);
        Assert.Equal(1, loads);
        Assert.True(worker.Capacity.IsLoaded());

        // 1 s loading, 3.5 s walking, 1 s unloading.
        _bed.RunSeconds(4.1f);
        // 5.2 s have passed, inside the unload stop that lasts from 4.5 s to 5.5 s; the next half
        // second carries the run past its end.
        Assert.True(worker.UnloadResources.IsUnloadingResources);
        Assert.Empty(unloads);

        _bed.RunSeconds(0.5f);
        Assert.Equal([30m], unloads);
        Assert.False(worker.Capacity.IsLoaded());
        Assert.Equal(Load, worker.Movement.Target);
        Assert.True(worker.Movement.isMoving);
    }

    [Theory]
    [InlineData(3f, 3f, false)]
    [InlineData(4f, 0f, true)]
    [InlineData(0f, 7f, false)]
    public void IsGoingLeftOnlyWhenTheTargetLiesAtSmallerX(float workerX, float targetX, bool goingLeft)
    {
        // Spawn aims at the load point by default, so the wanted target is passed as that end of
        // the lane. Equal x counts as not going left.
        var worker = _bed.Spawn(new Vector2(targetX, 0f), new Vector2(targetX + 7f, 0f), at: new Vector2(workerX, 0f));

        Assert.Equal(goingLeft, worker.Movement.IsGoingLeft);
    }

    /// <summary>
    /// The rows put the limit between 0.000009 and 0.00001 units, with the upper value already a
    /// different point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.000009f, 0f, true)]
    [InlineData(0.00001f, 0f, false)]
    public void PointsCloserThanATenThousandthAreTheSamePoint(float dx, float dy, bool same) =>
        Assert.Equal(same, WorkerMovement.AreSamePoint(new Vector2(3f, 4f), new Vector2(3f + dx, 4f + dy)));

    [Fact]
    public void FirstTargetIsEitherLaneEndAtRandom()
    {
        var targets = new HashSet<Vector2>();
        for (int i = 0; i < 20; i++)
        {
            var worker = _bed.Spawn(Load, Unload);
            // Spawn finishes with UpdateTarget, which overwrites the random pick, so Initialize
            // runs again and the target is read straight after it.
            worker.Initialize(new WorkerMovementParameters(new Vector3(Load, 0f), new Vector3(Unload, 0f), 1f, 3.5f), new(1m, 0), null, null);
            targets.Add(worker.Movement.Target);
        }

        Assert.Equal(new HashSet<Vector2> { Load, Unload }, targets);
    }

    [Fact]
    public void LevelSpeedUpdateChangesThePaceOfAWalkingWorker()
    {
        var worker = _bed.Spawn(Load, Unload, towardUnload: true);
        _bed.RunSeconds(0.5f);
        worker.UpdateSpeedModifier(2f);
        _bed.RunSeconds(0.5f);

        // Half a second at 2 units per second, then half a second at 4.
        Assert.Equal(1f + 2f, WorkerBed.PositionOf(worker).X, 3);
    }
}
