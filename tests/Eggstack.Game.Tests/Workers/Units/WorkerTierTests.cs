/*
 * Pins the two multipliers on an unload: the tier factor of the line's state and the worker's own
 * upgrade. The factor is checked alone through Worker.TierFactor, then in a full unload on a line
 * loaded in a given state. That second test needs a LineBed, because the worker has to belong to a
 * line for its tier to count.
 */
using System.Numerics;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Workers.Manager;
using Eggstack.Game.Workers.Units;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Workers.Units;

/// <summary>What a worker's unload is worth by the line's prestige tier and its own upgrade.</summary>
public sealed class WorkerTierTests
{
    /// <summary>
    /// The factor stays 1 up to Normal, then doubles with each tier to 8; Maxed adds no further
    /// doubling.
    /// </summary>
    [Theory]
    [InlineData(States.Locked, 1)]
    [InlineData(States.Unlocked, 1)]
    [InlineData(States.Building, 1)]
    [InlineData(States.Normal, 1)]
    [InlineData(States.Upgraded1, 2)]
    [InlineData(States.Upgraded2, 4)]
    [InlineData(States.Upgraded3, 8)]
    [InlineData(States.Maxed, 8)]
    public void EachPrestigeTierDoublesWhatAnUnloadIsWorth(States state, int factor) =>
        Assert.Equal(factor, Worker.TierFactor(state));

    /// <summary>
    /// A cast can make an enum value that has no name, and such a value must fail rather than
    /// quietly pay as some tier.
    /// </summary>
    [Fact]
    public void StateOutsideTheLifeOfALineIsAnError() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Worker.TierFactor((States)8));

    [Theory]
    [InlineData(States.Normal, false, 30)]
    [InlineData(States.Normal, true, 60)]
    [InlineData(States.Upgraded1, false, 60)]
    [InlineData(States.Upgraded2, false, 120)]
    [InlineData(States.Upgraded2, true, 240)]
    [InlineData(States.Maxed, true, 480)]
    public void UnloadIsCapacityTimesTierTimesTwoWhenUpgraded(States state, bool upgraded, int eggs)
    {
        using var bed = new LineBed(lanes: 4);
        bed.LoadLine(1, new(), state);
        bed.Manager.AddWorkerWithoutLove();
        var worker = bed.Manager.GetWorkerByIndex(0);
        worker.UpdateCapacity(new EAmount(30m, 0));
        if (upgraded)
            worker.WorkerUpgrade.Upgrade();
        worker.Capacity.Load();
        // Placed loaded at the unload point and aimed at it, the worker begins its stop without
        // walking the lane.
        worker.Transform.Position = new Vector3(worker.Movement.UnloadPoint, 0f);
        worker.Movement.UpdateTarget(isLoaded: true);
        var unloads = new List<decimal>();
        worker.UnloadResources.ResourceUnloaded += amount => unloads.Add(Eggs.Worth(amount));

        bed.RunSteps(60);

        Assert.Equal([eggs], unloads);
        // This amount includes the tier but not the worker's upgrade: for Upgraded2 it is 30 * 4 =
        // 120, even in the row where the unload pays 240.
        Assert.Equal(30m * Worker.TierFactor(state), Eggs.Worth(worker.CalculateCapacityAfterProductionLineResets()));
        Assert.Equal(30m, Eggs.Worth(worker.Capacity.Value));
    }
}
