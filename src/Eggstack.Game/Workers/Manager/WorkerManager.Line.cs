using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Workers.Manager;

// What the manager asks of its line: the level, the farm's unit lists, the egg spawner and the bubbles.
public abstract partial class WorkerManager
{
    private int CurrentLevel => 1;

    private static bool IsUnitUsed(string id) => id.Length == 0;

    private static void MarkUnitUsed(string id)
    {
    }

    private static void OnWorkerAdded(Worker worker)
    {
    }

    private static void OnWorkersReset()
    {
    }
}
