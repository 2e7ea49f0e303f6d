using Eggstack.Game.Numbers;
using Eggstack.Game.Statistics;

namespace Eggstack.Game.Tests.Statistics;

public sealed class FarmStatisticsTests
{
    // Sales as (seconds of play at the sale, coins); the best is the most sold within one whole minute of play.
    public static TheoryData<(double At, int Coins)[], int> Sales => new()
    {
        { [], 0 },
        { [(10, 5), (50, 5)], 10 },
        // Either side of a minute's end: a sliding window would add them up.
        { [(50, 5), (70, 5)], 5 },
        { [(10, 3), (59.9, 3), (60, 7)], 7 },
        { [(10, 3), (70, 4), (130, 2), (135, 1)], 4 },
        // A later quiet minute never lowers the best.
        { [(5, 9), (65, 1), (125, 1)], 9 },
    };

    [Theory]
    [MemberData(nameof(Sales))]
    public void TheBestMinuteIsTheMostTheTrucksSoldInOneWholeMinuteOfPlay((double At, int Coins)[] sales, int best)
    {
        var statistics = new FarmStatistics(new DateTime(2026, 1, 1));
        foreach ((double at, int coins) in sales)
        {
            statistics.Played(at - statistics.PlayedSeconds);
            statistics.Sold(new EAmount(1m, 0), new ECurrency(coins, 0));
        }

        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), statistics.BestMinuteCoins.View(false));
    }
}
