using Eggstack.Engine.Time;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Lines;

// While the line is off screen nobody watches its workers walk, so each of them hands in one load
// every few seconds (the config's offScreenSecondsPerLoad), in turn, evenly spread.
public sealed partial class ProductionLineController
{
    protected override void OnLeftView()
    {
        if (!IsActiveAndEnabled)
            return;
        // Never two routines at once: the old one is stopped before its handle is replaced.
        StopRoutine(_spawnResourcesOutOfScreen);
        _spawnResourcesOutOfScreen = StartSpawningResourcesOutOfScreen();
    }

    protected override void OnCameIntoView()
    {
        if (!IsActiveAndEnabled)
            return;
        StopRoutine(_spawnResourcesOutOfScreen);
        _spawnResourcesOutOfScreen = null;
    }

    // Off screen, the deliveries follow the workforce: a line that gains workers while away (one that
    // has never been on screen has no leaving to start them by) delivers for every one of them.
    private void FollowWorkforceOffScreen()
    {
        if (_renderer is { IsVisible: true } || WorkerManager.NumberOfWorkers == _offScreenWorkforce)
            return;
        StopRoutine(_spawnResourcesOutOfScreen);
        _spawnResourcesOutOfScreen = StartSpawningResourcesOutOfScreen();
    }

    // The line's production is judged when the line leaves the screen (or its workforce changes while
    // away), not when the routine first runs later in the frame: a build finishing in between must not
    // start deliveries.
    private RoutineHandle? StartSpawningResourcesOutOfScreen()
    {
        _offScreenWorkforce = WorkerManager.NumberOfWorkers;
        if (StateMachine.ActualState <= ProductionLineStateMachine.ProductionLineStates.Building || WorkerManager.NumberOfWorkers == 0)
            return null;
        return StartRoutine(SpawnResourcesOutOfScreen(Config.offScreenSecondsPerLoad / WorkerManager.NumberOfWorkers));
    }

    private IEnumerator<Wait> SpawnResourcesOutOfScreen(float interval)
    {
        int index = 0;
        yield return Wait.Seconds(interval);
        while (WorkerManager.NumberOfWorkers > 0)
        {
            var worker = WorkerManager.GetWorkerByIndex(index);
            SpawnerOrThrow().PassResourceToCollectorLine(worker.CalculateCapacityAfterProductionLineResets());
            yield return Wait.Seconds(interval);
            // A reset may have removed workers meanwhile: the turn wraps on the present number, and ends with none.
            if (WorkerManager.NumberOfWorkers == 0)
                yield break;
            index = (index + 1) % WorkerManager.NumberOfWorkers;
        }
    }

    private ResourceSpawner SpawnerOrThrow() =>
        _resourceSpawner ?? throw new InvalidOperationException($"{this} needs a {nameof(ResourceSpawner)} on the same object.");
}
