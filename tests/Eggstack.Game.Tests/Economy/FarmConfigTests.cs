/*
 * Checks the numbers the shipped farm configuration yields: level requirements and rewards,
 * starting values, and the multiplier step that is stored as text. Amounts are written as a value
 * and a power of ten, so "1.7" with 3 means 1,700. Tests that need another step text change it on
 * a configuration through With and then read the parsed property.
 */
using Eggstack.Game.Economy;
using Eggstack.Game.Tests.Numbers;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Economy;

public class FarmConfigTests
{
    /// <summary>
    /// From level 6 on, the first level of a block of five costs 11 times the level before it, and
    /// the next four cost 1.15, 1.35, 1.5 and 1.6 times that first one. Level 6 is 4,000 × 11 =
    /// 44,000 and level 7 is 44,000 × 1.15 = 50,600. Level 1 requires nothing and rewards nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "0", 0, "0", 0)]
    [InlineData(2, "5", 2, "1", 2)]
    [InlineData(3, "1.7", 3, "3.4", 2)]
    [InlineData(4, "3.8", 3, "7.6", 2)]
    [InlineData(5, "4", 3, "8", 2)]
    [InlineData(6, "4.4", 4, "8.8", 3)]
    [InlineData(7, "5.06", 4, "1.012", 4)]
    [InlineData(8, "5.94", 4, "1.188", 4)]
    [InlineData(9, "6.6", 4, "1.32", 4)]
    [InlineData(10, "7.04", 4, "1.408", 4)]
    [InlineData(11, "7.744", 5, "1.5488", 5)]
    [InlineData(12, "8.9056", 5, "1.78112", 5)]
    [InlineData(13, "1.04544", 6, "2.09088", 5)]
    [InlineData(14, "1.1616", 6, "2.3232", 5)]
    [InlineData(15, "1.23904", 6, "2.47808", 5)]
    [InlineData(16, "1.362944", 7, "2.725888", 6)]
    public void RequirementsComeInBlocksOfFiveAndTheRewardIsAFifth(
        int level, string requirement, int requirementPower, string reward, int rewardPower)
    {
        var config = ShippedConfig.Farm();

        AssertParts(config.LevelUpRequirement(level), requirement, requirementPower);
        AssertParts(config.LevelUpRewardOnLevel(level), reward, rewardPower);
    }

    [Fact]
    public void RequirementsBeyondTheFirstBlocksFollowTheSameRule()
    {
        var config = ShippedConfig.Farm();
        var lastOfBlock = config.LevelUpRequirement(40);
        // Multiply changes the number in place. The first assertion therefore also needs
        // LevelUpRequirement(41) to return a number separate from secondOfBlock, which has been
        // scaled by then.
        lastOfBlock.Multiply(11);
        var secondOfBlock = config.LevelUpRequirement(41);
        secondOfBlock.Multiply(1.15m);

        Assert.True(lastOfBlock.IsEqual(config.LevelUpRequirement(41)));
        Assert.True(secondOfBlock.IsEqual(config.LevelUpRequirement(42)));
    }

    [Fact]
    public void ALevelBelowOneHasNoRequirement()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ShippedConfig.Farm().LevelUpRequirement(0));
    }

    [Fact]
    public void TheShippedFarmStartsAtLevelOneWithAThousandCoins()
    {
        var config = ShippedConfig.Farm();

        Assert.Equal(1, config.initialFarmLevel);
        AssertParts(config.InitialFarmCurrency, "1", 3);
        Assert.Equal(0.02m, config.CurrencyMultiplierIncreaseValue);
        // Each read must give a new number, since a purse changes amounts in place and would
        // otherwise alter the configured start.
        Assert.NotSame(config.InitialFarmCurrency, config.InitialFarmCurrency);
    }

    /// <summary>
    /// Comma and point both count as the decimal separator under either culture, and the digit
    /// before it may be missing.
    /// </summary>
    [Theory]
    [InlineData("en-US", "0,02", "0.02")]
    [InlineData("en-US", "0.02", "0.02")]
    [InlineData("de-DE", "0,02", "0.02")]
    [InlineData("de-DE", "0.02", "0.02")]
    [InlineData("de-DE", "1", "1")]
    [InlineData("en-US", ",5", "0.5")]
    public void MultiplierStepReadsTheSameInEveryLocale(string culture, string text, string expected)
    {
        using var scope = new CultureScope(culture);
        var config = ShippedConfig.Farm().With(c => c.currencyMultiplierIncreaseValue = text);

        Assert.Equal(Parse(expected), config.CurrencyMultiplierIncreaseValue);
    }

    /// <summary>
    /// Refused are empty text, letters, a sign, a second separator of either kind and an exponent.
    /// The error comes when the property is read, not when the text is set, and it names the field
    /// to correct.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("-0,02")]
    [InlineData("1.000,5")]
    [InlineData("0,0,2")]
    [InlineData("2e-2")]
    public void MultiplierStepRejectsTextThatIsNotAPlainDecimal(string text)
    {
        var config = ShippedConfig.Farm().With(c => c.currencyMultiplierIncreaseValue = text);

        var error = Assert.Throws<FormatException>(() => config.CurrencyMultiplierIncreaseValue);
        Assert.Contains("currencyMultiplierIncreaseValue", error.Message);
    }
}
