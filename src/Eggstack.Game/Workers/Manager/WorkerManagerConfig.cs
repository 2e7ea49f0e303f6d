using Eggstack.Game.Config;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Manager;

/// <summary>
/// Designer values shared by every line's worker manager (and the farm, for its monster kinds), and
/// the production formulas over a line's order (counted from 0). Each formula returns a new number.
/// </summary>
public class WorkerManagerConfig : IConfigAsset
{
    /// <summary>Most workers a line can have; also the number of lanes.</summary>
    public int numberOfWorkers;

    /// <summary>The top of a line's love meter: a point for each worker and one for each upgrade.</summary>
    public int LoveMeterCap => 2 * numberOfWorkers;

    /// <summary>Walking-speed factor at line level 1.</summary>
    public float workerBaseSpeedModifier;

    /// <summary>Walking-speed factor added per line level above 1.</summary>
    public float workerSpeedMultiplierPerLevel;

    /// <summary>Seconds a worker at factor 1 needs from its load point to its unload point.</summary>
    public float workersTimeToPassDistance;

    /// <summary>Seconds of wall-clock time a tap speeds a worker up.</summary>
    public float workerSpeedUpTime;

    /// <summary>Pace multiplier of a tapped worker.</summary>
    public float workerSpeedUpValue;

    /// <summary>The monster kinds a line may get.</summary>
    public List<MonsterWorkerSO> workers = [];

    /// <summary>Eggs per unload of a worker at level 1: 2 × 10^(order + 1).</summary>
    public virtual EAmount WorkerBaseProductionPerOrder(int order) => new(2, order + 1);

    /// <summary>Eggs per unload gained with each line level: 5 × 10^order.</summary>
    public virtual EAmount WorkerProductionIncreasePerLevel(int order) => new(5, order);

    /// <summary>Coins of a money bubble at level 0: 4 × 10^order.</summary>
    public virtual ECurrency WorkerMoneyBonusValue(int order) => new(4, order);

    /// <summary>Coins a money bubble gains per line level: 1 × 10^order.</summary>
    public virtual ECurrency WorkerMoneyBonusValueIncreasePerLevel(int order) => new(1, order);

    /// <summary>The first kind whose id is <paramref name="id"/>, or null.</summary>
    public MonsterWorkerSO? FindWorker(string? id)
    {
        if (id is null)
            return null;
        foreach (var kind in workers)
        {
            if (kind.id == id)
                return kind;
        }
        return null;
    }

    public void Validate(ConfigValidator check)
    {
        // The lane spacing divides by one less than the number of lanes.
        check.RequireAtLeast(numberOfWorkers, 2, nameof(numberOfWorkers));
        check.Require(float.IsFinite(workerBaseSpeedModifier) && workerBaseSpeedModifier > 0f,
            nameof(workerBaseSpeedModifier), "must be a positive number");
        check.Require(float.IsFinite(workerSpeedMultiplierPerLevel) && workerSpeedMultiplierPerLevel >= 0f,
            nameof(workerSpeedMultiplierPerLevel), "must be a number of at least 0");
        check.Require(float.IsFinite(workersTimeToPassDistance) && workersTimeToPassDistance > 0f,
            nameof(workersTimeToPassDistance), "must be a positive number of seconds");
        check.Require(float.IsFinite(workerSpeedUpTime) && workerSpeedUpTime >= 0f,
            nameof(workerSpeedUpTime), "must be a number of seconds of at least 0");
        // A worker counts as sped up only while its pace is above normal.
        check.Require(float.IsFinite(workerSpeedUpValue) && workerSpeedUpValue > 1f,
            nameof(workerSpeedUpValue), "must be a number above 1");
        check.Require(workers is { Count: > 0 }, nameof(workers), "must list at least one monster kind");

        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < workers.Count; i++)
        {
            string field = $"{nameof(workers)}[{i}]";
            var kind = workers[i];
            check.Require(kind is not null, field, "must not be null");
            check.RequireText(kind!.id, field + "." + nameof(WorkerSO.id));
            check.Require(seen.Add(kind.id), field + "." + nameof(WorkerSO.id), $"\"{kind.id}\" is used by an earlier kind");
            check.RequireText(kind.animationId, field + "." + nameof(WorkerSO.animationId));
        }
    }
}
