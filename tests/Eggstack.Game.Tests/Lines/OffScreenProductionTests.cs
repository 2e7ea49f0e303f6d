/*
 * Checks the eggs a line delivers by timer while the camera cannot see it. A test seeds a line
 * with a number of workers, launches it with eggs, moves the camera away and counts the active
 * eggs on the collect line after set times. Each worker delivers once in ten seconds and they take
 * turns, so n workers give an egg every 10 / n seconds; the run times are chosen just before or
 * just after such a moment.
 */
using System.Numerics;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Resources;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines;

public class OffScreenProductionTests
{
    private static readonly Vector3 FarAway = new(0f, 500f, -10f);

    /// <summary>
    /// The loads of 1 to 4 tell the workers apart. Deliveries fall at 2.5, 5, 7.5, 10 and 12.5
    /// seconds, so there is none at 2.4, one at 2.6 and five at 12.6, the fifth from the first
    /// worker again.
    /// </summary>
    [Fact]
    public void FourWorkersOffScreenDeliverInTurnEveryTwoAndAHalfSeconds()
    {
        using var bed = WorkingLine(workers: 4, state: States.Normal);
        for (int i = 0; i < 4; i++)
            bed.Line(0).WorkerManager.GetWorkerByIndex(i).UpdateCapacity(new EAmount(i + 1, 0));
        bed.Camera.Transform.Position = FarAway;

        bed.Host.RunSeconds(2.4f);
        Assert.Empty(Eggs(bed));

        bed.Host.RunSeconds(0.2f);
        Assert.Equal([1m], Amounts(bed));

        bed.Host.RunSeconds(10f);
        Assert.Equal([1m, 2m, 3m, 4m, 1m], Amounts(bed));
    }

    [Fact]
    public void ATierMultipliesWhatTheOffScreenLineDelivers()
    {
        using var bed = WorkingLine(workers: 1, state: States.Upgraded2);
        bed.Camera.Transform.Position = FarAway;

        bed.Host.RunSeconds(10.1f);

        // Order 0 at level 4: 20 + 5 × 3 = 35 eggs a load, four times over in the second tier.
        Assert.Equal([140m], Amounts(bed));
    }

    [Fact]
    public void AVisibleLineDeliversNothingExtraUntilItGoesOffScreenAndStopsWhenItComesBack()
    {
        using var bed = WorkingLine(workers: 2, state: States.Normal);

        bed.Host.RunSeconds(12f);
        Assert.Empty(Eggs(bed));

        // Two workers deliver every 5 seconds, so 5.1 seconds away give exactly one egg, and the
        // 12 seconds after the return would show two more if the timer had gone on.
        bed.Camera.Transform.Position = FarAway;
        bed.Host.RunSeconds(5.1f);
        Assert.Single(Eggs(bed));

        bed.Camera.Transform.Position = new Vector3(0f, -3f, -10f);
        bed.Host.RunSeconds(12f);
        Assert.Single(Eggs(bed));
    }

    // A line that has never been on screen has no leaving to start its deliveries by, and one that
    // gains workers while away must deliver for all of them, not at the pace of the few it left with.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WorkersAddedWhileTheLineIsOffScreenEachDeliverEveryTenSeconds(int workersBefore)
    {
        var bed = new LineBed();
        bed.SeedLines(LineBed.Record(0, States.Normal, level: 4, isBought: true, isBuilt: true, workers: Workers(workersBefore)));
        using var _ = bed.Launch(sceneLines: 0, withEggs: true);
        bed.Camera.Transform.Position = FarAway;
        bed.Host.RunSeconds(1f);

        WorkerManager workers = bed.Line(0).WorkerManager;
        while (workers.NumberOfWorkers < 4)
        {
            workers.AddLove(1);
            workers.AddWorkerUsingLove();
        }
        // Four workers fit four deliveries into ten seconds; at the pace of a single worker only
        // one egg would come.
        bed.Host.RunSeconds(10.1f);

        Assert.Equal(4, Eggs(bed).Count);
    }

    [Fact]
    public void ALineStillBuildingOffScreenStartsNoDeliveriesEvenOnceItWorks()
    {
        using var bed = new LineBed();
        // The build ended one second before the bed's start date, so the line finishes by itself
        // once launched, out of view. The 20 seconds would hold several deliveries of two workers.
        bed.SeedLines(LineBed.Record(0, States.Building, level: 2, isBought: true,
            unlockDate: LineBed.StartDate.AddSeconds(-1), workers: Workers(2)));
        bed.Launch(sceneLines: 0, withEggs: true);
        bed.Camera.Transform.Position = FarAway;

        bed.Host.RunSeconds(20f);

        Assert.Equal(States.Normal, bed.Line(0).StateMachine.ActualState);
        Assert.Equal(2, bed.Line(0).WorkerManager.NumberOfWorkers);
        Assert.Empty(Eggs(bed));
    }

    private static LineBed WorkingLine(int workers, States state)
    {
        var bed = new LineBed();
        bed.SeedLines(LineBed.Record(0, state, level: 4, isBought: true, isBuilt: true, workers: Workers(workers)));
        return bed.Launch(sceneLines: 0, withEggs: true);
    }

    private static WorkerManagerData Workers(int count)
    {
        var data = new WorkerManagerData { loveMeter = count, workerID = "blob" };
        for (int i = 0; i < count; i++)
            data.workersData.Add(new() { order = i });
        return data;
    }

    /// <summary>
    /// Children without a Resource drop out in OfType, and inactive eggs are not counted.
    /// </summary>
    private static List<Resource> Eggs(LineBed bed) =>
        [.. bed.CollectLine!.Children.Select(child => child.GetComponent<Resource>()).OfType<Resource>().Where(egg => egg.Owner.ActiveSelf)];

    /// <summary>
    /// Multiplies the power of ten back in, so that 1.4 with power 2 and 140 with power 0 both
    /// compare as 140.
    /// </summary>
    private static List<decimal> Amounts(LineBed bed) =>
        [.. Eggs(bed).Select(egg => egg.Amount.Value * (decimal)Math.Pow(10, egg.Amount.PowerOfTen))];
}
