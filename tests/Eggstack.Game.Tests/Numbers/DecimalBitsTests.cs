/*
 * Checks the bit-level helpers of DecimalBits against plain decimal arithmetic and worked
 * examples. The layout test covers what reading a decimal through a mirror relies on: that the
 * mirror matches the runtime's own type. The random tests use fixed seeds, so a failure comes back
 * with the same operands.
 */
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Numbers;

public class DecimalBitsTests
{
    [Fact]
    public void TheLayoutMirrorMatchesTheRuntimeDecimal()
    {
        Assert.True(DecimalBits.LayoutMatchesRuntime());
    }

    /// <summary>
    /// Counts the tenfold steps down to a mantissa below ten: 123.4 gives 2, and 10.000 gives 1
    /// although its coefficient is 10000, because its scale of 3 is taken off. Values below one
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData("10", 1)]
    [InlineData("10.000", 1)]
    [InlineData("123.4", 2)]
    [InlineData("9.999999999999999999999999999", 0)]
    [InlineData("79228162514264337593543950335", 28)]
    [InlineData("7.9228162514264337593543950335", 0)]
    [InlineData("0.5", 0)]
    public void PowersAboveOneReadsTheCoefficientAgainstTheScale(string text, int expected)
    {
        decimal value = NumberFixtures.Parse(text);

        Assert.Equal(expected, DecimalBits.PowersAboveOne(ref value));
    }

    [Theory]
    [InlineData("0.99", true)]
    [InlineData("1.00", false)]
    [InlineData("0.0000000000000000000000000001", true)]
    [InlineData("3", false)]
    public void IsBelowOneReadsTheCoefficientAgainstTheScale(string text, bool expected)
    {
        decimal value = NumberFixtures.Parse(text);

        Assert.Equal(expected, DecimalBits.IsBelowOne(ref value));
    }

    [Fact]
    public void AddGivesTheSameDigitsAsDecimalAddition()
    {
        var random = new Random(7);
        for (int i = 0; i < 5000; i++)
        {
            byte scale = (byte)random.Next(0, 29);
            decimal left = RandomDecimal(random, scale);
            // Every fourth pair draws a second scale, so that operands which need aligning are
            // covered too.
            decimal right = RandomDecimal(random, i % 4 == 0 ? (byte)random.Next(0, 29) : scale);
            decimal expected = left + right;

            DecimalBits.Add(ref left, right);

            AssertSameBits(expected, left);
        }
    }

    [Fact]
    public void ShownDigitsIsTheExactFloor()
    {
        var random = new Random(11);
        for (int i = 0; i < 5000; i++)
        {
            int places = random.Next(0, 3);
            decimal value = RandomDecimal(random, 27) % (i % 2 == 0 ? 10m : 1m);
            if (i % 5 == 0)
            {
                // Just below a whole number of shown digits, where a rounded estimate would be wrong.
                value = random.Next(1, 1000) / 100m - 0.0000000000000000000000001m;
            }

            // Take 1.23 less the tiny step at two places: the shifted value is 122.99…, so the
            // floor is 122 and not 123.
            decimal shifted = value * new[] { 1m, 10m, 100m }[places];
            if (value <= 0m || shifted >= 1000m)
            {
                continue;
            }

            Assert.Equal((int)decimal.Truncate(shifted), DecimalBits.ShownDigits(ref value, places));
        }
    }

    /// <summary>
    /// The high word stays below 2^31, so two coefficients of one scale add up to less than 2^96
    /// and the sum cannot overflow.
    /// </summary>
    private static decimal RandomDecimal(Random random, byte scale) =>
        new(random.Next(), random.Next(), random.Next(0, int.MaxValue), false, scale);

    private static void AssertSameBits(decimal expected, decimal actual)
    {
        // The bits include the scale, so 1.0 and 1.00 differ here although they are equal as
        // decimals.
        Assert.Equal(decimal.GetBits(expected), decimal.GetBits(actual));
    }
}
