using Eggstack.Game.Economy.Actions;
using Eggstack.Sim.Run;

namespace Eggstack.Sim.Policies;

/// <summary>A way of playing: once a simulated second, what to do of what can be done.</summary>
public interface IPolicy
{
    /// <summary>The name the command line knows it by.</summary>
    string Name { get; }

    /// <summary>The actions to take now, in order, picked from <paramref name="available"/>.</summary>
    IEnumerable<FarmAction> Choose(FarmView farm, IReadOnlyList<FarmAction> available);
}
