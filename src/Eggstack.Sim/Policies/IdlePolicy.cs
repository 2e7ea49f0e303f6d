using Eggstack.Game.Economy.Actions;
using Eggstack.Sim.Run;

namespace Eggstack.Sim.Policies;

/// <summary>The player who buys the first line, spawns its first worker, then only takes the farm's level-ups.</summary>
public sealed class IdlePolicy : IPolicy
{
    public string Name => "idle";

    public IEnumerable<FarmAction> Choose(FarmView farm, IReadOnlyList<FarmAction> available)
    {
        bool firstLineWorks = farm.Lines.productionLines[0].WorkerManager.NumberOfWorkers > 0;
        return available.Where(action => action.Kind == FarmActionKind.LevelUpFarm
            || (action.Target == 0 && !firstLineWorks && action.Kind is FarmActionKind.BuyLine or FarmActionKind.SpawnWorker));
    }
}
