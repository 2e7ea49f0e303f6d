namespace Eggstack.Engine.Platform;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> climbs to 0.9 over a few frames and
/// waits there while <see cref="AllowActivation"/> is false; once allowed, the scene replaces the
/// active one at the end of a frame, <see cref="Progress"/> becomes 1 and <see cref="IsDone"/> true.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>Where the progress waits while activation is held back.</summary>
    public const float ActivationPoint = 0.9f;

    private readonly int _framesToLoad;
    private int _framesLoaded;

    internal SceneLoadOperation(int buildIndex, int framesToLoad)
    {
        BuildIndex = buildIndex;
        _framesToLoad = Math.Max(1, framesToLoad);
    }

    /// <summary>The build index of the scene being loaded.</summary>
    public int BuildIndex { get; }

    /// <summary>0 to 1: up to <see cref="ActivationPoint"/> while loading, 1 once the scene is active.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether the loaded scene may replace the active one; true unless the caller holds it back.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the loaded scene is the active scene.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Raised once, right after the loaded scene has become active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>Whether loading has finished and the scene only waits for activation.</summary>
    internal bool IsReadyToActivate => _framesLoaded >= _framesToLoad && AllowActivation && !IsDone;

    internal void AdvanceFrame()
    {
        if (_framesLoaded < _framesToLoad)
            _framesLoaded++;
        Progress = ActivationPoint * _framesLoaded / _framesToLoad;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
