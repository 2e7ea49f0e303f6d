using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Distractions;

/// <summary>The scene side of a distraction, handed its reward by the manager right after it is spawned.</summary>
public abstract class DistractionMB : Component
{
    /// <summary>Gives the distraction its purse, its manager and its value; called before its first frame.</summary>
    public abstract void Initialize(IAddCurrency receiver, DistractionsManager manager, ECurrency value);
}
