/*
 * Pins the numbers that a line's order produces: unlock level, price, build time and level-up
 * cost, plus the checks that reject a bad configuration. Most tests take the shipped configuration
 * and call its formulas directly, with no game running. The formulas must return fresh currency
 * objects, since callers may change them in place. Validation runs separately through a
 * ConfigValidator that is given the file name to report.
 */
using Eggstack.Game.Config;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Lines;

public class ProductionLineConfigTests
{
    // order, unlock level, price (mantissa, power), build seconds, level-up cost at level 1 (mantissa, power)
    [Theory]
    [InlineData(0, 0, 6.0, 2, 0, 5.0, 1)]
    [InlineData(1, 3, 3.0, 3, 30, 1.0, 3)]
    [InlineData(2, 7, 1.8, 5, 60, 1.5, 4)]
    [InlineData(3, 10, 2.4, 6, 90, 2.0, 5)]
    [InlineData(4, 13, 3.0, 7, 120, 2.5, 6)]
    [InlineData(5, 18, 3.6, 8, 150, 3.0, 7)]
    [InlineData(6, 23, 4.2, 9, 180, 3.5, 8)]
    public void FormulasGiveTheWorkedTable(int order, int unlockLevel, double price, int pricePower, int seconds,
        double cost, int costPower)
    {
        // The expected costs follow 0.5(n + 1) × 10^(n + 2): order 4 gives 2.5 × 10^6. Build time
        // is 30 seconds per order. Prices follow 0.6(n + 1) × 10^(n + 3), except order 1, which is
        // 3 × 10^3 and not 1.2 × 10^4.
        var config = ShippedConfig.ProductionLine();

        Assert.Equal(unlockLevel, config.LevelToUnlockPerOrder(order));
        // The table passes doubles because C# attributes cannot hold decimals, hence the casts.
        LineAsserts.Money((decimal)price, pricePower, config.PricePerOrder(order));
        Assert.Equal(seconds, config.TimeToUnlockInSecondsPerOrder(order));
        LineAsserts.Money((decimal)cost, costPower, config.LevelUpIncreaseCostPerOrder(order));
    }

    // A saved stack may hold this many lines and no more: the last line the top farm level can buy,
    // and the locked line its construction brings below it.
    [Fact]
    public void TheMostLinesAreTheLastBuyableAtTheTopFarmLevelAndOneLockedBelow()
    {
        var config = ShippedConfig.ProductionLine();
        // Orders start at 0, so a full stack ends at order MaxLines - 1, the locked line, and the
        // last buyable one is just before it.
        int lastBuyable = ProductionLineConfig.MaxLines - 2;

        Assert.InRange(config.LevelToUnlockPerOrder(lastBuyable), 0, FarmLevel.MaxLevel);
        Assert.True(config.LevelToUnlockPerOrder(lastBuyable + 1) > FarmLevel.MaxLevel);
    }

    [Fact]
    public void UnlockLevelsJumpFromTheTableToTheRuleBetweenOrdersThreeAndFour()
    {
        var config = ShippedConfig.ProductionLine();

        // The rule 5n - 7 would give 8 at order 3; the table says 10, and order 4 follows the rule.
        Assert.Equal(10, config.LevelToUnlockPerOrder(3));
        Assert.Equal(13, config.LevelToUnlockPerOrder(4));
        // 5 × 30 - 7 = 143, so the rule still holds far beyond the table.
        Assert.Equal(143, config.LevelToUnlockPerOrder(30));
    }

    [Fact]
    public void FormulasHandOutNewNumbersEachCall()
    {
        var config = ShippedConfig.ProductionLine();

        var first = config.PricePerOrder(2);
        // Multiply changes the object in place; a shared instance would make the next call return
        // ten times the price.
        first.Multiply(10);

        LineAsserts.Money(1.8m, 5, config.PricePerOrder(2));
        Assert.NotSame(config.LevelUpIncreaseCostPerOrder(1), config.LevelUpIncreaseCostPerOrder(1));
    }

    [Fact]
    public void BuildTimeFollowsTheDesignersSecondsPerOrder()
    {
        var config = new ProductionLineConfig { unlockTimePerOrder = 45 };

        // 3 × 45 = 135, which shows that the field is read and 30 is not fixed in the formula.
        Assert.Equal(135, config.TimeToUnlockInSecondsPerOrder(3));
    }

    [Fact]
    public void NegativeOrdersAreRefused()
    {
        var config = ShippedConfig.ProductionLine();

        // All four formulas must refuse -1, so a new formula needs the same guard.
        Assert.Throws<ArgumentOutOfRangeException>(() => config.LevelToUnlockPerOrder(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => config.PricePerOrder(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => config.TimeToUnlockInSecondsPerOrder(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => config.LevelUpIncreaseCostPerOrder(-1));
    }

    [Theory]
    [InlineData(nameof(ProductionLineConfig.initialLineLevel), 0, 30, 30, 5)]
    [InlineData(nameof(ProductionLineConfig.initialLineLevel), 31, 30, 30, 5)]
    [InlineData(nameof(ProductionLineConfig.levelCap), 1, 0, 30, 5)]
    [InlineData(nameof(ProductionLineConfig.unlockTimePerOrder), 1, 30, -5, 5)]
    [InlineData(nameof(ProductionLineConfig.numberOfLinesPerCollector), 1, 30, 30, 0)]
    public void ValidationNamesTheFileAndTheBadField(string field, int initialLevel, int cap, int seconds, int spacing)
    {
        // The rows put the initial level below 1 and above the cap, the cap at 0, the build time
        // below 0 and the collector spacing at 0. With a cap of 0 the initial level of 1 is also
        // too high, yet the message must name levelCap.
        var config = new ProductionLineConfig
        {
            initialLineLevel = initialLevel,
            levelCap = cap,
            unlockTimePerOrder = seconds,
            numberOfLinesPerCollector = spacing,
        };

        var failure = Assert.Throws<ConfigException>(() => config.Validate(new ConfigValidator("lines.json")));

        Assert.Contains("lines.json", failure.Message);
        Assert.Contains(field, failure.Message);
    }

    /// <summary>
    /// There is no assertion because a failed validation throws, and that fails the test.
    /// </summary>
    [Fact]
    public void TheDefaultsPassValidation() => ShippedConfig.ProductionLine().Validate(new ConfigValidator("lines.json"));
}
