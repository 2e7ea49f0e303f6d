/*
 * Exercises the rules that tie a line's level, its love meter and its workers together, on a line
 * of four lanes. The level sets how many workers and how much love are allowed; love then buys
 * workers until the line is full and upgrades them after that. The tests share a fresh bed and a
 * count of WorkerManagerUpdate events, so each also sees whether a step was announced. Tests that
 * need another starting level load their own bed or go through FillLine.
 */
namespace Eggstack.Game.Tests.Workers.Manager;

/// <summary>The love meter, the level limits and spending love on workers and upgrades.</summary>
public sealed class WorkerManagerLoveTests : IDisposable
{
    private readonly LineBed _bed = new(lanes: 4);
    /// <summary>
    /// Counts update events since the test began. Tests set it back to zero when their preparation
    /// raises events of its own.
    /// </summary>
    private int _updates;

    public WorkerManagerLoveTests()
    {
        _bed.Manager.WorkerManagerUpdate += () => _updates++;
        _bed.RunSteps(1);
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void NewLineHasOneWorkerAndOneLovePointAllowedAndNothingElse()
    {
        var manager = _bed.Manager;

        // In order: love held, love allowed, workers allowed, workers present.
        // AreAllWorkersUpgraded holds for an empty line, so it does not by itself mean that the
        // line is finished.
        Assert.Equal((0, 1, 1, 0), (manager.LoveMeter, manager.AvailableLove, manager.AvailableWorkers, manager.NumberOfWorkers));
        Assert.True(manager.CanCollectLove);
        Assert.True(manager.AreAllWorkersUpgraded);
        Assert.False(manager.IsMaxed);
        Assert.Equal(4, manager.WorkersCapacity);
        Assert.Equal(8, manager.LoveMeterCap);
    }

    /// <summary>
    /// The limit is checked before adding, not after. At level 1 the allowance is 1: a meter at 0
    /// takes all 3 points, and the next point is refused because 3 is already above 1.
    /// </summary>
    [Fact]
    public void LoveFillsOnlyWhileBelowWhatTheLevelAllowsButIsNotClampedToIt()
    {
        _bed.Manager.AddLove(3);
        Assert.Equal(3, _bed.Manager.LoveMeter);

        _bed.Manager.AddLove(1);
        Assert.Equal(3, _bed.Manager.LoveMeter);
        Assert.False(_bed.Manager.CanCollectLove);
        // The refused point raises an update as well, so an event does not prove that the meter
        // changed.
        Assert.Equal(2, _updates);
    }

    /// <summary>
    /// Workers are the level capped at the 4 lanes, love the level capped at 8: level 6 gives 4 and
    /// 6, level 12 gives 4 and 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 4, 4)]
    [InlineData(6, 4, 6)]
    [InlineData(8, 4, 8)]
    [InlineData(12, 4, 8)]
    public void EachLevelAllowsOneMoreWorkerAndLovePointUpToTheCaps(int level, int workers, int love)
    {
        using var bed = new LineBed(lanes: 4);
        bed.LoadLine(level, new());

        Assert.Equal((workers, love), (bed.Manager.AvailableWorkers, bed.Manager.AvailableLove));
        Assert.Equal(love == 8, bed.Manager.IsLoveMeterMaxed);
    }

    [Fact]
    public void LoveBuysAWorkerOnlyWhenTheLevelAllowsOne()
    {
        _bed.LevelUpTo(2);
        _bed.Manager.AddLove(3);
        _bed.Manager.AddWorkerUsingLove();
        _bed.Manager.AddWorkerUsingLove();
        Assert.Equal(2, _bed.Manager.NumberOfWorkers);

        // Level 2 allows two workers, so this call adds none and spends nothing: 3 love less 2
        // workers leaves a potential of 1, which buys the third worker once level 3 is reached.
        _bed.Manager.AddWorkerUsingLove();
        Assert.Equal(2, _bed.Manager.NumberOfWorkers);
        Assert.Equal(1f, _bed.Manager.GetLovePotential());

        _bed.LevelUpTo(3);
        _bed.Manager.AddWorkerUsingLove();
        Assert.Equal(3, _bed.Manager.NumberOfWorkers);
    }

    [Fact]
    public void WithoutLoveNoWorkerIsBought()
    {
        _bed.Manager.AddWorkerUsingLove();

        Assert.Equal(0, _bed.Manager.NumberOfWorkers);
        // A purchase that fails for lack of love raises no event, unlike a refused AddLove.
        Assert.Equal(0, _updates);
    }

    [Fact]
    public void OnAFullLineLoveUpgradesWorkersInListOrderUntilItIsSpent()
    {
        // The four workers count against the meter although they were added without love: 6 - 4
        // leaves 2. Of the three calls below, two upgrade a worker and the third finds nothing
        // left to spend.
        FillLine(level: 6);
        _bed.Manager.AddLove(6);
        Assert.Equal(6, _bed.Manager.LoveMeter);
        Assert.Equal(2f, _bed.Manager.GetLovePotential());
        Assert.True(_bed.Manager.IsUpgrading);

        _bed.Manager.AddWorkerUsingLove();
        _bed.Manager.AddWorkerUsingLove();
        _bed.Manager.AddWorkerUsingLove();

        Assert.Equal([true, true, false, false], _bed.Manager.Workers.Select(w => w.WorkerUpgrade.IsUpgraded));
        Assert.Equal(2, _bed.Manager.NumberOfUpgradedWorkers);
        Assert.Equal(0f, _bed.Manager.GetLovePotential());
    }

    [Fact]
    public void NotMaxedUntilTheLoveMeterMayHoldItsCapEvenWithEveryWorkerUpgraded()
    {
        // The meter holds 7, of which 4 stand for workers and 3 pay for upgrades. The fourth
        // upgrade has to come without love.
        FillLine(level: 7);
        _bed.Manager.AddLove(7);
        for (int i = 0; i < 3; i++)
            _bed.Manager.AddWorkerUsingLove();
        _bed.Manager.AddWorkerWithoutLove();
        Assert.True(_bed.Manager.AreWorkersMaxed);
        Assert.True(_bed.Manager.AreAllWorkersUpgraded);
        Assert.False(_bed.Manager.IsMaxed);

        // Only the allowance rises to 8 here; the meter still holds 7. IsMaxed therefore looks at
        // what the level allows, not at the love collected.
        _bed.LevelUpTo(8);
        Assert.True(_bed.Manager.IsMaxed);
    }

    [Fact]
    public void WithoutLoveAWorkerIsAddedThenTheNextNotUpgradedOneIsUpgraded()
    {
        _bed.Manager.AddWorkerWithoutLove();
        // Level 1 allows one worker, so this call does nothing; it does not fall back to an
        // upgrade while lanes are still empty.
        _bed.Manager.AddWorkerWithoutLove();
        Assert.Equal(1, _bed.Manager.NumberOfWorkers);

        FillLine(level: 4);
        _bed.Manager.AddWorkerWithoutLove();
        _bed.Manager.AddWorkerWithoutLove();
        Assert.Equal(2, _bed.Manager.NumberOfUpgradedWorkers);
    }

    [Fact]
    public void InitMaxedFillsEverySlotAndUpgradesEveryWorkerOneEventAStep()
    {
        _updates = 0;
        _bed.Manager.InitMaxed();

        Assert.Equal(4, _bed.Manager.NumberOfWorkers);
        Assert.True(_bed.Manager.AreAllWorkersUpgraded);
        Assert.True(_bed.Manager.IsMaxed);
        // Four adds and four upgrades, each with its own event.
        Assert.Equal(8, _updates);
    }

    [Fact]
    public void FullLoveMeterFillsBothWaysWithoutAnEvent()
    {
        // Raises the allowance along with the meter, although the line is still at level 1.
        _bed.Manager.SetLoveMeterAtMaxLevel();

        Assert.Equal((8, 8), (_bed.Manager.LoveMeter, _bed.Manager.AvailableLove));
        Assert.Equal(0, _updates);
    }

    [Fact]
    public void ResetRemovesEveryWorkerAndKeepsLoveAndKindWithoutAnEvent()
    {
        FillLine(level: 5);
        _bed.Manager.AddLove(5);
        // Copied because Reset empties the manager's list, and the old workers are looked at
        // afterwards.
        var workers = _bed.Manager.Workers.ToArray();
        string? kind = _bed.Manager.UnitID;
        _updates = 0;

        _bed.Manager.Reset();

        Assert.Equal(0, _bed.Manager.NumberOfWorkers);
        // The worker allowance falls back to 1 although the line is at level 5, while the love
        // allowance stays at 5.
        Assert.Equal(1, _bed.Manager.AvailableWorkers);
        Assert.Equal((5, 5), (_bed.Manager.LoveMeter, _bed.Manager.AvailableLove));
        Assert.Equal(kind, _bed.Manager.UnitID);
        Assert.Equal(0, _updates);
        // The objects are only marked at this point; they leave the container during the next
        // step.
        Assert.All(workers, w => Assert.True(w.Owner.IsDestroyPending));
        _bed.RunSteps(1);
        Assert.Empty(_bed.Manager.workersContainer!.Children);
    }

    [Fact]
    public void EveryAddUpgradeLevelUpAndLoveRaisesOneUpdate()
    {
        _bed.Manager.AddLove(1);
        _bed.Manager.AddWorkerUsingLove();
        _bed.LevelUpTo(2);
        // One each for the love, the worker and the single level-up.
        Assert.Equal(3, _updates);

        FillLine(level: 4);
        _updates = 0;
        _bed.Manager.AddWorkerWithoutLove();
        Assert.Equal(1, _updates);
    }

    /// <summary>
    /// The list holds two workers, so 2 is the first index past its end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void WorkerIndexOutsideTheListIsAnError(int index)
    {
        _bed.LevelUpTo(2);
        _bed.Manager.AddWorkerWithoutLove();
        _bed.Manager.AddWorkerWithoutLove();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _bed.Manager.GetWorkerByIndex(index));
        Assert.Contains("Index Out of WorkersList", error.Message);
        Assert.Same(_bed.Manager.Workers[1], _bed.Manager.GetWorkerByIndex(1));
    }

    // Raises the level and fills every one of the four slots without love.
    private void FillLine(int level)
    {
        // The level comes first because it limits the adds. Below level 4 the adds would stop
        // before the four slots are full and the loop would not end, so pass 4 or more.
        _bed.LevelUpTo(level);
        while (!_bed.Manager.AreWorkersMaxed)
            _bed.Manager.AddWorkerWithoutLove();
    }
}
