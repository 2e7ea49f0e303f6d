using System.Numerics;
using Eggstack.Engine.Input;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Hosting;

/// <summary>
/// Runs the game: owns the services, the game clock, the active scene and the frame loop. The
/// desktop program calls <see cref="Tick(float, PointerSnapshot, KeyboardFrame)"/> and <see cref="Render"/> once per window frame and
/// forwards pause and quit; tests use <see cref="HeadlessHost"/>.
/// </summary>
public class GameHost
{
    private readonly FrameLoop _loop;
    private readonly HostLifecycle _lifecycle = new();
    private float _maxFrameDelta;
    private Vector2 _screenSize;

    /// <summary>Starts a host with no scene loaded.</summary>
    public GameHost(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Time = new GameTime();
        Log = new DebugLog(options.LogSink, options.KeepLogEnabled);
        Scenes = new SceneLoader(options.SceneLoadFrames);
        Services = new SceneServices(
            options.Clock,
            options.Random ?? new SeededRandom(options.RandomSeed),
            Log,
            new AppInfo(options.DataDirectory, options.Version),
            _lifecycle,
            Scenes);
        _loop = new FrameLoop(Time, options.MaxFixedStepsPerFrame);
        MaxFrameDelta = options.MaxFrameDelta;
        ScreenSize = options.ScreenSize;
    }

    /// <summary>What every scene of this host is handed.</summary>
    public SceneServices Services { get; }

    /// <summary>The game clock, shared by every scene.</summary>
    public GameTime Time { get; }

    /// <summary>The debug log.</summary>
    public DebugLog Log { get; }

    /// <summary>The scenes of the build and background loading.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>The frame loop (its phase, pause state and last step count).</summary>
    public FrameLoop Loop => _loop;

    /// <summary>The scene frames run on, once one is loaded.</summary>
    public SceneGraph? ActiveScene { get; private set; }

    /// <summary>The longest frame, in real seconds, that a tick lets through (0.1 s by default).</summary>
    public float MaxFrameDelta
    {
        get => _maxFrameDelta;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The frame clamp must be a positive number of seconds.");
            _maxFrameDelta = value;
        }
    }

    /// <summary>The window size in pixels; the desktop sets it on resize, and <see cref="Render"/> takes it from the backend.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The screen size must be positive in both directions.");
            _screenSize = value;
            if (ActiveScene is not null)
                ActiveScene.ScreenSize = value;
        }
    }

    /// <summary>True once the game asked to quit; the program should then call <see cref="NotifyQuit"/>, tick once and exit.</summary>
    public bool QuitRequested => _lifecycle.QuitRequested;

    /// <summary>Whether the game wants the screen kept from dimming or sleeping.</summary>
    public bool KeepScreenOn => _lifecycle.KeepScreenOn;

    /// <summary>The pause state last delivered to the game.</summary>
    public bool IsPaused => _loop.IsPaused;

    /// <summary>Registers the builder of the scene at <paramref name="buildIndex"/>.</summary>
    public void RegisterScene(int buildIndex, Action<SceneGraph> build) => Scenes.Register(buildIndex, build);

    /// <summary>
    /// Replaces the active scene with a new one built by <paramref name="build"/>. Objects kept across
    /// loads move over with their state and routines; everything else of the old scene is destroyed.
    /// Every creation of the new scene runs after the whole build, before any enable. Not allowed
    /// inside a frame: game code loads through <see cref="SceneLoader.LoadAsync"/>.
    /// </summary>
    public SceneGraph LoadScene(Action<SceneGraph> build) => LoadSceneCore(build, -1);

    /// <summary>Replaces the active scene with the one registered at <paramref name="buildIndex"/>.</summary>
    public SceneGraph LoadScene(int buildIndex) => LoadSceneCore(Scenes.BuilderOf(buildIndex), buildIndex);

    /// <summary>Runs one frame with <paramref name="unscaledDeltaSeconds"/> of real time, clamped to <see cref="MaxFrameDelta"/>, and no key touched.</summary>
    public void Tick(float unscaledDeltaSeconds, PointerSnapshot pointer) => Tick(unscaledDeltaSeconds, pointer, KeyboardFrame.None);

    /// <summary>Runs one frame with <paramref name="unscaledDeltaSeconds"/> of real time, clamped to <see cref="MaxFrameDelta"/>.</summary>
    public void Tick(float unscaledDeltaSeconds, PointerSnapshot pointer, KeyboardFrame keys)
    {
        var scene = ActiveScene ?? throw new InvalidOperationException("No scene is loaded; call LoadScene first.");
        float delta = float.IsFinite(unscaledDeltaSeconds) ? Math.Clamp(unscaledDeltaSeconds, 0f, _maxFrameDelta) : 0f;
        _loop.RunFrame(scene, delta, pointer, keys);

        var ready = Scenes.AdvanceFrame();
        if (ready is not null)
        {
            LoadScene(ready.BuildIndex);
            ready.Complete();
        }
    }

    /// <summary>Draws the last frame's draw list onto <paramref name="graphics"/>.</summary>
    public void Render(IGraphicsBackend graphics)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        var size = graphics.ScreenSize;
        if (size.X > 0f && size.Y > 0f)
            ScreenSize = size;
        ActiveScene?.Rendering.Render(graphics);
    }

    /// <summary>Tells the game the application was paused or resumed; delivered at the start of the next frame. Safe from any thread.</summary>
    public void NotifyPaused(bool paused) => _loop.PostPaused(paused);

    /// <summary>Tells the game the application is quitting; delivered at the start of the next frame. Safe from any thread.</summary>
    public void NotifyQuit() => _loop.PostQuit();

    private SceneGraph LoadSceneCore(Action<SceneGraph> build, int buildIndex)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (_loop.Phase != FramePhase.Idle)
            throw new InvalidOperationException("A scene cannot be loaded inside a frame; load through the scene loader instead.");

        var old = ActiveScene;
        List<SceneObject> kept = [];
        if (old is not null)
        {
            old.ProcessPendingDestroys();
            kept = old.TakeKeptRoots();
            old.Unload();
        }

        var scene = new SceneGraph(Services, Time) { ScreenSize = _screenSize, BuildIndex = buildIndex };
        ActiveScene = scene;
        scene.BeginBuild();
        foreach (var root in kept)
            scene.AdoptKeptRoot(root);
        build(scene);
        scene.EndBuild();
        return scene;
    }
}
