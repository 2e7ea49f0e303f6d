/*
 * Parses with the invariant culture, so inputs and expected values read the same inside a
 * CultureScope.
 */
using System.Globalization;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Numbers;

/// <summary>Builds numbers from text mantissas, since attributes cannot hold decimals.</summary>
internal static class NumberFixtures
{
    public static ECurrency Coins(string value, int powerOfTen = 0) => new(Parse(value), powerOfTen);

    public static decimal Parse(string value) => decimal.Parse(value, CultureInfo.InvariantCulture);

    public static void AssertParts(EHighNotationNumbers number, string value, int powerOfTen)
    {
        // Decimal equality ignores scale, so 2.5 matches 2.50; tests that care about trailing
        // zeros compare bits.
        Assert.Equal((Parse(value), powerOfTen), (number.Value, number.PowerOfTen));
    }
}
