/*
 * Tests the level counter of a single line: what the next level costs, when it can be bought, and
 * how the level is set without paying. The beds launch with no scene lines, and each test builds a
 * ProductionLineLevel directly on the bed's farm and configuration. LevelUp pays from the farm's
 * purse and then raises LeveledUp, while Reset and InitMaxed set the level silently.
 */
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Lines;

public class ProductionLineLevelTests
{
    // order, level, cost mantissa, cost power
    [Theory]
    [InlineData(0, 1, 5.0, 1)]
    [InlineData(0, 7, 3.5, 2)]
    [InlineData(2, 1, 1.5, 4)]
    [InlineData(2, 30, 4.5, 5)]
    [InlineData(5, 12, 3.6, 8)]
    public void LevelUpCostGrowsLinearlyWithTheLevel(int order, int level, double mantissa, int power)
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        // The cost is the order's base cost times the current level: order 2 at level 30 costs 1.5
        // × 10^4 × 30 = 4.5 × 10^5.
        var lineLevel = new ProductionLineLevel(order, bed.Farm, bed.LineConfig, level);

        LineAsserts.Money((decimal)mantissa, power, lineLevel.LevelUpCost());
        // Two calls must give two objects, so a caller that changes one cannot alter a later cost.
        Assert.NotSame(lineLevel.LevelUpCost(), lineLevel.LevelUpCost());
    }

    [Fact]
    public void ANewLevelStartsAtTheConfiguredLevel()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        bed.LineConfig.initialLineLevel = 4;

        Assert.Equal(4, new ProductionLineLevel(0, bed.Farm, bed.LineConfig).Current);
        // A level passed in, such as a saved one, wins over the configured start.
        Assert.Equal(9, new ProductionLineLevel(0, bed.Farm, bed.LineConfig, 9).Current);
    }

    [Fact]
    public void ExactlyEnoughMoneyBuysTheLevelAndLeavesNothing()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var lineLevel = new ProductionLineLevel(2, bed.Farm, bed.LineConfig, 3);
        // Order 2 at level 3 costs 1.5 × 10^4 × 3 = 4.5 × 10^4, so the balance equals the price
        // and the comparison must include equality.
        bed.GiveCoins(4.5m, 4);
        var seen = new List<string>();
        bed.Farm.FarmCurrency.CurrencyChanged += _ => seen.Add($"coins at level {lineLevel.Current}");
        lineLevel.LeveledUp += level => seen.Add($"leveled up to {level}");

        Assert.True(lineLevel.CanAffordLevelUp);
        lineLevel.LevelUp();

        Assert.Equal(4, lineLevel.Current);
        Assert.Equal(0m, bed.Farm.FarmCurrency.Currency.Value);
        // The purse's listeners hear of the payment before the level changes.
        Assert.Equal(["coins at level 3", "leveled up to 4"], seen);
    }

    [Fact]
    public void OneCoinShortChangesNothingAndReportsNothing()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var lineLevel = new ProductionLineLevel(0, bed.Farm, bed.LineConfig, 2);
        // Order 0 at level 2 costs 50 × 2 = 100.
        bed.GiveCoins(99m);
        int events = 0;
        lineLevel.LeveledUp += _ => events++;
        bed.Farm.FarmCurrency.CurrencyChanged += _ => events++;

        Assert.False(lineLevel.CanAffordLevelUp);
        // LevelUp checks the balance itself, so calling it without asking CanAffordLevelUp first
        // is harmless.
        lineLevel.LevelUp();

        Assert.Equal(2, lineLevel.Current);
        LineAsserts.Money(99m, 0, bed.Farm.FarmCurrency.Currency);
        Assert.Equal(0, events);
    }

    [Theory]
    [InlineData(30, true, 30)]
    [InlineData(29, false, 30)]
    [InlineData(31, false, 32)] // a saved level above the cap is not "maxed" and may still rise
    public void TheCapIsExactEquality(int level, bool isMaxed, int afterLevelUp)
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var lineLevel = new ProductionLineLevel(0, bed.Farm, bed.LineConfig, level);
        // Far more than any of these levels costs, so only the cap can stop the rise.
        bed.GiveCoins(1m, 20);

        Assert.Equal(isMaxed, lineLevel.IsMaxed);
        lineLevel.LevelUp();

        Assert.Equal(afterLevelUp, lineLevel.Current);
    }

    [Fact]
    public void AtTheCapAmpleMoneyIsNotSpent()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        var lineLevel = new ProductionLineLevel(0, bed.Farm, bed.LineConfig, 30);
        bed.GiveCoins(1m, 20);

        lineLevel.LevelUp();

        // Compares by value, since the purse holds a different ECurrency object.
        Assert.True(new ECurrency(1m, 20).IsEqual(bed.Farm.FarmCurrency.Currency));
    }

    [Fact]
    public void ResetGoesToLevelOneWhateverTheInitialLevelAndInitMaxedToTheCap()
    {
        using var bed = new LineBed().Launch(sceneLines: 0);
        // With the configured start at 3 and the current level at 17, a result of 1 can come from
        // neither.
        bed.LineConfig.initialLineLevel = 3;
        var lineLevel = new ProductionLineLevel(0, bed.Farm, bed.LineConfig, 17);
        int events = 0;
        lineLevel.LeveledUp += _ => events++;

        lineLevel.Reset();
        Assert.Equal(1, lineLevel.Current);

        lineLevel.InitMaxed();
        Assert.Equal(30, lineLevel.Current);
        Assert.True(lineLevel.IsMaxed);
        // Neither call raises LeveledUp, so listeners that act on a level-up do not react to a
        // reset.
        Assert.Equal(0, events);
    }
}
