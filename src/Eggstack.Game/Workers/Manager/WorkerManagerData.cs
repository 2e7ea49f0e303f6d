using Eggstack.Game.Save;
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

    /// <summary>Why the workers cannot be rebuilt on a line of <paramref name="config"/>, naming the member; null when they can.</summary>
    public string? Problem(WorkerManagerConfig config)
    {
        int workerSlots = config.numberOfWorkers;
        if (RecordChecks.InRange(nameof(loveMeter), loveMeter, 0, config.LoveMeterCap) is { } love)
            return love;
        if (workersData is null)
            return $"{nameof(workersData)}: missing";
        if (RecordChecks.InRange($"{nameof(workersData)} count", workersData.Count, 0, workerSlots) is { } count)
            return count;
        var lanes = new HashSet<int>();
        for (int i = 0; i < workersData.Count; i++)
        {
            // Each worker walks a lane of its own.
            if (workersData[i] is not { } worker)
                return $"{nameof(workersData)}[{i}]: missing";
            if (RecordChecks.InRange("order", worker.order, 0, workerSlots - 1) is { } lane)
                return $"{nameof(workersData)}[{i}].{lane}";
            if (!lanes.Add(worker.order))
                return $"{nameof(workersData)}[{i}].order: {worker.order} is another worker's lane too";
            if (!float.IsFinite(worker.loadCooldown) || !float.IsFinite(worker.unloadCooldown))
                return $"{nameof(workersData)}[{i}]: a stop's remaining time is not a number of seconds";
        }
        return null;
    }
}
