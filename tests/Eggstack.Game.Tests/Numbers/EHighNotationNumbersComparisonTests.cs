/*
 * Checks ordering, equality and ratios between numbers in normal form. Since construction
 * normalises both sides, a higher power settles an ordering and mantissas matter only when the
 * powers are equal. Coins and eggs can be compared with each other.
 */
using Eggstack.Game.Numbers;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;

namespace Eggstack.Game.Tests.Numbers;

public class EHighNotationNumbersComparisonTests
{
    /// <summary>
    /// 1 at power 3 beats 9.99 at power 2 although its mantissa is smaller. The countEqual flag
    /// changes the answer only for equal numbers.
    /// </summary>
    [Theory]
    [InlineData("5", 0, "5", 0, false, false)]
    [InlineData("5", 0, "5", 0, true, true)]
    [InlineData("1", 3, "9.99", 2, false, true)]
    [InlineData("9.99", 2, "1", 3, true, false)]
    [InlineData("2", 5, "1.5", 5, false, true)]
    [InlineData("1.5", 5, "2", 5, true, false)]
    [InlineData("1", 13, "9", 12, false, true)]
    [InlineData("0", 0, "0", 0, true, true)]
    [InlineData("0", 0, "1", 0, true, false)]
    [InlineData("0.5", 0, "0", 0, false, true)]
    public void IsMoreThanComparesPowersFirstThenMantissas(
        string value, int power, string otherValue, int otherPower, bool countEqual, bool expected)
    {
        Assert.Equal(expected, Coins(value, power).IsMoreThan(Coins(otherValue, otherPower), countEqual));
    }

    /// <summary>
    /// 1000 at power 0 equals 1 at power 3 once normalised, and trailing zeros in the mantissa do
    /// not count.
    /// </summary>
    [Theory]
    [InlineData("1", 3, "1000", 0, true)]
    [InlineData("1.0", 2, "1.00", 2, true)]
    [InlineData("1", 3, "1", 4, false)]
    [InlineData("1.5", 3, "1.4", 3, false)]
    public void IsEqualComparesTheNormalisedParts(string value, int power, string otherValue, int otherPower, bool expected)
    {
        Assert.Equal(expected, Coins(value, power).IsEqual(Coins(otherValue, otherPower)));
    }

    [Fact]
    public void ACoinAmountEqualsTheSameEggAmount()
    {
        Assert.True(Coins("2.5", 3).IsEqual(new EAmount(2500m, 0)));
    }

    /// <summary>
    /// The number itself is the whole and the argument the part. The result is a ratio, not a
    /// figure out of 100: 1 over 3 gives 0.33, and 250 over 100 gives 2.5.
    /// </summary>
    [Theory]
    [InlineData("500", 0, "250", 0, 0.5f)]
    [InlineData("3", 0, "1", 0, 0.33f)]
    [InlineData("1700", 0, "850", 0, 0.5f)]
    [InlineData("1", 3, "1", 3, 1f)]
    [InlineData("100", 0, "250", 0, 2.5f)]
    [InlineData("1", 12, "1", 0, 0f)]
    [InlineData("5", 8, "0", 0, 0f)]
    // A part far below the whole floors to nothing, however far apart the powers are.
    [InlineData("1", 15, "1", 0, 0f)]
    [InlineData("1", 15, "0", 0, 0f)]
    // A part far above the whole is still its true ratio.
    [InlineData("1", 0, "1", 13, 1e13f)]
    public void PercentageIsThePartOverTheWholeFlooredToHundredths(
        string whole, int wholePower, string part, int partPower, float expected)
    {
        Assert.Equal(expected, Coins(whole, wholePower).Percentage(Coins(part, partPower)));
    }
}
