using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Workers.Manager;

/// <summary>The saved record of a line's workers, kept inside the line's record.</summary>
public sealed class WorkerManagerData
{
    public int loveMeter;

    /// <summary>One record per worker, in the manager's list order (which is also lane order).</summary>
    public List<WorkerData> workersData = [];

    /// <summary>Id of the line's monster kind; null until one is chosen.</summary>
    public string? workerID;
}
