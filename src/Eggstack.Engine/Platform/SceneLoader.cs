using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Platform;

/// <summary>
/// The scenes of the build, by build index, and the background load in progress.
/// The host advances the load once per frame and switches scenes at the end of a frame.
/// </summary>
public sealed class SceneLoader
{
    private readonly Dictionary<int, Action<SceneGraph>> _builders = [];
    private readonly int _framesToLoad;
    private SceneLoadOperation? _pending;

    /// <summary>A loader whose background loads take <paramref name="framesToLoad"/> frames to reach the activation point.</summary>
    public SceneLoader(int framesToLoad = 10)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesToLoad);
        _framesToLoad = framesToLoad;
    }

    /// <summary>Registers the builder of the scene at <paramref name="buildIndex"/>, replacing any earlier one.</summary>
    public void Register(int buildIndex, Action<SceneGraph> build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentNullException.ThrowIfNull(build);
        _builders[buildIndex] = build;
    }

    /// <summary>Whether a scene is registered at <paramref name="buildIndex"/>.</summary>
    public bool IsRegistered(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>The builder registered at <paramref name="buildIndex"/>; throws naming the index when there is none.</summary>
    public Action<SceneGraph> BuilderOf(int buildIndex) =>
        _builders.TryGetValue(buildIndex, out var build)
            ? build
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene is registered at build index {buildIndex}.");

    /// <summary>The background load in progress, if any.</summary>
    public SceneLoadOperation? Pending => _pending;

    /// <summary>
    /// Starts loading the scene at <paramref name="buildIndex"/> in the background. Only one load runs
    /// at a time: starting another while one is pending throws.
    /// </summary>
    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        _ = BuilderOf(buildIndex);
        if (_pending is not null)
            throw new InvalidOperationException($"Scene {_pending.BuildIndex} is still loading; wait for it before loading scene {buildIndex}.");
        _pending = new SceneLoadOperation(buildIndex, _framesToLoad);
        return _pending;
    }

    /// <summary>Moves the pending load on by one frame; returns it when it should activate now.</summary>
    internal SceneLoadOperation? AdvanceFrame()
    {
        if (_pending is null)
            return null;
        _pending.AdvanceFrame();
        if (!_pending.IsReadyToActivate)
            return null;
        var ready = _pending;
        _pending = null;
        return ready;
    }
}
