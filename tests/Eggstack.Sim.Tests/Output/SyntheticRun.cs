using Eggstack.Sim.Output;

namespace Eggstack.Sim.Tests.Output;

/// <summary>A made-up run shaped like a real one: coins and income growing by powers of ten, levels bought now and then.</summary>
internal static class SyntheticRun
{
    public static IReadOnlyList<SampleRow> Rows(int minutes, double growthPerMinute = 1.01) =>
        Enumerable.Range(0, minutes)
            .Select(minute => new SampleRow(
                Seconds: minute * 60,
                Coins: 10 * Math.Pow(growthPerMinute, minute),
                IncomePerSecond: minute == 0 ? 0 : 0.5 * Math.Pow(growthPerMinute, minute),
                FarmLevel: 1 + minute / 90,
                Lines: 1 + minute / 200,
                SalesLevel: 1 + minute / 60,
                EggsStored: minute % 17,
                PrestigeResets: minute / 500))
            .ToArray();
}
