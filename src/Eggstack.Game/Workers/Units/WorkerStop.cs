using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Units;

/// <summary>
/// A stop at one end of the lane: the worker stands while <see cref="cooldown"/> counts down in game
/// time (in physics steps), then walks on and the stop reports what it did.
/// </summary>
public abstract class WorkerStop : Component
{
    /// <summary>Seconds left of the running (or saved) stop; 0 or less when none is pending.</summary>
    public float cooldown;

    private bool _isStopped;
    private WorkerMovement? _movement;
    private Worker? _worker;

    /// <summary>True while the worker stands at this stop.</summary>
    protected bool IsStopped => _isStopped;

    /// <summary>The worker this stop belongs to.</summary>
    protected Worker Worker => _worker ??= GetComponent<Worker>() ?? throw WorkerParts.Missing(this, nameof(Worker));

    /// <summary>
    /// What the worker carries, read through the worker each time: it makes its capacity when it is
    /// initialised, after this part is created.
    /// </summary>
    protected Capacity Capacity => Worker.Capacity;

    private WorkerMovement Movement =>
        _movement ??= GetComponent<WorkerMovement>() ?? throw WorkerParts.Missing(this, nameof(WorkerMovement));

    /// <summary>
    /// Halts the worker for a stop. A positive remainder (one restored from a save) is used as it is;
    /// otherwise the stop lasts <paramref name="stopTimeInSeconds"/>.
    /// </summary>
    protected void BeginStop(float stopTimeInSeconds)
    {
        if (cooldown <= 0f)
            cooldown = stopTimeInSeconds;
        _isStopped = true;
        Movement.isMoving = false;
    }

    /// <summary>The stop is over and the worker walks again; report what the stop did.</summary>
    protected abstract void OnStopEnded();

    protected override void OnCreated()
    {
        _movement = GetComponent<WorkerMovement>();
        _worker = GetComponent<Worker>();
    }

    protected override void OnPhysicsStep()
    {
        if (!_isStopped)
            return;
        cooldown -= Time.DeltaTime;
        if (cooldown > 0f)
            return;
        Movement.isMoving = true;
        _isStopped = false;
        OnStopEnded();
    }
}
