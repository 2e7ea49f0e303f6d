using Eggstack.Game.Numbers;
using Eggstack.Game.Save;

namespace Eggstack.Game.Statistics;

/// <summary>The player's statistics, saved under "statistics"; <see cref="version"/> says how to read the rest.</summary>
public struct StatisticsData : ICheckedSaveRecord
{
    /// <summary>The version this game writes and the newest it reads.</summary>
    public const int CurrentVersion = 1;

    public int version;

    /// <summary>Seconds the window played, time away not included.</summary>
    public decimal playedSeconds;

    /// <summary>Every coin credited to the purse, offline income included.</summary>
    public ECurrency? coinsEarned;

    /// <summary>The most the trucks sold for in one minute of play.</summary>
    public ECurrency? bestMinuteCoins;

    public EAmount? eggsSold;
    public int trucksSent;
    public int linesBought;
    public int lineResets;
    public DateTime farmStarted;

    // A newer game may mean something else by the same members: such a record is set aside whole
    // rather than read by guesswork. Counts only grow, so a negative one is damage; the big numbers
    // cannot be negative (they read as zero), and the game always writes them.
    public readonly string? Problem()
    {
        if (version is < 1 or > CurrentVersion)
            return $"version: {version} is not a version this game reads (1 to {CurrentVersion})";
        if (playedSeconds < 0)
            return $"playedSeconds: {playedSeconds} is negative";
        return Missing(nameof(coinsEarned), coinsEarned)
            ?? Missing(nameof(bestMinuteCoins), bestMinuteCoins)
            ?? Missing(nameof(eggsSold), eggsSold)
            ?? RecordChecks.InRange(nameof(trucksSent), trucksSent, 0, int.MaxValue)
            ?? RecordChecks.InRange(nameof(linesBought), linesBought, 0, int.MaxValue)
            ?? RecordChecks.InRange(nameof(lineResets), lineResets, 0, int.MaxValue)
            ?? RecordChecks.Date(nameof(farmStarted), farmStarted, unsetAllowed: false);
    }

    private static string? Missing(string member, EHighNotationNumbers? number) => number is null ? $"{member}: missing" : null;
}
