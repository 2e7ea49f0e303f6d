using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Lines;

// What the line makes as its workers hand their loads in. On screen each worker walks its lane both
// ways and stops at each end, and an upgraded worker's unload counts twice; off screen each worker
// hands in one plain load every offScreenSecondsPerLoad. Every load is worth the tier's factor.
public sealed partial class ProductionLineController
{
    /// <summary>Whether the camera shows the line now; off screen it keeps a pace of its own.</summary>
    public bool IsInView => _renderer is { IsVisible: true };

    /// <summary>Eggs per second of game time the line makes now (a new number).</summary>
    public EAmount EggsPerSecond() =>
        EggsPerSecondAt(Level.Current, WorkerManager.NumberOfWorkers, WorkerManager.NumberOfUpgradedWorkers);

    /// <summary>
    /// Eggs per second of game time the line would make at <paramref name="level"/> with
    /// <paramref name="workers"/> workers, <paramref name="upgraded"/> of them upgraded, in its present
    /// tier and place on screen (a new number). A line not yet working has no workers, so it makes none now.
    /// </summary>
    public EAmount EggsPerSecondAt(int level, int workers, int upgraded)
    {
        if (workers <= 0)
            return new EAmount(0m, 0);
        int loads = IsInView ? workers + upgraded : workers;
        EAmount eggs = WorkerManager.WorkerProductionOnLevel(level);
        eggs.Multiply(loads * Worker.TierFactor(StateMachine.ActualState));
        eggs.Divide((decimal)SecondsPerLoad(level));
        return eggs;
    }

    private float SecondsPerLoad(int level)
    {
        if (!IsInView || WorkerManager.NumberOfWorkers == 0)
            return Config.offScreenSecondsPerLoad;
        Worker worker = WorkerManager.GetWorkerByIndex(0);
        float walk = WorkerManager.WorkersTimeToPassDistance / WorkerManager.SpeedModifierOnLevel(level);
        return 2f * walk + worker.LoadResources.loadTimeInSeconds + worker.UnloadResources.unloadTimeInSeconds;
    }
}
