using Eggstack.Game.Config;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>Designer values of the bubbles above workers and the coins a money bubble pays.</summary>
public class WorkerBonusConfig : IConfigAsset
{
    /// <summary>Kept for designers; the spawning is limited by the workers that may carry bubbles instead.</summary>
    public int maxNumberOfWorkerBonusesAtTheSameTime;

    /// <summary>Seconds of game time a line waits before each new bubble.</summary>
    public int bonusSpawnTimeIntervalInSeconds;

    /// <summary>Coins of a money bubble on a line of <paramref name="order"/> (from 0) at <paramref name="level"/>: (4 + level) × 10^order, a new number.</summary>
    public virtual ECurrency MoneyBonusValuePerOrderAndLevel(int level, int order)
    {
        var value = new ECurrency(4m, order);
        value.Add(new ECurrency(level, order));
        return value;
    }

    public void Validate(ConfigValidator check)
    {
        check.RequireAtLeast(maxNumberOfWorkerBonusesAtTheSameTime, 0, nameof(maxNumberOfWorkerBonusesAtTheSameTime));
        // Without a wait every bubble place of a line would fill at once.
        check.RequireAtLeast(bonusSpawnTimeIntervalInSeconds, 1, nameof(bonusSpawnTimeIntervalInSeconds));
    }
}
