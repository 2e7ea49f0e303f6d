/*
 * Checks the full written form of an amount: every digit in groups of three and, from 10^15
 * upwards, a second line in scientific form after a br tag. The output must not depend on the
 * current culture.
 */
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Numbers;

public sealed class ExactAmountTextTests
{
    /// <summary>
    /// 9.99999999 at power 14 is just below the limit and gets one line; 1 at power 15 gets two.
    /// Only the scientific line is rounded: 9.999996 at power 20 becomes 1e+21 there, while the
    /// grouped digits stay exact.
    /// </summary>
    public static TheoryData<decimal, int, string> Amounts => new()
    {
        // mantissa, power of ten, text
        { 0m, 0, "0" },
        { 999m, 0, "999" },
        { 1000m, 0, "1,000" },
        { 1.23456789m, 9, "1,234,567,890" },
        { 12.5m, 0, "12.5" },
        { 0.75m, 0, "0.75" },
        { 1234.5678m, 0, "1,234.5678" },
        // Trailing zeros of the mantissa's scale are not decimals.
        { 2.500m, 1, "25" },
        { 9.99999999m, 14, "999,999,999,000,000" },
        { 1m, 15, "1,000,000,000,000,000<br>1e+15" },
        { 1m, 40, "10,000,000,000,000,000,000,000,000,000,000,000,000,000<br>1e+40" },
        { 1.234567m, 33, "1,234,567,000,000,000,000,000,000,000,000,000<br>1.23457e+33" },
        // Rounding to six digits may carry into the next power.
        { 9.999996m, 20, "999,999,600,000,000,000,000<br>1e+21" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void AnAmountIsWrittenWithEveryDigitGroupedAndLargeOnesInScientificForm(decimal mantissa, int power, string expected)
    {
        Assert.Equal(expected, ExactAmountText.Of(new ECurrency(mantissa, power)));
    }

    [Fact]
    public void TheTextIsTheSameInEveryCulture()
    {
        using var _ = new CultureScope("de-DE");

        // German formatting would swap point and comma in both forms.
        Assert.Equal("1,234.5<br>1.5e+15", $"{ExactAmountText.GroupedDigits(new ECurrency(1234.5m, 0))}<br>{ExactAmountText.Scientific(new ECurrency(1.5m, 15))}");
    }
}
