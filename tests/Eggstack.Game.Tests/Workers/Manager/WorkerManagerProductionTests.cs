/*
 * Checks how much a worker carries and how fast it walks at a given level. Production comes from
 * the config's formulas for the line's order, the speed factor from a base and a step shared by
 * all orders. The tests first ask the manager for chosen levels, then raise the line's level and
 * look at the manager's current values and at the workers already on their lanes.
 */
using Eggstack.Game.Tests.Workers.Units;

namespace Eggstack.Game.Tests.Workers.Manager;

public sealed class WorkerManagerProductionTests
{
    [Theory]
    [InlineData(0, 1, 20)]
    [InlineData(0, 3, 30)]
    [InlineData(0, 30, 165)]
    [InlineData(1, 10, 650)]
    [InlineData(2, 1, 2000)]
    [InlineData(2, 2, 2500)]
    public void ProductionIsTheOrdersBasePlusItsIncreasePerLevelAboveOne(int order, int level, int eggs)
    {
        // Lines take their order from their place in the stack, so order + 1 lines are built and
        // the last one is used.
        using var bed = new LineBed(lines: order + 1);
        var manager = bed.ManagerOf(order);

        Assert.Equal(order, manager.Order);
        // Base plus increase times (level - 1): order 1 at level 10 gives 200 + 50 x 9 = 650.
        Assert.Equal(eggs, Eggs.Worth(manager.WorkerProductionOnLevel(level)));
    }

    [Fact]
    public void ProductionIsANewNumberThatLeavesTheConfigAlone()
    {
        using var bed = new LineBed();
        var first = bed.Manager.ActualWorkerProduction();
        // Multiplied in place, so a number shared with the manager or the config would show up in
        // the checks below.
        first.Multiply(100);

        Assert.Equal(20m, Eggs.Worth(bed.Manager.ActualWorkerProduction()));
        Assert.Equal(20m, Eggs.Worth(bed.Config.WorkerBaseProductionPerOrder(0)));
        Assert.Equal(5m, Eggs.Worth(bed.Manager.WorkerProductionIncreasePerLevel()));
    }

    [Fact]
    public void ActualProductionAndSpeedFollowTheLinesLevel()
    {
        using var bed = new LineBed();
        bed.RunSteps(1);
        bed.LevelUpTo(11);

        // Ten levels above one: 20 + 5 x 10 = 70 eggs, and 1 + 0.01 x 10 = 1.1 for speed.
        Assert.Equal(70m, Eggs.Worth(bed.Manager.ActualWorkerProduction()));
        Assert.Equal(1.1f, bed.Manager.ActualSpeedModifier(), 5);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(11, 1.1f)]
    [InlineData(30, 1.29f)]
    public void SpeedFactorGrowsByOneHundredthPerLevel(int level, float factor)
    {
        using var bed = new LineBed();

        Assert.Equal(factor, bed.Manager.SpeedModifierOnLevel(level), 5);
    }

    [Fact]
    public void SpeedFactorAtLevelOneIsTheConfiguredBaseExactly()
    {
        using var bed = new LineBed();

        // Compared without a tolerance: level one adds no step to the base, so no rounding may
        // creep in.
        Assert.Equal(bed.Config.workerBaseSpeedModifier, bed.Manager.SpeedModifierOnLevel(1));
        Assert.Equal(3.5f, bed.Manager.WorkersTimeToPassDistance);
        Assert.Equal(0.01f, bed.Manager.WorkersSpeedMultiplierPerLevel);
    }

    [Fact]
    public void LevelUpGivesEveryWorkerTheNewCapacityAndPace()
    {
        using var bed = new LineBed();
        bed.RunSteps(1);
        bed.LevelUpTo(2);
        bed.Manager.AddWorkerWithoutLove();
        bed.Manager.AddWorkerWithoutLove();

        bed.LevelUpTo(5);

        foreach (var worker in bed.Manager.Workers)
        {
            // Both workers were added at level 2 and must follow to level 5: 20 + 5 x 4 = 40 eggs
            // and a pace of 1.04.
            Assert.Equal(40m, Eggs.Worth(worker.Capacity.Value));
            Assert.Equal(1.04f, worker.Movement.SpeedFromLevels, 5);
        }
        // Numbers can be changed in place, so each worker needs its own; a shared one would let
        // one worker's load alter the other's.
        Assert.NotSame(bed.Manager.Workers[0].Capacity.Value, bed.Manager.Workers[1].Capacity.Value);
    }
}
