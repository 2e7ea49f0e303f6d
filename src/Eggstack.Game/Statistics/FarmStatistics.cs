using Eggstack.Game.Numbers;

namespace Eggstack.Game.Statistics;

/// <summary>
/// What the player has done on the farm, counted from the game's events as they happen. Every figure
/// only grows. The best minute is the most the trucks sold in one whole minute of play (0:00 to 1:00,
/// 1:00 to 2:00 and so on, counted on <see cref="PlayedSeconds"/>), so a lump of offline income never
/// passes for a minute's work.
/// </summary>
public sealed class FarmStatistics
{
    /// <summary>The length of the minutes the best one is picked from, in seconds of play.</summary>
    public const double MinuteSeconds = 60;

    private ECurrency _thisMinuteSales = new(0m, 0);
    private long _thisMinute;

    public FarmStatistics(DateTime farmStarted)
        : this(farmStarted, 0, new ECurrency(0m, 0), new ECurrency(0m, 0), new EAmount(0m, 0), 0, 0, 0)
    {
    }

    private FarmStatistics(DateTime farmStarted, double playedSeconds, ECurrency coinsEarned, ECurrency bestMinuteCoins,
        EAmount eggsSold, int trucksSent, int linesBought, int lineResets)
    {
        FarmStarted = farmStarted;
        PlayedSeconds = playedSeconds;
        CoinsEarned = coinsEarned;
        BestMinuteCoins = bestMinuteCoins;
        EggsSold = eggsSold;
        TrucksSent = trucksSent;
        LinesBought = linesBought;
        LineResets = lineResets;
        _thisMinute = MinuteOf(playedSeconds);
    }

    /// <summary>When the farm was started.</summary>
    public DateTime FarmStarted { get; }

    /// <summary>Seconds the game ran in its window; time away does not count.</summary>
    public double PlayedSeconds { get; private set; }

    /// <summary>Every coin credited to the purse, offline income and rewards included.</summary>
    public ECurrency CoinsEarned { get; }

    /// <summary>The most the trucks sold for in one minute of play.</summary>
    public ECurrency BestMinuteCoins { get; private set; }

    public EAmount EggsSold { get; }

    public int TrucksSent { get; private set; }

    public int LinesBought { get; private set; }

    /// <summary>Lines reset at their level cap to their next tier.</summary>
    public int LineResets { get; private set; }

    /// <summary>The statistics of a record that passed its checks.</summary>
    public static FarmStatistics FromRecord(StatisticsData record) =>
        new(record.farmStarted, (double)record.playedSeconds,
            (record.coinsEarned ?? new ECurrency(0m, 0)).Clone(), (record.bestMinuteCoins ?? new ECurrency(0m, 0)).Clone(),
            (record.eggsSold ?? new EAmount(0m, 0)).Clone(), record.trucksSent, record.linesBought, record.lineResets);

    /// <summary>A record of the figures, each number a copy of its own.</summary>
    public StatisticsData ToRecord() => new()
    {
        version = StatisticsData.CurrentVersion,
        playedSeconds = (decimal)PlayedSeconds,
        coinsEarned = CoinsEarned.Clone(),
        bestMinuteCoins = BestMinuteCoins.Clone(),
        eggsSold = EggsSold.Clone(),
        trucksSent = TrucksSent,
        linesBought = LinesBought,
        lineResets = LineResets,
        farmStarted = FarmStarted,
    };

    /// <summary>The window played for <paramref name="seconds"/> more; a step backwards is ignored.</summary>
    public void Played(double seconds)
    {
        if (seconds > 0)
            PlayedSeconds += seconds;
    }

    /// <summary>Coins credited to the purse (the amount credited, multipliers applied).</summary>
    public void Earned(ECurrency coins) => CoinsEarned.Add(coins);

    /// <summary>A truck's load sold for <paramref name="coins"/>: it counts toward the minute of play it falls in.</summary>
    public void Sold(EAmount eggs, ECurrency coins)
    {
        EggsSold.Add(eggs);
        long minute = MinuteOf(PlayedSeconds);
        if (minute != _thisMinute)
        {
            _thisMinute = minute;
            _thisMinuteSales = new ECurrency(0m, 0);
        }
        _thisMinuteSales.Add(coins);
        if (_thisMinuteSales.IsMoreThan(BestMinuteCoins, false))
            BestMinuteCoins = _thisMinuteSales.Clone();
    }

    public void TruckSent() => TrucksSent++;

    public void LineBought() => LinesBought++;

    public void LineReset() => LineResets++;

    private static long MinuteOf(double playedSeconds) => (long)Math.Floor(playedSeconds / MinuteSeconds);
}
