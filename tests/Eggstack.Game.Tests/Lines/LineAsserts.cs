/*
 * Compares money through ECurrency's own IsEqual and puts both mantissas and exponents in the
 * failure message, since a bare true-or-false assertion would hide the numbers.
 */
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Lines;

internal static class LineAsserts
{
    /// <summary>The number equals <paramref name="mantissa"/> × 10^<paramref name="powerOfTen"/> after normalising.</summary>
    public static void Money(decimal mantissa, int powerOfTen, EHighNotationNumbers actual)
    {
        var expected = new ECurrency(mantissa, powerOfTen);
        Assert.True(expected.IsEqual(actual),
            $"expected {expected.Value}e{expected.PowerOfTen}, got {actual.Value}e{actual.PowerOfTen}");
    }
}
