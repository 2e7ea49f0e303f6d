namespace Eggstack.Game.Workers.Units;

/// <summary>
/// The stop at the load end of the lane: the worker stands for <see cref="loadTimeInSeconds"/> of
/// game time (counted in physics steps), then walks on loaded.
/// </summary>
public sealed class LoadResources : WorkerStop
{
    /// <summary>Seconds a load takes.</summary>
    public float loadTimeInSeconds = 1f;

    /// <summary>Raised when a load completes.</summary>
    public event Action? ResourceLoaded;

    /// <summary>True while the worker stands at its load point.</summary>
    public bool IsLoadingResource => IsStopped;

    /// <summary>
    /// Starts a stop. A positive remainder (one restored from a save) is used as it is; otherwise the
    /// stop lasts the full load time.
    /// </summary>
    public void Load() => BeginStop(loadTimeInSeconds);

    protected override void OnStopEnded()
    {
        Capacity.Load();
        ResourceLoaded?.Invoke();
    }
}
