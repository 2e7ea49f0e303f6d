using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Resources;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Workers.Manager;

// What the manager asks of its line: the level, the farm's unit lists, the egg spawner and the bubbles.
public abstract partial class WorkerManager
{
    private ResourceSpawner? _resourceSpawner;
    private BonusSpawnerManager? _bonusSpawnerManager;

    private int CurrentLevel => 1;

    private static bool IsUnitUsed(string id) => id.Length == 0;

    private static void MarkUnitUsed(string id)
    {
    }

    private void FindLineParts()
    {
        _resourceSpawner = GetComponent<ResourceSpawner>();
        _bonusSpawnerManager = GetComponent<BonusSpawnerManager>();
    }

    // Every unload of the new worker becomes an egg, and its bubble place joins the line's bubbles.
    private void OnWorkerAdded(Worker worker)
    {
        if (_resourceSpawner is not null)
            worker.UnloadResources.ResourceUnloaded += _resourceSpawner.PassResourceToCollectorLine;
        if (_bonusSpawnerManager is not null && worker.BonusSpawner is not null)
            _bonusSpawnerManager.AddBonusSpawner(worker.BonusSpawner);
    }

    private void OnWorkersReset() => _bonusSpawnerManager?.ClearBonusSpawnerList();
}
