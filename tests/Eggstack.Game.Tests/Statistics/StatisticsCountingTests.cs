/*
 * Checks what the farm statistics count by playing real events in a GameBed and comparing the
 * figures before and after. The helpers at the end drive the game: LoadTruck sends a truck,
 * SellTruck waits for its sale as well, and FillToItsCap readies a line for its reset. Tests
 * compare differences where setup may already have counted something.
 */
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Statistics;
using Eggstack.Game.Tests.Scene;

namespace Eggstack.Game.Tests.Statistics;

public sealed class StatisticsCountingTests : IDisposable
{
    private readonly GameBed _bed = new();

    public StatisticsCountingTests()
    {
        _bed.Host.RunFrames(2);
        _bed.FinishTutorial();
    }

    public void Dispose() => _bed.Dispose();

    private FarmStatistics Figures => _bed.Scene.Registry.Find<StatisticsKeeper>()!.Statistics;

    /// <summary>
    /// Each row holds a name, a setup, the event and what the event adds. A truck that has just
    /// left adds 1 truck but no eggs, since eggs count at the sale; selling 5 eggs adds both.
    /// Levelling the farm adds nothing to these four.
    /// </summary>
    public static TheoryData<string, Action<GameBed>, Action<GameBed>, (int Trucks, string Eggs, int Lines, int Resets)> Events => new()
    {
        { "a truck leaves", _ => { }, bed => LoadTruck(bed, 5), (1, "0", 0, 0) },
        { "a truck sells its load", _ => { }, bed => SellTruck(bed, 5), (1, "5", 0, 0) },
        { "a line is bought", _ => { }, bed => bed.BuyAndBuild(bed.Line(0)), (0, "0", 1, 0) },
        { "a line is reset", bed => FillToItsCap(bed, bed.Line(0)), bed => Assert.True(bed.Line(0).ResetProductionLine()), (0, "0", 0, 1) },
        { "the farm levels up", _ => { }, bed => bed.LevelFarmTo(3), (0, "0", 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EachCountCountsItsOwnEventAndNoOther(string happening, Action<GameBed> before, Action<GameBed> happen,
        (int Trucks, string Eggs, int Lines, int Resets) added)
    {
        // Setup runs before the baseline is read, so the purchase made while filling a line isn't
        // counted as part of its reset.
        before(_bed);
        (int trucks, EAmount eggs, int lines, int resets) = (Figures.TrucksSent, Figures.EggsSold.Clone(), Figures.LinesBought, Figures.LineResets);

        happen(_bed);

        // Subtract changes the amount it is called on, so it works on a clone and leaves the live
        // statistics alone.
        EAmount eggsAdded = Figures.EggsSold.Clone();
        eggsAdded.Subtract(eggs);
        var counted = (Figures.TrucksSent - trucks, eggsAdded.View(false), Figures.LinesBought - lines, Figures.LineResets - resets);
        Assert.True(counted == added, $"{happening}: counted {counted}, expected {added}");
    }

    [Fact]
    public void CoinsEarnedAddUpEveryIncomeAndPaymentsNeverTakeFromThem()
    {
        _bed.Purse.AddCurrency(new ECurrency(250m, 0));
        ECurrency sale = SellTruck(_bed, 5);
        Assert.True(_bed.Purse.Pay(new ECurrency(200m, 0)));

        // Income is 250 plus the sale; the 200 paid out must not lower it. The best minute holds
        // the sale alone, because the 250 didn't come from a truck.
        ECurrency expected = new ECurrency(250m, 0);
        expected.Add(sale);
        Assert.True(expected.IsEqual(Figures.CoinsEarned), $"earned {Figures.CoinsEarned.View(true)}, expected {expected.View(true)}");
        Assert.True(sale.IsEqual(Figures.BestMinuteCoins), $"best minute {Figures.BestMinuteCoins.View(true)}, the one sale {sale.View(true)}");
    }

    [Fact]
    public void TimePlayedCountsTheWindowsSecondsNotTheFeversNorTheTimeAway()
    {
        double start = Figures.PlayedSeconds;
        _bed.Host.RunSeconds(10f);
        Assert.Equal(10, Figures.PlayedSeconds - start, 1);

        // Fever runs the farm four times as fast, not the player's clock.
        _bed.Scene.Time.TimeScale = 4f;
        // Ten window seconds at scale 4 are forty farm seconds, yet the total must go from 10 to
        // 20, not to 50.
        _bed.Host.RunSeconds(10f);
        _bed.Scene.Time.TimeScale = 1f;
        Assert.Equal(20, Figures.PlayedSeconds - start, 1);

        // Neither the hour on the clock nor the five seconds run while paused may count, so the
        // total stays at 20.
        _bed.Host.Pause();
        _bed.Host.AdvanceClock(TimeSpan.FromHours(1));
        _bed.Host.RunSeconds(5f);
        _bed.Host.Resume();
        Assert.Equal(20, Figures.PlayedSeconds - start, 1);
    }

    [Fact]
    public void AResetKeepsEveryFigure()
    {
        FillToItsCap(_bed, _bed.Line(0));
        // A sale beforehand gives eggs and coins values above zero, so a reset that cleared them
        // would be noticed.
        SellTruck(_bed, 5);
        StatisticsData before = Figures.ToRecord();

        Assert.True(_bed.Line(0).ResetProductionLine());

        StatisticsData after = Figures.ToRecord();
        Assert.Equal(before.lineResets + 1, after.lineResets);
        Assert.Equal((before.trucksSent, before.linesBought, before.farmStarted), (after.trucksSent, after.linesBought, after.farmStarted));
        Assert.True(after.eggsSold!.IsEqual(before.eggsSold!) && after.coinsEarned!.IsMoreThan(before.coinsEarned!, true));
    }

    /// <summary>Puts <paramref name="eggs"/> in the sales line's storage, which sends a truck off with them.</summary>
    internal static void LoadTruck(GameBed bed, int eggs)
    {
        // The frame after the eggs arrive lets the sales line send the truck.
        bed.SalesLine.Storage.AddResource(new EAmount(eggs, 0));
        bed.Host.RunFrames(1);
    }

    /// <summary>Sends a truck with <paramref name="eggs"/> and runs until it has sold them; returns what the purse was credited.</summary>
    internal static ECurrency SellTruck(GameBed bed, int eggs)
    {
        ECurrency? sold = null;
        void OnSold(ECurrency coins) => sold = coins.Clone();
        // The handler is attached before the eggs are stored so that the sale can't be missed, and
        // detached afterwards so that later sales don't reach it. The clone keeps the credited sum
        // whatever becomes of the event's own object.
        bed.SalesLine.Profit.Sold += OnSold;
        LoadTruck(bed, eggs);
        bed.Host.RunUntil(() => sold is not null, 2000);
        bed.SalesLine.Profit.Sold -= OnSold;
        return sold!;
    }

    // Bought and built, at its level cap with every worker upgraded: ready for its reset.
    private static void FillToItsCap(GameBed bed, ProductionLineController line)
    {
        bed.BuyAndBuild(line);
        // 1 with exponent 30 is enough coins for all the upgrades below.
        bed.Purse.AddCurrency(new ECurrency(1m, 30));
        var normal = Assert.IsType<Normal>(line.StateMachine.CurrentState);
        while (!line.Level.IsMaxed)
            normal.ButtonAction();
        while (line.WorkerManager.CanCollectLove)
            line.WorkerManager.AddLove(1);
        // The bound of 30 tries ends the loop even if spawning stops making progress; the
        // assertion below then reports it.
        for (int i = 0; i < 30 && !line.WorkerManager.AreAllWorkersUpgraded; i++)
            normal.TryToSpawnWorker();
        bed.Host.RunFrames(1);
        Assert.True(line.WorkerManager.AreAllWorkersUpgraded);
    }
}
