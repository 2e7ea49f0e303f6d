using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Workers.Units;

/// <summary>Reads small high-notation numbers as plain decimals, for readable expectations.</summary>
internal static class Eggs
{
    public static decimal Worth(EHighNotationNumbers number)
    {
        decimal worth = number.Value;
        for (int i = 0; i < number.PowerOfTen; i++)
            worth *= 10m;
        return worth;
    }
}
