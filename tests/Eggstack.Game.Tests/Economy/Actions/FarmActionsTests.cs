/*
 * Drives the farm through the list of actions it offers, as a caller without a screen would, and
 * checks what each action changes. Every test starts from a new game that has run one frame, with
 * purchases collected from the Purchased event. Perform picks the one action that matches a kind
 * and a target, and fails if it is not on offer, so popups have to be closed before the next step.
 * The output and income tests first buy the first line, let it be built for two frames and staff
 * it.
 */
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Tests.Scene;

namespace Eggstack.Game.Tests.Economy.Actions;

/// <summary>The farm's actions, income and line output on the whole game scene, as the simulator and the views ask for them.</summary>
public sealed class FarmActionsTests : IDisposable
{
    private readonly GameBed _game = new();
    private readonly List<FarmPurchase> _purchases = [];

    public FarmActionsTests()
    {
        _game.Host.RunFrames(1);
        Actions.Purchased += _purchases.Add;
    }

    private FarmActions Actions => _game.Scene.Registry.Find<FarmActions>()!;

    private ProductionLineController First => _game.Line(0);

    [Fact]
    public void ANewFarmOffersItsFirstLineAtItsPriceAndBuyingItThroughTheActionIsAPurchase()
    {
        // Looks only at actions that cost something, so free ones may be offered beside it.
        FarmAction buy = Assert.Single(Actions.Available(), action => action.Price.Value > 0m);

        Assert.True(buy.Perform());

        Assert.Equal((FarmActionKind.BuyLine, 0), (buy.Kind, buy.Target));
        Assert.True(buy.Price.IsEqual(new ECurrency(600m, 0)));
        Assert.True(First.Unlockable.IsBought);
        // The purse starts at 1000, and the line's price of 600 leaves 400.
        Assert.True(_game.Purse.Currency.IsEqual(new ECurrency(400m, 0)));
        Assert.Equal([new FarmPurchase(FarmActionKind.BuyLine, 0, buy.Price)], _purchases, PurchaseComparer);
        Assert.DoesNotContain(Actions.Available(), action => action.Kind == FarmActionKind.BuyLine);
    }

    [Fact]
    public void AWorkingLineIsStaffedAndLevelledThroughItsControlsAndNothingIsOfferedUnderAPopup()
    {
        Perform(FarmActionKind.BuyLine, 0);
        _game.Host.RunFrames(2);

        Perform(FarmActionKind.SpawnWorker, 0);
        // The first monster's greeting covers the farm.
        Assert.Empty(Actions.Available());
        _game.ClosePopups();
        // Its one love point is spent, and the ball strikes for a second.
        Assert.DoesNotContain(Actions.Available(), action => action.Kind == FarmActionKind.SpawnWorker);
        Perform(FarmActionKind.LevelLine, 0);

        Assert.Equal(1, First.WorkerManager.NumberOfWorkers);
        Assert.Equal(2, First.Level.Current);
        Assert.Equal(new FarmPurchase(FarmActionKind.LevelLine, 0, new ECurrency(50m, 0)), _purchases[^1], PurchaseComparer);
        // Gives a popup time to appear, so the check below shows that levelling the line opens
        // none.
        _game.Host.RunSeconds(0.5f);
        Assert.Null(_game.Popups.TopPopup);
    }

    // A load of the first line at level 1 is 20 eggs: on screen a worker brings one every 3.5 s each
    // way plus a second at each end; off screen every 10 s.
    [Fact]
    public void ALinesOutputFollowsItsWorkersLevelAndPlaceOnScreen()
    {
        Perform(FarmActionKind.BuyLine, 0);
        _game.Host.RunFrames(2);
        Perform(FarmActionKind.SpawnWorker, 0);
        _game.ClosePopups();

        Assert.True(First.IsInView);
        // A round takes 2 × 3.5 + 2 × 1 = 9 s for 20 eggs, about 2.22 a second.
        Assert.Equal(20.0 / 9.0, ToDouble(First.EggsPerSecond()), 5);
        // Two loads of 25 eggs, with the 7 s of walking divided by 1.01: 50 / 8.93 is about 5.6 a
        // second.
        Assert.Equal(2 * 25.0 / (7.0 / 1.01 + 2.0), ToDouble(First.EggsPerSecondAt(2, 2, 0)), 4);
        // Lines below the first view: the last of them is locked, and nobody works there yet.
        for (int order = 1; order <= 3; order++)
            _game.BuyAndBuild(_game.Line(order));
        ProductionLineController deep = _game.Line(_game.Lines.productionLines.Count - 1);
        Assert.False(deep.IsInView);
        Assert.True(deep.EggsPerSecond().IsEqual(new EAmount(0m, 0)));
        // An upgraded worker's double unload is an on-screen one only.
        Assert.True(deep.EggsPerSecondAt(1, 1, 1).IsEqual(new EAmount(2m, deep.Order)));
    }

    [Fact]
    public void TheIncomeIsWhatTheTrucksSoldOverTheLastMinute()
    {
        Perform(FarmActionKind.BuyLine, 0);
        _game.Host.RunFrames(2);
        Perform(FarmActionKind.SpawnWorker, 0);
        _game.ClosePopups();
        var sold = new List<(double At, decimal Coins)>();
        // Each sale is stamped with the same clock that later marks the end of the window.
        _game.SalesLine.Profit.Sold += coins => sold.Add((_game.Host.Clock.Now.Subtract(DateTime.MinValue).TotalSeconds, (decimal)ToDouble(coins)));

        // The wall clock and the game are moved together second by second. Ninety seconds outlast
        // the window, so the earliest sales have to drop out of the measure.
        for (int second = 0; second < 90; second++)
        {
            _game.Host.AdvanceClock(TimeSpan.FromSeconds(1));
            _game.Host.RunSeconds(1f);
        }

        double now = _game.Host.Clock.Now.Subtract(DateTime.MinValue).TotalSeconds;
        decimal lastMinute = sold.Where(sale => sale.At >= now - IncomeMeter.WindowSeconds).Sum(sale => sale.Coins);
        Assert.NotEmpty(sold);
        // The sum is divided by the whole window, not by the time since the first sale.
        Assert.Equal((double)lastMinute / IncomeMeter.WindowSeconds, ToDouble(Actions.IncomePerSecond()), 6);
    }

    [Fact]
    public void TheIncomeIsMeasuredWithTheClockAtTheStartOfTheCalendar()
    {
        Perform(FarmActionKind.BuyLine, 0);
        _game.Host.RunFrames(2);
        Perform(FarmActionKind.SpawnWorker, 0);
        _game.ClosePopups();
        int sales = 0;
        _game.SalesLine.Profit.Sold += _ => sales++;
        // Ten seconds after the earliest DateTime there is no room for a full window, and
        // subtracting one from the current time would throw.
        _game.Host.Clock.Set(DateTime.MinValue.AddSeconds(10));

        // Stops at the first sale and gives up after 40 game seconds.
        for (int second = 0; second < 40 && sales == 0; second++)
            _game.Host.RunSeconds(1f);

        Assert.True(sales > 0, "no truck sold");
        Assert.True(Actions.IncomePerSecond().Value >= 0m);
    }

    /// <summary>
    /// Doubles round, so the callers compare to a fixed number of decimals.
    /// </summary>
    private static double ToDouble(EHighNotationNumbers number) => (double)number.Value * Math.Pow(10, number.PowerOfTen);

    private void Perform(FarmActionKind kind, int target) =>
        Assert.True(Assert.Single(Actions.Available(), action => action.Kind == kind && action.Target == target).Perform());

    /// <summary>
    /// Prices are compared by IsEqual, as amounts and not as references. The hash uses the kind
    /// alone, which is enough because equal purchases share it.
    /// </summary>
    private static readonly IEqualityComparer<FarmPurchase> PurchaseComparer = EqualityComparer<FarmPurchase>.Create(
        (a, b) => a!.Kind == b!.Kind && a.Target == b.Target && a.Price.IsEqual(b.Price), purchase => purchase.Kind.GetHashCode());

    public void Dispose() => _game.Dispose();
}
