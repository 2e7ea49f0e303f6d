using System.Numerics;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Units;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Scene;

/// <summary>The whole farm survives quitting and starting again.</summary>
public sealed class SaveRestartLoadTests : IDisposable
{
    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AQuitAndARestartBringBackLinesWorkersStorageAndSalesLevel()
    {
        _game.Host.RunFrames(1);
        ProductionLineController first = _game.Line(0);
        _game.Buy(first);
        _game.Host.RunUntil(() => first.StateMachine.ActualState == States.Normal, 5);

        // A full first line at level 16: fifteen workers, the first of them upgraded with the sixteenth love point.
        WorkerManager workers = first.WorkerManager;
        _game.Purse.AddCurrency(new ECurrency(1, 9));
        while (first.Level.Current < 16)
            first.Level.LevelUp();
        for (int love = 0; love < 16; love++)
        {
            workers.AddLove(1);
            workers.AddWorkerUsingLove();
        }
        Assert.Equal((15, 1), (workers.NumberOfWorkers, workers.NumberOfUpgradedWorkers));

        // The second line bought and building for its 30 s; the sales line two levels up.
        _game.LevelFarmTo(3);
        ProductionLineController second = _game.Line(1);
        _game.Host.RunFrames(1);
        _game.Buy(second);
        Assert.Equal(States.Building, second.StateMachine.ActualState);
        _game.SalesLine.Level.LevelUp();
        _game.SalesLine.Level.LevelUp();

        // Let the workers walk, stop and carry until their flags and cooldowns differ.
        _game.Host.RunUntil(() =>
            workers.Workers.Any(w => w.Capacity.IsLoaded()) && workers.Workers.Any(w => !w.Capacity.IsLoaded())
            && workers.Workers.Any(w => w.LoadResources.IsLoadingResource || w.UnloadResources.IsUnloadingResources)
            && _game.SalesLine.Storage.HaveResources, 60 * 60);
        WorkerData[] saved = [.. workers.Workers.Select(w => w.SaveWorkersData())];
        decimal stored = Plain.Of(_game.SalesLine.Storage.ResourcesAmount);
        decimal coins = Plain.Of(_game.Purse.Currency);
        string kind = workers.UnitID!;

        // Back a minute later: the second line's build is over while the game was closed.
        _game.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(2, _game.Lines.productionLines.Count);
        _game.Host.RunFrames(1);

        first = _game.Line(0);
        second = _game.Line(1);
        Assert.Equal((States.Normal, 16, true, true), (first.StateMachine.ActualState, first.Level.Current, first.Unlockable.IsBought, first.Unlockable.IsBuilt));
        Assert.Equal((3, 3), (_game.Farm.FarmLevel.Current, _game.SalesLine.Level.Current));
        Assert.Equal(coins, Plain.Of(_game.Purse.Currency));
        Assert.Equal(stored, Plain.Of(_game.SalesLine.Storage.ResourcesAmount) + TakenByTheFirstTruck());

        workers = first.WorkerManager;
        Assert.Equal(kind, workers.UnitID);
        Assert.Equal(16, workers.LoveMeter);
        for (int lane = 0; lane < saved.Length; lane++)
        {
            Worker worker = workers.GetWorkerByIndex(lane);
            Assert.Equal(lane, worker.Owner.SiblingIndex);
            Assert.Equal(saved[lane].isUpgraded, worker.WorkerUpgrade.IsUpgraded);
            Assert.Equal(saved[lane].isLoaded, worker.Capacity.IsLoaded());
            AssertOnLane(workers, lane, worker.Transform.Position);
        }
        // Cooldowns come back as saved; a worker with a stop pending takes the rest of it at its next stop.
        Assert.Equal(saved.Select(w => (w.loadCooldown, w.unloadCooldown)),
            workers.Workers.Select(w => (w.LoadResources.cooldown, w.UnloadResources.cooldown)));

        // The build that ended while away finishes on the first frame and brings a third, locked line below.
        Assert.Equal(States.Normal, second.StateMachine.ActualState);
        Assert.Equal(3, _game.Lines.productionLines.Count);
        Assert.Equal(States.Locked, _game.Line(2).StateMachine.ActualState);
        Assert.Equal(second.Transform.Position.Y - _game.Layout.lineSpacing, _game.Line(2).Transform.Position.Y, 4);
    }

    // Restored eggs leave on a truck before the first frame: at level 3 it takes up to 14 of them.
    private decimal TakenByTheFirstTruck() => _game.TrucksOnTheRoad.Sum(truck => Plain.Of(truck.AmountOfEggs!));

    // A restored worker stands somewhere on its own lane, between its unload and its load point.
    private static void AssertOnLane(WorkerManager workers, int lane, Vector3 world)
    {
        var container = workers.workersContainer!.Transform;
        Vector3 load = container.TransformPoint(workers.LoadPointOf(lane));
        Vector3 unload = container.TransformPoint(workers.UnloadPointOf(lane));
        Assert.Equal(load.Y, world.Y, 4);
        Assert.InRange(world.X, unload.X - 1e-4f, load.X + 1e-4f);
    }
}
