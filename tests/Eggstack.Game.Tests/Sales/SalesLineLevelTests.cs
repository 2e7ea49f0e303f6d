/*
 * Checks what a level-up costs, what it changes and what the view is told about the next level.
 * LevelUp takes the next level's cost from the purse, moves Current up by one, raises LeveledUp
 * and brings in the new truck capacity and speed; with too few coins it does none of this. Tests
 * that begin at a higher level seed a save before calling Start, which also sets the coins.
 */
using Eggstack.Game.Numbers;
using static Eggstack.Game.Tests.Sales.SalesAsserts;

namespace Eggstack.Game.Tests.Sales;

public sealed class SalesLineLevelTests : IDisposable
{
    private readonly SalesLineScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Level 2 costs 120, so 119 coins change nothing. With 500 the remaining 380 would also cover
    /// level 3 at 150, yet one call raises one level only.
    /// </summary>
    [Theory]
    [InlineData(100, 1, "100")]
    [InlineData(119, 1, "119")]
    [InlineData(120, 2, "0")]
    [InlineData(500, 2, "380")]
    public void LevellingUpPaysTheNextLevelsCostOrDoesNothing(int coins, int level, string coinsLeft)
    {
        _scene.Start(coins);
        var raised = new List<int>();
        _scene.Controller.Level.LeveledUp += raised.Add;

        _scene.Controller.Level.LevelUp();

        Assert.Equal(level, _scene.Controller.Level.Current);
        // The event carries the level reached and fires once, or not at all when the level-up is
        // refused.
        Assert.Equal(level == 2 ? [2] : [], raised);
        AssertAmount(_scene.Purse.Currency, coinsLeft);
    }

    [Fact]
    public void ALevelUpRaisesCapacityAndSpeedAndKeepsTheLoadOfTrucksOnTheRoad()
    {
        _scene.Start(coins: 120);
        _scene.Controller.Storage.AddResource(new EAmount(30m, 0));
        var onRoad = Assert.Single(_scene.TrucksOnRoad);

        _scene.Controller.Level.LevelUp();

        AssertAmount(_scene.Controller.VehicleManager.TruckCapacity, "12");
        Assert.Equal(1.01f, _scene.Controller.VehicleManager.Speed, 5);
        AssertAmount(_scene.Controller.Profit.EggProfit, "1");
        // A load is fixed when the truck leaves, so this one keeps 9 although capacity is now 12.
        // The 21 eggs left are enough to fill the next truck to the new capacity.
        AssertAmount(onRoad.AmountOfEggs!, "9");
        _scene.RunUntilPastReleasePoint(onRoad);
        var next = _scene.TrucksOnRoad.Single(t => t != onRoad);
        AssertAmount(next.AmountOfEggs!, "12");
    }

    [Fact]
    public void FromLevelTenTheNextLevelCostsAThousandAndAddsSixteenEggsAndCoinsPerTruck()
    {
        _scene.SeedSave(level: 10, eggs: 0m);
        _scene.Start(coins: 1000);
        var controller = _scene.Controller;

        AssertAmount(controller.Level.NextLevelCost(), "1000");
        AssertAmount(controller.VehicleManager.TruckCapacity, "80");
        // Passing true asks for the gain alone, 96 − 80 = 16, and false for the next level's full
        // figure. The profit calls below follow the same rule.
        AssertAmount(controller.GetVehicleCapacityOnNextLevel(true), "16");
        AssertAmount(controller.GetVehicleCapacityOnNextLevel(false), "96");
        // Profit per full truck is egg profit times capacity: 1 × 80.
        AssertAmount(controller.CalculateSalesLineProfit(), "80");
        AssertAmount(controller.CalculateSalesLineProfitNextLevel(true), "16");
        AssertAmount(controller.CalculateSalesLineProfitNextLevel(false), "96");
        // Exactly the cost is enough; no coin has to be left over.
        Assert.True(controller.Level.CanAffordLevelUp);

        controller.Level.LevelUp();

        Assert.Equal(11, controller.Level.Current);
        AssertAmount(controller.VehicleManager.TruckCapacity, "96");
        AssertAmount(_scene.Purse.Currency, "0");
    }

    [Fact]
    public void FiguresForTheViewAreNewNumbers()
    {
        _scene.Start();
        var controller = _scene.Controller;

        // Add changes its number in place, so a figure sharing an object with the controller would
        // carry the extra 5 into the checks below.
        controller.CalculateSalesLineProfit().Add(new ECurrency(5m, 0));
        controller.GetVehicleCapacityOnNextLevel(true).Add(new EAmount(5m, 0));

        AssertAmount(controller.Profit.EggProfit, "1");
        AssertAmount(controller.VehicleManager.TruckCapacity, "9");
    }

    /// <summary>
    /// Level 11 runs at 1 + 10 × 0.01 = 1.1, shown as 110. The gain stays at 1 even at level 101,
    /// because it is a share of the level-one speed, not of the current one.
    /// </summary>
    [Theory]
    [InlineData(1, "100", "1")]
    [InlineData(11, "110", "1")]
    [InlineData(101, "200", "1")]
    public void TruckSpeedIsShownInPercentOfTheLevelOneSpeed(int level, string speed, string nextLevelGain)
    {
        _scene.SeedSave(level, eggs: 0m);
        _scene.Start();

        Assert.Equal(speed, _scene.Controller.TruckSpeedForView());
        Assert.Equal(nextLevelGain, _scene.Controller.TruckSpeedOnNextLevelForView());
    }

    [Fact]
    public void ALevelUpMoneyCantCoverLeavesEverythingAsItWas()
    {
        _scene.SeedSave(level: 20, eggs: 0m);
        // Level 21 costs 10000, far more than these coins.
        _scene.Start(coins: 999);
        int changes = 0;
        // Subscribed after Start, so that setting up the coins is not counted as a change.
        _scene.Purse.CurrencyChanged += _ => changes++;

        _scene.Controller.Level.LevelUp();

        Assert.Equal(20, _scene.Controller.Level.Current);
        Assert.False(_scene.Controller.Level.CanAffordLevelUp);
        Assert.Equal(0, changes);
    }
}
