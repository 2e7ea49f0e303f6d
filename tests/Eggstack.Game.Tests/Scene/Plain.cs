using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Scene;

/// <summary>The plain amount a high-notation number stands for (small amounts only).</summary>
internal static class Plain
{
    public static decimal Of(EHighNotationNumbers number)
    {
        decimal value = number.Value;
        for (int i = 0; i < number.PowerOfTen; i++)
            value *= 10m;
        return value;
    }
}
