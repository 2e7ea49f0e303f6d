namespace Eggstack.Engine.Ads;

/// <summary>
/// One rewarded video of an ad unit: loaded once, shown once. Every event is raised on the
/// network's callback thread, never on the thread that called <see cref="Load"/> or <see cref="Show"/>;
/// handlers that touch the scene must hand over to the frame loop.
/// </summary>
public sealed class RewardedVideo
{
    private readonly AdNetwork _network;

    internal RewardedVideo(AdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
    }

    /// <summary>The ad unit this video was requested for.</summary>
    public string UnitId { get; }

    /// <summary>The video's current state.</summary>
    public RewardedVideoState State
    {
        get { lock (_network.Gate) return StateUnderGate; }
    }

    /// <summary>True while the video is loaded and not yet shown.</summary>
    public bool IsLoaded => State == RewardedVideoState.Loaded;

    /// <summary>A load finished with an ad.</summary>
    public event EventHandler? Loaded;

    /// <summary>A load finished without an ad; the video is idle again and may retry.</summary>
    public event EventHandler<AdError>? FailedToLoad;

    /// <summary>The ad went on screen.</summary>
    public event EventHandler? Opening;

    /// <summary>Show did not put the ad on screen; a loaded video stays loaded.</summary>
    public event EventHandler<AdError>? FailedToShow;

    /// <summary>The ad was watched to the end of its countdown; raised just before <see cref="Closed"/>.</summary>
    public event EventHandler<AdReward>? UserEarnedReward;

    /// <summary>The ad left the screen; the video is spent.</summary>
    public event EventHandler? Closed;

    /// <summary>
    /// Asks the network for an ad. After the configured delay (counted from initialisation if the
    /// network is not initialised yet) either <see cref="Loaded"/> or <see cref="FailedToLoad"/> is raised.
    /// Only an idle video may load; otherwise <see cref="FailedToLoad"/> reports the state.
    /// </summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _network.BeginLoad(this, request);
    }

    /// <summary>
    /// Puts the loaded ad on screen (raising <see cref="Opening"/>), or raises
    /// <see cref="FailedToShow"/> when it is not loaded, another ad is playing, or a failure is forced.
    /// </summary>
    public void Show() => _network.BeginShow(this);

    // State and the values below are guarded by the network's gate.
    internal RewardedVideoState StateUnderGate { get; set; }

    internal AdReward Reward { get; set; }

    internal bool IsTest { get; set; }

    internal void RaiseLoaded() => Loaded?.Invoke(this, EventArgs.Empty);

    internal void RaiseFailedToLoad(AdError error) => FailedToLoad?.Invoke(this, error);

    internal void RaiseOpening() => Opening?.Invoke(this, EventArgs.Empty);

    internal void RaiseFailedToShow(AdError error) => FailedToShow?.Invoke(this, error);

    internal void RaiseUserEarnedReward(AdReward reward) => UserEarnedReward?.Invoke(this, reward);

    internal void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
