using Eggstack.Game.Lines;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Resources;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Workers.Manager;

// What the manager asks of its line: the level, the farm's unit lists, the egg spawner and the bubbles.
public abstract partial class WorkerManager
{
    private ProductionLineController? _controller;
    private ResourceSpawner? _resourceSpawner;
    private BonusSpawnerManager? _bonusSpawnerManager;
    private ProductionLineLevel? _listenedLevel;

    private ProductionLineController Controller =>
        _controller ?? throw new InvalidOperationException($"{this} needs a {nameof(ProductionLineController)} on the same object.");

    private int CurrentLevel => Controller.Level.Current;

    private bool IsUnitUsed(string id) => Controller.Farm.UsedUnitsID.Contains(id);

    private void MarkUnitUsed(string id) => Controller.Farm.UnitUsed(id);

    private void FindLineParts()
    {
        _controller = GetComponent<ProductionLineController>();
        _resourceSpawner = GetComponent<ResourceSpawner>();
        _bonusSpawnerManager = GetComponent<BonusSpawnerManager>();
    }

    // The level object of this moment: loading a line replaces it before the first frame.
    private void ListenToLevel()
    {
        _listenedLevel = Controller.Level;
        _listenedLevel.LeveledUp += OnLevelUp;
    }

    private void StopListeningToLevel()
    {
        if (_listenedLevel is not null)
            _listenedLevel.LeveledUp -= OnLevelUp;
        _listenedLevel = null;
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
