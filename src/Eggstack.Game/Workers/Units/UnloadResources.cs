using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Units;

/// <summary>
/// The stop at the unload end of the lane: a loaded worker stands for
/// <see cref="unloadTimeInSeconds"/> of game time, then reports what it produced and walks back.
/// </summary>
public sealed class UnloadResources : Component
{
    /// <summary>Seconds an unload takes.</summary>
    public float unloadTimeInSeconds = 1f;

    /// <summary>Seconds left of the running (or saved) unload; 0 or less when none is pending.</summary>
    public float cooldown;

    private bool _isUnloadingResources;
    private WorkerMovement? _movement;
    private Worker? _worker;

    /// <summary>Raised when an unload completes, with a new number: the production of this trip.</summary>
    public event Action<EAmount>? ResourceUnloaded;

    /// <summary>Whether the worker holds a load.</summary>
    public bool IsLoaded => Capacity.IsLoaded();

    /// <summary>True while the worker stands at its unload point.</summary>
    public bool IsUnloadingResources => _isUnloadingResources;

    private WorkerMovement Movement =>
        _movement ??= GetComponent<WorkerMovement>() ?? throw WorkerParts.Missing(this, nameof(WorkerMovement));

    private Worker Worker => _worker ??= GetComponent<Worker>() ?? throw WorkerParts.Missing(this, nameof(Worker));

    // Read through the worker each time: it makes its capacity when it is initialised, after this part is created.
    private Capacity Capacity => Worker.Capacity;

    /// <summary>Starts a stop when the worker is loaded; an empty worker walks on.</summary>
    public void Unload()
    {
        if (!IsLoaded)
            return;
        if (cooldown <= 0f)
            cooldown = unloadTimeInSeconds;
        _isUnloadingResources = true;
        Movement.isMoving = false;
    }

    protected override void OnCreated()
    {
        _movement = GetComponent<WorkerMovement>();
        _worker = GetComponent<Worker>();
    }

    protected override void OnPhysicsStep()
    {
        if (!_isUnloadingResources)
            return;
        cooldown -= Time.DeltaTime;
        if (cooldown <= 0f)
            Complete();
    }

    private void Complete()
    {
        Movement.isMoving = true;
        _isUnloadingResources = false;
        EAmount amount = Worker.CalculateCapacityAfterProductionLineResets();
        if (Worker.WorkerUpgrade.IsUpgraded)
            amount.Multiply(2);
        ResourceUnloaded?.Invoke(amount);
        Capacity.Unload();
    }
}
