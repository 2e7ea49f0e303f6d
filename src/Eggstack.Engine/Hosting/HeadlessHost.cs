using System.Numerics;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Input;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Hosting;

/// <summary>
/// A host for tests and simulations: a manual wall clock, a seeded random source, a fresh temporary
/// data directory (deleted on dispose), a log kept in memory and a recording graphics backend that
/// holds the calls of the last rendered frame. Every frame it runs is ticked and then rendered,
/// unless <see cref="Draws"/> is off; the wall clock moves with the frames when <see cref="ClockFollowsFrames"/> is on.
/// </summary>
public sealed class HeadlessHost : GameHost, IDisposable
{
    /// <summary>The frame length tests use unless they say otherwise.</summary>
    public const float DefaultFrameDelta = 1f / 60f;

    /// <summary>The local date the manual clock starts at unless told otherwise.</summary>
    public static readonly DateTime DefaultStart = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);

    private static readonly TimeSpan AdCallbackTimeout = TimeSpan.FromSeconds(10);

    private readonly bool _ownsDataDirectory;
    private PointerSnapshot _pointer;
    private readonly HashSet<Key> _heldKeys = [];
    private readonly HashSet<Key> _keysGoingDown = [];
    private string _typed = "";

    /// <summary>
    /// A headless host seeded with <paramref name="seed"/>, its clock at <paramref name="start"/>
    /// (<see cref="DefaultStart"/> if null), using <paramref name="dataDirectory"/> or else a new
    /// temporary directory of its own.
    /// </summary>
    public HeadlessHost(int seed = 12345, DateTime? start = null, string? dataDirectory = null, Vector2? screenSize = null)
        : this(Setup.Create(seed, start ?? DefaultStart, dataDirectory, screenSize ?? new Vector2(1080f, 1920f)))
    {
    }

    private HeadlessHost(Setup setup)
        : base(setup.Options)
    {
        Clock = setup.Clock;
        LogSink = setup.LogSink;
        DataDirectory = setup.Options.DataDirectory;
        _ownsDataDirectory = setup.OwnsDataDirectory;
        Graphics = new RecordingGraphicsBackend(setup.Options.ScreenSize);
    }

    /// <summary>The wall clock; it moves only through <see cref="AdvanceClock"/> or its own methods.</summary>
    public ManualWallClock Clock { get; }

    /// <summary>Every debug log line written.</summary>
    public ListLogSink LogSink { get; }

    /// <summary>The data directory this host hands to the game.</summary>
    public string DataDirectory { get; }

    /// <summary>What the last frame drew.</summary>
    public RecordingGraphicsBackend Graphics { get; }

    /// <summary>
    /// Whether each frame is drawn onto <see cref="Graphics"/> (on by default). A run that only wants
    /// the rules, as fast as they go, turns it off: no draw list is kept either, though visibility is
    /// still worked out every frame.
    /// </summary>
    public bool Draws { get; init; } = true;

    /// <summary>
    /// Whether the wall clock moves by each frame's real seconds (after the frame clamp) before the frame
    /// runs, as a real clock would (off by default: it then moves only when told to).
    /// </summary>
    public bool ClockFollowsFrames { get; init; }

    /// <summary>Frames run by this host so far.</summary>
    public long FramesRun => Time.FrameCount;

    /// <summary>The pointer the next frame sees.</summary>
    public PointerSnapshot Pointer => _pointer;

    /// <summary>The ad network attached with <see cref="AttachAdNetwork"/>, if any.</summary>
    public AdNetwork? AdNetwork { get; private set; }

    /// <summary>
    /// Makes <paramref name="network"/> the game's ad network service, run by the manual clock: before
    /// every frame the host pumps it and waits until its callbacks have been delivered on the network's
    /// thread, so a frame sees exactly what the network raised before it. The ad's presentation start and
    /// end become the application's pause and resume, as on a phone. The host disposes the network.
    /// </summary>
    public void AttachAdNetwork(AdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        if (AdNetwork is not null)
            throw new InvalidOperationException("An ad network is already attached to this host.");
        AdNetwork = network;
        Services.Register(network);
        network.PresentationStarted += (_, _) => NotifyPaused(true);
        network.PresentationEnded += (_, _) => NotifyPaused(false);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> real seconds each.</summary>
    public void RunFrames(int frames, float dt = DefaultFrameDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (int i = 0; i < frames; i++)
            RunFrame(dt);
    }

    /// <summary>Runs as many frames of <paramref name="dt"/> as it takes to cover <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds, float dt = DefaultFrameDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(dt);
        int frames = (int)Math.Ceiling(seconds / (double)dt - 1e-6);
        RunFrames(Math.Max(0, frames), dt);
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame) and returns
    /// how many ran; throws, saying how many frames ran, if it does not hold within <paramref name="maxFrames"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames, float dt = DefaultFrameDelta)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int ran = 0; ran <= maxFrames; ran++)
        {
            if (condition())
                return ran;
            if (ran < maxFrames)
                RunFrame(dt);
        }
        throw new TimeoutException($"The condition still did not hold after {maxFrames} frames.");
    }

    /// <summary>Moves the wall clock (real-time countdowns and time away read it), without running a frame.</summary>
    public void AdvanceClock(TimeSpan span) => Clock.Advance(span);

    /// <summary>Moves the pointer to <paramref name="screenPosition"/> with the button held or not; the next frame sees it.</summary>
    public void SetPointer(Vector2 screenPosition, bool isDown, float wheelDelta = 0f) =>
        _pointer = new PointerSnapshot(screenPosition, isDown, wheelDelta);

    /// <summary>Puts <paramref name="key"/> down: the next frame sees it pressed, and every frame after it held until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        if (_heldKeys.Add(key))
            _keysGoingDown.Add(key);
    }

    /// <summary>Lets <paramref name="key"/> up; the next frame no longer sees it held.</summary>
    public void ReleaseKey(Key key) => _heldKeys.Remove(key);

    /// <summary>A press of <paramref name="key"/>: one frame with it going down, and it is up again after that frame.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key);
        RunFrame(DefaultFrameDelta);
        ReleaseKey(key);
    }

    /// <summary>Types <paramref name="text"/> and runs the one frame that sees it.</summary>
    public void TypeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _typed += text;
        RunFrame(DefaultFrameDelta);
    }

    /// <summary>A tap at a window pixel: one frame with the button down there, one with it released.</summary>
    public void TapScreen(Vector2 screenPosition)
    {
        SetPointer(screenPosition, isDown: true);
        RunFrame(DefaultFrameDelta);
        SetPointer(screenPosition, isDown: false);
        RunFrame(DefaultFrameDelta);
    }

    /// <summary>A tap at a world point, through the active scene's camera.</summary>
    public void TapWorld(Vector2 worldPosition)
    {
        var scene = ActiveScene ?? throw new InvalidOperationException("No scene is loaded; call LoadScene first.");
        TapScreen(scene.Input.WorldToScreen(worldPosition));
    }

    /// <summary>Pauses the application and runs one frame so the game hears it.</summary>
    public void Pause()
    {
        NotifyPaused(true);
        RunFrame(DefaultFrameDelta);
    }

    /// <summary>Resumes the application and runs one frame so the game hears it.</summary>
    public void Resume()
    {
        NotifyPaused(false);
        RunFrame(DefaultFrameDelta);
    }

    /// <summary>Quits the application and runs the one frame that delivers it.</summary>
    public void Quit()
    {
        NotifyQuit();
        RunFrame(DefaultFrameDelta);
    }

    /// <summary>Deletes the temporary data directory, if this host made it.</summary>
    public void Dispose()
    {
        AdNetwork?.Dispose();
        if (_ownsDataDirectory && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }

    private void RunFrame(float dt)
    {
        if (ClockFollowsFrames)
            Clock.Advance(TimeSpan.FromSeconds(Math.Clamp(dt, 0f, MaxFrameDelta)));
        // Each frame, since a scene loaded since the last one starts with its own.
        if (!Draws && ActiveScene is { } scene)
            scene.Rendering.KeepsDrawList = false;
        if (AdNetwork is { } network)
        {
            network.Pump();
            if (!network.WaitForIdle(AdCallbackTimeout))
                throw new TimeoutException($"The ad network's callbacks were still running after {AdCallbackTimeout.TotalSeconds} s (frame {FramesRun + 1}).");
        }
        Tick(dt, _pointer, new KeyboardFrame(_keysGoingDown, _heldKeys, _typed));
        // The wheel turns once, a key goes down once and text is typed once; the button, the
        // position and held keys stay until changed.
        _pointer = _pointer with { WheelDelta = 0f };
        _keysGoingDown.Clear();
        _typed = "";
        if (!Draws)
            return;
        Graphics.Reset();
        Render(Graphics);
    }

    private sealed record Setup(HostOptions Options, ManualWallClock Clock, ListLogSink LogSink, bool OwnsDataDirectory)
    {
        public static Setup Create(int seed, DateTime start, string? dataDirectory, Vector2 screenSize)
        {
            bool owns = dataDirectory is null;
            string directory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "eggstack-headless", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(directory);
            var clock = new ManualWallClock(start);
            var sink = new ListLogSink();
            var options = new HostOptions
            {
                Clock = clock,
                RandomSeed = seed,
                DataDirectory = directory,
                Version = "0.0.0-headless",
                LogSink = sink,
                ScreenSize = screenSize,
            };
            return new Setup(options, clock, sink, owns);
        }
    }
}
