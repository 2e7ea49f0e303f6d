using Eggstack.Engine.Time;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Lines;

// While the line is off screen nobody watches its workers walk, so each of them hands in one load
// every ten seconds, in turn, evenly spread.
public sealed partial class ProductionLineController
{
    private const float OffScreenSecondsPerLoad = 10f;

    protected override void OnBecameInvisible()
    {
        if (!IsActiveAndEnabled)
            return;
        // Never two routines at once: the old one is stopped before its handle is replaced.
        StopRoutine(_spawnResourcesOutOfScreen);
        _spawnResourcesOutOfScreen = StartRoutine(SpawnResourcesOutOfScreen());
    }

    protected override void OnBecameVisible()
    {
        if (!IsActiveAndEnabled)
            return;
        StopRoutine(_spawnResourcesOutOfScreen);
        _spawnResourcesOutOfScreen = null;
    }

    private IEnumerator<Wait> SpawnResourcesOutOfScreen()
    {
        if (StateMachine.ActualState <= ProductionLineStateMachine.ProductionLineStates.Building || WorkerManager.NumberOfWorkers == 0)
            yield break;

        float interval = OffScreenSecondsPerLoad / WorkerManager.NumberOfWorkers;
        int index = 0;
        yield return Wait.Seconds(interval);
        while (WorkerManager.NumberOfWorkers > 0)
        {
            // A reset may have removed workers since the last step; the turn wraps instead of overrunning.
            index %= WorkerManager.NumberOfWorkers;
            var worker = WorkerManager.GetWorkerByIndex(index);
            SpawnerOrThrow().PassResourceToCollectorLine(worker.CalculateCapacityAfterProductionLineResets());
            yield return Wait.Seconds(interval);
            if (WorkerManager.NumberOfWorkers == 0)
                yield break;
            index = (index + 1) % WorkerManager.NumberOfWorkers;
        }
    }

    private ResourceSpawner SpawnerOrThrow() =>
        _resourceSpawner ?? throw new InvalidOperationException($"{this} needs a {nameof(ResourceSpawner)} on the same object.");
}
