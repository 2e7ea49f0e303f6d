using Eggstack.Game.Save;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Lines;

/// <summary>The save record of one line, kept in the lines manager's record.</summary>
public struct ProductionLineData
{
    public int order;
    public int level;
    public ProductionLineStateMachine.ProductionLineStates state;
    public WorkerManagerData? workerManagerData;
    public bool isBought;
    public bool isBuilt;
    public DateTime StartBuildingDate;
    public DateTime UnlockDate;

    // The two dates come in the other order than the fields keep them.
    public ProductionLineData(int order, int level, ProductionLineStateMachine.ProductionLineStates state,
        WorkerManagerData workerManagerData, DateTime unlockDate, DateTime startBuildingDate, bool isBought, bool isBuilt)
    {
        this.order = order;
        this.level = level;
        this.state = state;
        this.workerManagerData = workerManagerData;
        this.isBought = isBought;
        this.isBuilt = isBuilt;
        StartBuildingDate = startBuildingDate;
        UnlockDate = unlockDate;
    }

    /// <summary>Why the line cannot be rebuilt at <paramref name="place"/> in the stack, naming the member; null when it can.</summary>
    public readonly string? Problem(int place, int levelCap, WorkerManagerConfig workers)
    {
        // A line's order decides its price, build time and collector, and must match where it is built.
        if (order != place)
            return $"{nameof(order)}: {order} is not the line's place in the stack ({place})";
        if (workerManagerData is null)
            return $"{nameof(workerManagerData)}: missing";
        return RecordChecks.InRange(nameof(level), level, 1, levelCap)
            ?? RecordChecks.Date(nameof(UnlockDate), UnlockDate, unsetAllowed: true)
            ?? RecordChecks.Date(nameof(StartBuildingDate), StartBuildingDate, unsetAllowed: true)
            ?? Prefixed(nameof(workerManagerData), workerManagerData.Problem(workers));
    }

    private static string? Prefixed(string member, string? problem) => problem is null ? null : $"{member}.{problem}";
}
