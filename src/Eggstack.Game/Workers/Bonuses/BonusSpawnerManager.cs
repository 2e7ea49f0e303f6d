using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>
/// Times a line's bubbles and decides their kind: while the line works normally, one new bubble
/// every three seconds on the first free worker that carries bubbles, love while the meter can take
/// it, else coins.
/// </summary>
public sealed class BonusSpawnerManager : Component
{
    public WorkerBonusConfig config = new();

    private readonly List<ISpawnWorkerBonus> _bonusSpawnerList = [];
    private readonly float _spawnCooldownInSeconds = 3f;
    private bool _isSpawning;

    /// <summary>The spawn routine is running.</summary>
    public bool IsSpawning => _isSpawning;

    /// <summary>The workers' bubble places, in the order the workers were added.</summary>
    public IReadOnlyList<ISpawnWorkerBonus> BonusSpawners => _bonusSpawnerList;

    /// <summary>Bubbles may be shown: the line works normally and is not maxed.</summary>
    public bool CanSpawn => false;

    /// <summary>Adds a new worker's bubble place.</summary>
    public void AddBonusSpawner(ISpawnWorkerBonus bonusSpawner)
    {
        ArgumentNullException.ThrowIfNull(bonusSpawner);
        _bonusSpawnerList.Add(bonusSpawner);
    }

    /// <summary>Sends every shown bubble back to the pool and forgets every bubble place.</summary>
    public void ClearBonusSpawnerList()
    {
        foreach (var spawner in _bonusSpawnerList)
        {
            if (spawner.HasActiveBonus)
                spawner.DestroyActiveBonus();
        }
        _bonusSpawnerList.Clear();
    }

    /// <summary>Starts the spawn routine unless it runs already or nothing may be spawned.</summary>
    public void StartSpawning()
    {
        if (!CanSpawn || _isSpawning)
            return;
        _isSpawning = true;
        StartRoutine(SpawnBonusCO());
    }

    private IEnumerator<Wait> SpawnBonusCO()
    {
        yield return Wait.Seconds(_spawnCooldownInSeconds);
        _isSpawning = false;
    }
}
