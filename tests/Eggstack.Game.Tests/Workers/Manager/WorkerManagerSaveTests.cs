/*
 * Takes a line's workers through saving and loading and checks what is restored, what is worked
 * out afresh and what is dropped. Two tests write a real save file through the scene's store; the
 * others hand a record built by Record straight to LoadLine. Lane, kind, load, stop and upgrade
 * come from the record, while the place along the lane is picked at random. Loading also replaces
 * workers already present and respects the level's limit.
 */
using System.Numerics;
using Eggstack.Game.Lines;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Save;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Tests.Workers.Manager;

public sealed class WorkerManagerSaveTests
{
    [Fact]
    public void SavedWorkersComeBackOnTheirOwnLanesWithTheirLoadsStopsAndUpgrades()
    {
        // Declared before the beds so that it is disposed after them and the save directory
        // outlives both.
        using var files = new SaveTestBed();
        string kind;
        using (var before = new LineBed(lanes: 4, dataDirectory: files.DataDirectory))
        {
            before.RunSteps(1);
            before.LevelUpTo(3);
            before.Manager.AddLove(3);
            for (int i = 0; i < 3; i++)
                before.Manager.AddWorkerUsingLove();
            var workers = before.Manager.Workers;
            // Each worker gets a different state, so that one restored in the wrong place shows
            // up. The third is upgraded directly because the three purchases have used up the
            // love.
            workers[0].Capacity.Load();
            workers[0].UnloadResources.cooldown = 0.3f;
            workers[1].LoadResources.cooldown = 0.4f;
            workers[2].WorkerUpgrade.Upgrade();
            kind = before.Manager.UnitID!;
            SaveSystem.StoreOf(before.Scene).Save(before.Line.SaveLine(), "line");
        }

        // Another seed, so that the kind has to come from the record and not from a repeated
        // random choice.
        using var after = new LineBed(lanes: 4, seed: 99, dataDirectory: files.DataDirectory);
        var record = SaveSystem.StoreOf(after.Scene).Load<ProductionLineData>("line");
        // Puts the saved positions far off the lanes. The range checks at the end then show that
        // workers are placed by lane and not by these values.
        foreach (var worker in record.workerManagerData!.workersData)
            (worker.x, worker.y) = (999f, 999f);
        after.Line.LoadLine(record);

        var manager = after.Manager;
        Assert.Equal(3, manager.NumberOfWorkers);
        Assert.Equal(3, manager.LoveMeter);
        Assert.Equal(kind, manager.UnitID);
        Assert.Equal(kind, manager.GetWorkerSO().id);
        Assert.Equal([true, false, false], manager.Workers.Select(w => w.Capacity.IsLoaded()));
        Assert.Equal([0.3f, 0f, 0f], manager.Workers.Select(w => w.UnloadResources.cooldown));
        Assert.Equal([0f, 0.4f, 0f], manager.Workers.Select(w => w.LoadResources.cooldown));
        Assert.Equal([false, false, true], manager.Workers.Select(w => w.WorkerUpgrade.IsUpgraded));
        // Workers with part of a stop left stand still right after loading; the third has none and
        // is already moving.
        Assert.Equal([false, false, true], manager.Workers.Select(w => w.Movement.isMoving));
        for (int lane = 0; lane < 3; lane++)
        {
            var worker = manager.GetWorkerByIndex(lane);
            Vector3 position = worker.Transform.Position;
            Assert.Equal(lane, worker.Owner.SiblingIndex);
            Assert.Equal(LineBed.ContainerPosition.Y - LineBed.LaneSpacing * lane, position.Y, 4);
            // X is random, so only its range along the lane can be checked; y is fixed by the
            // lane.
            Assert.InRange(position.X, LineBed.ContainerPosition.X, LineBed.ContainerPosition.X + LineBed.LaneLength);
            // The loaded worker heads for the unload point, the empty ones for the load point.
            Assert.Equal(lane == 0 ? worker.Movement.UnloadPoint : worker.Movement.LoadPoint, worker.Movement.Target);
        }
    }

    [Fact]
    public void RestoredWorkersWalkFromTheirFirstFrameAndTakeTheRestOfTheirStopAtTheTarget()
    {
        using var bed = new LineBed(lanes: 4);
        bed.LoadLine(2, Record(new WorkerData { order = 0, loadCooldown = 0.3f }));
        var worker = bed.Manager.GetWorkerByIndex(0);
        Assert.False(worker.Movement.isMoving);

        // The saved stop does not hold the worker where it was put: it walks from the first step
        // and uses up the 0.3 only at the load point.
        bed.RunSteps(1);
        Assert.True(worker.Movement.isMoving);
        bed.Host.RunUntil(() => worker.LoadResources.IsLoadingResource, 400, Units.WorkerBed.Step);
        // Still loading after 10 steps and loaded after 17 brackets the remaining stop, so it was
        // neither skipped nor started anew.
        bed.RunSteps(10);
        Assert.True(worker.LoadResources.IsLoadingResource);
        bed.RunSteps(7);
        Assert.True(worker.Capacity.IsLoaded());
    }

    [Fact]
    public void RandomPlacesDifferAndStayOnTheLane()
    {
        using var bed = new LineBed(lanes: 2);
        var xs = new HashSet<float>();
        for (int i = 0; i < 10; i++)
        {
            // The ends are given in the container's space and the result is in world space, hence
            // the subtractions. On this slanted lane y = 1 - x / 2, so x 1 must give y 0.5: both
            // coordinates have to come from the same random fraction.
            var point = bed.Manager.RandomWorkerStartingPosition(new Vector3(0f, 1f, 0f), new Vector3(4f, -1f, 0f));
            Assert.InRange(point.X - LineBed.ContainerPosition.X, 0f, 4f);
            Assert.Equal(1f - (point.X - LineBed.ContainerPosition.X) / 2f, point.Y - LineBed.ContainerPosition.Y, 4);
            xs.Add(point.X);
        }

        // Allows a few repeats among the ten, but fails for a constant place.
        Assert.True(xs.Count > 5);
    }

    [Fact]
    public void LoadingReplacesTheWorkersAlreadyThereAndTellsEachItIsGoing()
    {
        using var bed = new LineBed(lanes: 4);
        bed.LoadLine(2, Record(new WorkerData(), new WorkerData { order = 1 }));
        // Copied because loading replaces the manager's workers.
        var old = bed.Manager.Workers.ToArray();
        int told = 0;
        foreach (var worker in old)
            worker.WorkerDestroyed += () => told++;

        bed.LoadLine(3, Record(new WorkerData { isUpgraded = true }));

        Assert.Equal(2, told);
        Assert.All(old, w => Assert.True(w.Owner.IsDestroyPending));
        var fresh = Assert.Single(bed.Manager.Workers);
        Assert.True(fresh.WorkerUpgrade.IsUpgraded);
        Assert.Equal(3, bed.Manager.AvailableWorkers);
        // After a step the replaced objects have left the container, and the new worker stands
        // first.
        bed.RunSteps(1);
        Assert.Equal(0, fresh.Owner.SiblingIndex);
    }

    [Fact]
    public void RecordsBeyondWhatTheLevelAllowsAreDroppedNotLaidOverAnotherWorker()
    {
        using var bed = new LineBed(lanes: 4);
        // Level 2 allows two workers. The third record differs from the second in upgrade and
        // cooldown, so traces of it on the second worker would fail the checks below.
        bed.LoadLine(2, Record(
            new WorkerData { order = 0 },
            new WorkerData { order = 1, isLoaded = true },
            new WorkerData { order = 2, isUpgraded = true, loadCooldown = 0.7f }));

        Assert.Equal(2, bed.Manager.NumberOfWorkers);
        var second = bed.Manager.GetWorkerByIndex(1);
        Assert.True(second.Capacity.IsLoaded());
        Assert.False(second.WorkerUpgrade.IsUpgraded);
        Assert.Equal(0f, second.LoadResources.cooldown);
    }

    [Fact]
    public void SavedKindTheConfigNoLongerHasIsChosenAgain()
    {
        using var bed = new LineBed(lanes: 4, kinds: 2);
        var data = Record(new WorkerData());
        // An id missing from the config must not leave the line without a kind: a known one is
        // chosen and the restored worker wears it.
        data.workerID = "retired-kind";

        bed.LoadLine(1, data);

        Assert.NotNull(bed.Config.FindWorker(bed.Manager.UnitID));
        Assert.Same(bed.Manager.GetWorkerSO(), bed.Manager.GetWorkerByIndex(0).WorkerSO);
    }

    [Fact]
    public void RecordWithoutAKindOrWorkersSurvivesTheSaveFile()
    {
        using var files = new SaveTestBed();
        using var bed = new LineBed(dataDirectory: files.DataDirectory);
        var store = SaveSystem.StoreOf(bed.Scene);

        // No worker was added and no kind asked for, so the kind is still null. It has to come
        // back as null, and the workers as an empty list rather than null.
        store.Save(bed.Line.SaveLine(), "line");
        var record = store.Load<ProductionLineData>("line").workerManagerData!;

        Assert.Null(record.workerID);
        Assert.Empty(record.workersData);
        Assert.Equal(0, record.loveMeter);
    }

    /// <summary>
    /// Gives the meter one point for each worker, as if each had been bought; upgrades are not
    /// counted. Three records give a meter of 3.
    /// </summary>
    private static WorkerManagerData Record(params WorkerData[] workers) => new() { loveMeter = workers.Length, workersData = [.. workers] };
}
