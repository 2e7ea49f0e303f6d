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
}
