using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Units;

/// <summary>
/// The stop at the load end of the lane: the worker stands for <see cref="loadTimeInSeconds"/> of
/// game time (counted in physics steps), then walks on loaded.
/// </summary>
public sealed class LoadResources : Component
{
    /// <summary>Seconds a load takes.</summary>
    public float loadTimeInSeconds = 1f;

    /// <summary>Seconds left of the running (or saved) load; 0 or less when none is pending.</summary>
    public float cooldown;

    private bool _isLoadingResource;
    private WorkerMovement? _movement;
    private Worker? _worker;

    /// <summary>Raised when a load completes.</summary>
    public event Action? ResourceLoaded;

    /// <summary>True while the worker stands at its load point.</summary>
    public bool IsLoadingResource => _isLoadingResource;

    private WorkerMovement Movement =>
        _movement ??= GetComponent<WorkerMovement>() ?? throw WorkerParts.Missing(this, nameof(WorkerMovement));

    private Worker Worker => _worker ??= GetComponent<Worker>() ?? throw WorkerParts.Missing(this, nameof(Worker));

    // Read through the worker each time: it makes its capacity when it is initialised, after this part is created.
    private Capacity Capacity => Worker.Capacity;

    /// <summary>
    /// Starts a stop. A positive remainder (one restored from a save) is used as it is; otherwise the
    /// stop lasts the full load time.
    /// </summary>
    public void Load()
    {
        if (cooldown <= 0f)
            cooldown = loadTimeInSeconds;
        _isLoadingResource = true;
        Movement.isMoving = false;
    }

    protected override void OnCreated()
    {
        _movement = GetComponent<WorkerMovement>();
        _worker = GetComponent<Worker>();
    }

    protected override void OnPhysicsStep()
    {
        if (!_isLoadingResource)
            return;
        cooldown -= Time.DeltaTime;
        if (cooldown <= 0f)
            Complete();
    }

    private void Complete()
    {
        Movement.isMoving = true;
        Capacity.Load();
        ResourceLoaded?.Invoke();
        _isLoadingResource = false;
    }
}
