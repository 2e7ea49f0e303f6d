using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Ads;

/// <summary>
/// A local, simulated rewarded-video network. Loads answer after a short wall-clock delay and
/// succeed by the fill rate; a shown ad plays with a countdown until it is closed. The host calls
/// <see cref="Pump"/> once per frame to move loads and the playing ad forward against the clock.
/// Every callback (video events, initialisation, presentation notices) is raised on one background
/// thread, in the order raised, never on the caller's thread. All members are safe to call from
/// any thread.
/// </summary>
public sealed partial class AdNetwork : IDisposable
{
    /// <summary>The identifier of the device this simulated network runs on, for test device lists.</summary>
    public const string SimulatedDeviceId = "EGGSTACK-SIMULATED-DEVICE";

    private readonly IWallClock _clock;
    private readonly IRandomSource _random;
    private readonly Dictionary<string, AdReward> _units;
    private readonly double _loadDelaySeconds;
    private readonly double _fillRate;
    private readonly double _countdownSeconds;
    private readonly AdCallbackDispatcher _dispatcher;
    private AdRequestConfiguration _requestConfiguration = AdRequestConfiguration.Default;
    private bool _initialized;
    private bool _disposed;

    /// <summary>
    /// Builds the network from validated settings. <paramref name="random"/> rolls against the fill
    /// rate, only inside <see cref="Pump"/>; give the network a source of its own so its rolls neither
    /// shift the game's sequence nor race with it.
    /// </summary>
    /// <exception cref="ArgumentException">The settings have problems; the message lists them all.</exception>
    public AdNetwork(AdNetworkConfig config, IWallClock clock, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(random);
        IReadOnlyList<string> problems = config.Validate();
        if (problems.Count > 0)
            throw new ArgumentException("Bad ad network settings: " + string.Join("; ", problems), nameof(config));

        _clock = clock;
        _random = random;
        // A copy, so later edits to the settings object cannot change a running network.
        _units = config.Units.ToDictionary(
            pair => pair.Key, pair => new AdReward(pair.Value.RewardType, pair.Value.RewardAmount), StringComparer.Ordinal);
        _loadDelaySeconds = config.LoadDelaySeconds;
        _fillRate = config.FillRate;
        _countdownSeconds = config.CountdownSeconds;
        _dispatcher = new AdCallbackDispatcher(error => CallbackFailed?.Invoke(this, error));
    }

    /// <summary>The configured ad unit identifiers.</summary>
    public IReadOnlyCollection<string> UnitIds => _units.Keys;

    /// <summary>True once <see cref="Initialize"/> has been called.</summary>
    public bool IsInitialized
    {
        get { lock (Gate) return _initialized; }
    }

    /// <summary>The settings every later <see cref="CreateRequest"/> builds on.</summary>
    public AdRequestConfiguration RequestConfiguration
    {
        get { lock (Gate) return _requestConfiguration; }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (Gate) _requestConfiguration = value;
        }
    }

    /// <summary>An ad went on screen: the application is to be paused, as a phone does.</summary>
    public event EventHandler? PresentationStarted;

    /// <summary>The ad left the screen: the application is to resume.</summary>
    public event EventHandler? PresentationEnded;

    /// <summary>A callback handler threw; raised on the callback thread, which carries on.</summary>
    public event EventHandler<Exception>? CallbackFailed;

    internal Lock Gate { get; } = new();

    /// <summary>
    /// Starts the network; loads asked for before this wait and count their delay from here.
    /// <paramref name="onComplete"/> is raised on the callback thread (again on every call).
    /// </summary>
    public void Initialize(Action? onComplete = null)
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            if (!_initialized)
            {
                _initialized = true;
                DateTime now = _clock.Now;
                foreach (PendingLoad load in _pendingLoads)
                    load.Timer.Restart(now);
            }
            if (onComplete is not null)
                _dispatcher.Post(onComplete);
        }
    }

    /// <summary>A load request built from the current <see cref="RequestConfiguration"/>.</summary>
    public AdRequest CreateRequest()
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            bool isTest = _requestConfiguration.TestDeviceIds.Contains(SimulatedDeviceId, StringComparer.Ordinal);
            return new AdRequest(_requestConfiguration.ChildDirected, isTest);
        }
    }

    /// <summary>
    /// A new, idle rewarded video for <paramref name="unitId"/>. An identifier that is not configured
    /// is accepted here and fails its load with <see cref="AdErrorCode.UnknownUnit"/>, as a real network answers.
    /// </summary>
    public RewardedVideo CreateRewardedVideo(string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        lock (Gate)
        {
            ThrowIfDisposed();
            return new RewardedVideo(this, unitId);
        }
    }

    /// <summary>
    /// Moves pending loads and the playing ad forward to the clock's now, raising the answers of
    /// loads whose delay has passed. The host calls it once per frame; tests call it after moving the clock.
    /// </summary>
    public void Pump()
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            DateTime now = _clock.Now;
            if (_initialized)
                FinishDueLoads(now);
            _playTimer?.Advance(now);
        }
    }

    /// <summary>
    /// Blocks until every callback raised so far has been delivered (and those they raised in turn).
    /// Returns false if that did not happen within <paramref name="timeout"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called from a callback, which would wait for itself.</exception>
    public bool WaitForIdle(TimeSpan timeout)
    {
        lock (Gate)
            ThrowIfDisposed();
        return _dispatcher.WaitForIdle(timeout);
    }

    /// <summary>
    /// Stops the network. Callbacks already raised are still delivered; nothing new is raised, so an
    /// ad still playing is dropped without its close (the application is shutting down).
    /// </summary>
    public void Dispose()
    {
        lock (Gate)
        {
            if (_disposed)
                return;
            _disposed = true;
            _pendingLoads.Clear();
            _playing = null;
            _playTimer = null;
        }
        _dispatcher.Dispose();
    }

    private void Post(Action callback) => _dispatcher.Post(callback);

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
