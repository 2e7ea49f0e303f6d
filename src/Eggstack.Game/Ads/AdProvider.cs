using System.Collections.Concurrent;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;

namespace Eggstack.Game.Ads;

/// <summary>
/// Sits beside a presenter that offers an ad (<see cref="IAdBehaviour"/>) and owns the rewarded video of
/// its placement. The network answers on its own thread; those answers only set flags and queue rewards,
/// and the provider hands them to the presenter on the frame loop, in a fixed order each frame.
/// </summary>
/// <remarks>
/// Every <see cref="RequestAd"/> subscribes the presenter's four callbacks once more and
/// <see cref="AdBehaviourUnsubscribeFromAdProvider"/> removes one of each, so a presenter that requested
/// twice hears every callback twice. A callback reaches the subscriptions present when it starts.
/// </remarks>
public sealed partial class AdProvider : Component
{
    /// <summary>Game seconds after a resume during which <see cref="AdPlayed"/> still tells of the ad.</summary>
    public const float AdPlayedDecaySeconds = 0.3f;

    // Flags written by the network's thread and taken by the frame loop; 1 = raised. Taking is one
    // atomic exchange, so a callback landing between the read and the clear is never lost.
    private int _adLoaded;
    private int _adOpened;
    private int _adClosed;

    // Every earned reward waits here until the frame loop pays it: none is dropped, none paid twice.
    private readonly ConcurrentQueue<AdReward> _rewards = new();

    private IAdBehaviour? _adBehaviour;
    private AdManager? _manager;
    private string? _adUnit;
    private volatile RewardedVideo? _rewardedAd;
    private volatile bool _adPlayed;

    // Counts openings, so a decay started by an earlier resume cannot clear the mark of a later ad.
    private int _openings;

    /// <summary>An ad of the current request loaded.</summary>
    public event Action? AdLoaded;

    /// <summary>The ad went on screen.</summary>
    public event Action? AdOpened;

    /// <summary>The ad left the screen.</summary>
    public event Action? AdClosed;

    private event Action? AdRewarded;

    /// <summary>
    /// True from the moment an ad opens until <see cref="AdPlayedDecaySeconds"/> of game time after the
    /// application next resumes; presenters read it in their own resume handling to tell an ad's pause
    /// from the player leaving.
    /// </summary>
    public bool AdPlayed => _adPlayed;

    /// <summary>Whether the video of the last request is loaded and can be shown.</summary>
    public bool IsLoaded => _rewardedAd?.IsLoaded ?? false;

    /// <summary>
    /// Starts loading a fresh video of <paramref name="adUnitId"/>, replacing the current one, and
    /// subscribes the presenter's callbacks once more.
    /// </summary>
    public void RequestAd(string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        AdManager manager = Manager;
        _adUnit = adUnitId;
        Services.Log.Info("AdButtonBehaviour.RequestAd: [" + adUnitId + "]", AdManager.LogFilter);
        if (_rewardedAd is { } previous)
            Unhook(previous);
        RewardedVideo rewardedAd = manager.RequestAd(adUnitId);
        Hook(rewardedAd);
        _rewardedAd = rewardedAd;
        if (_adBehaviour is { } presenter)
        {
            AdLoaded += presenter.AdLoaded;
            AdOpened += presenter.AdOpened;
            AdClosed += presenter.AdClosed;
            AdRewarded += presenter.AdRewarded;
        }
        rewardedAd.Load(manager.CreateAdRequest());
    }

    /// <summary>Puts the loaded ad on screen; does nothing when no ad is loaded.</summary>
    public void ShowAd()
    {
        Services.Log.Info("ShowAd: [" + _adUnit + "]", AdManager.LogFilter);
        if (_rewardedAd is { IsLoaded: true } rewardedAd)
            rewardedAd.Show();
    }

    /// <summary>Removes one subscription of each of the presenter's four callbacks.</summary>
    public void AdBehaviourUnsubscribeFromAdProvider()
    {
        if (_adBehaviour is not { } presenter)
            return;
        AdLoaded -= presenter.AdLoaded;
        AdOpened -= presenter.AdOpened;
        AdClosed -= presenter.AdClosed;
        AdRewarded -= presenter.AdRewarded;
    }

    private AdManager Manager =>
        _manager ??= Scene.Registry.Find<AdManager>()
                     ?? throw new InvalidOperationException($"{this} found no {nameof(AdManager)} in the scene; the scene builder adds one.");

    protected override void OnCreated()
    {
        _adBehaviour = GetComponent<IAdBehaviour>();
        _manager = Scene.Registry.Find<AdManager>();
    }

    protected override void OnFrame() => DispatchAdEvents();

    protected override void OnAppPaused(bool paused)
    {
        if (!paused)
            StartRoutine(ForgetAdPlayed(Volatile.Read(ref _openings)));
    }

    private IEnumerator<Wait> ForgetAdPlayed(int openingsAtResume)
    {
        yield return Wait.Seconds(AdPlayedDecaySeconds);
        if (Volatile.Read(ref _openings) == openingsAtResume)
            _adPlayed = false;
    }
}
