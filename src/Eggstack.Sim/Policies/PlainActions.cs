using Eggstack.Game.Economy.Actions;

namespace Eggstack.Sim.Policies;

/// <summary>The actions every player takes; taps on bubbles, boosts, the mushroom and the trucks are the tapper's.</summary>
internal static class PlainActions
{
    public static bool IsPlain(FarmAction action) => action.Kind is FarmActionKind.BuyLine or FarmActionKind.FinishBuild
        or FarmActionKind.LevelLine or FarmActionKind.ResetLine or FarmActionKind.SpawnWorker
        or FarmActionKind.LevelSalesLine or FarmActionKind.LevelUpFarm;

    public static bool IsFree(FarmAction action) => action.Price.Value == 0m;
}
