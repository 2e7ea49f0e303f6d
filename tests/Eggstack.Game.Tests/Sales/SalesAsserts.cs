using Eggstack.Game.Numbers;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;

namespace Eggstack.Game.Tests.Sales;

/// <summary>Compares a high-notation number with the plain amount it stands for.</summary>
internal static class SalesAsserts
{
    public static void AssertAmount(EHighNotationNumbers number, string expected)
    {
        decimal value = number.Value;
        for (int i = 0; i < number.PowerOfTen; i++) value *= 10m;
        Assert.Equal(Parse(expected), value);
    }
}
