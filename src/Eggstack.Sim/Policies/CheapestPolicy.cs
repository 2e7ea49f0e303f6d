using Eggstack.Game.Economy.Actions;
using Eggstack.Sim.Run;

namespace Eggstack.Sim.Policies;

/// <summary>The player who, each second, takes the cheapest thing there is to take (free ones first).</summary>
public sealed class CheapestPolicy : IPolicy
{
    public string Name => "cheapest";

    public IEnumerable<FarmAction> Choose(FarmView farm, IReadOnlyList<FarmAction> available) =>
        available.Where(PlainActions.IsPlain).OrderBy(action => action.Price.ToDouble()).Take(1);
}
