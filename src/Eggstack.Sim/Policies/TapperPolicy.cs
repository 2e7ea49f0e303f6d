using Eggstack.Game.Economy.Actions;
using Eggstack.Sim.Run;

namespace Eggstack.Sim.Policies;

/// <summary>The payback player who also taps every bubble, the mushroom and the trucks, and takes every boost.</summary>
public sealed class TapperPolicy : IPolicy
{
    private readonly PaybackPolicy _payback = new();

    public string Name => "tapper";

    // Taps first and offers last: an offer's popup covers the farm until it is answered.
    public IEnumerable<FarmAction> Choose(FarmView farm, IReadOnlyList<FarmAction> available) =>
        _payback.Choose(farm, available)
            .Concat(available.Where(action => action.Kind is FarmActionKind.TapBubble or FarmActionKind.HurryTrucks))
            .Concat(available.Where(action => action.Kind is FarmActionKind.FeverBoost or FarmActionKind.ProfitBoost or FarmActionKind.TapMushroom));
}
