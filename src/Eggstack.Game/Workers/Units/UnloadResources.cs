using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Units;

/// <summary>
/// The stop at the unload end of the lane: a loaded worker stands for
/// <see cref="unloadTimeInSeconds"/> of game time, then reports what it produced and walks back.
/// </summary>
public sealed class UnloadResources : WorkerStop
{
    /// <summary>Seconds an unload takes.</summary>
    public float unloadTimeInSeconds = 1f;

    /// <summary>Raised when an unload completes, with a new number: the production of this trip.</summary>
    public event Action<EAmount>? ResourceUnloaded;

    /// <summary>Whether the worker holds a load.</summary>
    public bool IsLoaded => Capacity.IsLoaded();

    /// <summary>True while the worker stands at its unload point.</summary>
    public bool IsUnloadingResources => IsStopped;

    /// <summary>Starts a stop when the worker is loaded; an empty worker walks on.</summary>
    public void Unload()
    {
        if (IsLoaded)
            BeginStop(unloadTimeInSeconds);
    }

    protected override void OnStopEnded()
    {
        EAmount amount = Worker.CalculateCapacityAfterProductionLineResets();
        if (Worker.WorkerUpgrade.IsUpgraded)
            amount.Multiply(2);
        ResourceUnloaded?.Invoke(amount);
        Capacity.Unload();
    }
}
