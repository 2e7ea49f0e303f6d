using Eggstack.Game.Numbers;

namespace Eggstack.Sim.Run;

/// <summary>The game's big numbers as doubles, for the samples and the policies' sums.</summary>
internal static class Numbers
{
    public static double ToDouble(this EHighNotationNumbers number) => (double)number.Value * Math.Pow(10, number.PowerOfTen);
}
