/*
 * Turns the events of the current rewarded video into flags and queued rewards that
 * DispatchAdEvents takes on the next frame. RequestAd unhooks the previous video, hooks the new
 * one and only then starts its load. Load and show failures go straight to the log: they set no
 * flag, so the presenter is not told.
 */
using Eggstack.Engine.Ads;

namespace Eggstack.Game.Ads;

public sealed partial class AdProvider
{
    // The network raises these on its own thread: they only record, the frame loop does the rest.

    internal void HandleAdLoaded() => Interlocked.Exchange(ref _adLoaded, 1);

    /// <summary>
    /// Sets the played mark at once instead of waiting for a frame, so AdPlayed already reads true
    /// before the opening is dispatched.
    /// </summary>
    internal void HandleAdOpening()
    {
        // Counted before the mark is set, so a pending ForgetAdPlayed sees the change: started at
        // count 1, it finds 2 and leaves the mark alone.
        Interlocked.Increment(ref _openings);
        _adPlayed = true;
        Interlocked.Exchange(ref _adOpened, 1);
    }

    /// <summary>
    /// Repeated closes before a frame collapse into one dispatch, hence one follow-up request.
    /// </summary>
    internal void HandleAdClosed() => Interlocked.Exchange(ref _adClosed, 1);

    internal void HandleUserEarnedReward(AdReward reward) => _rewards.Enqueue(reward);

    internal void HandleFailedToLoad(AdError error, object? sender) =>
        LogFailure("HandleRewardedAdFailedToLoad event received with message: ", error, sender);

    internal void HandleFailedToShow(AdError error, object? sender) =>
        LogFailure("HandleRewardedAdFailedToShow event received with message: ", error, sender);

    private void Hook(RewardedVideo video)
    {
        video.Loaded += OnLoaded;
        video.Opening += OnOpening;
        video.Closed += OnClosed;
        video.FailedToLoad += OnFailedToLoad;
        video.FailedToShow += OnFailedToShow;
        video.UserEarnedReward += OnUserEarnedReward;
    }

    /// <summary>
    /// Must mirror Hook exactly; an event left subscribed would let a replaced video keep reporting
    /// here.
    /// </summary>
    private void Unhook(RewardedVideo video)
    {
        video.Loaded -= OnLoaded;
        video.Opening -= OnOpening;
        video.Closed -= OnClosed;
        video.FailedToLoad -= OnFailedToLoad;
        video.FailedToShow -= OnFailedToShow;
        video.UserEarnedReward -= OnUserEarnedReward;
    }

    private void OnLoaded(object? sender, EventArgs e)
    {
        // A load answer already on its way when a newer request replaced the video would enable an
        // ad button for a video that cannot be shown.
        if (ReferenceEquals(sender, _rewardedAd))
            HandleAdLoaded();
    }

    private void OnOpening(object? sender, EventArgs e) => HandleAdOpening();

    private void OnClosed(object? sender, EventArgs e) => HandleAdClosed();

    private void OnUserEarnedReward(object? sender, AdReward reward) => HandleUserEarnedReward(reward);

    private void OnFailedToLoad(object? sender, AdError error) => HandleFailedToLoad(error, sender);

    private void OnFailedToShow(object? sender, AdError error) => HandleFailedToShow(error, sender);

    /// <summary>
    /// A null sender logs as empty brackets.
    /// </summary>
    private void LogFailure(string prefix, AdError error, object? sender) =>
        Services.Log.Warning(prefix + error.Message + " [" + sender?.GetType().FullName + "]", AdManager.LogFilter);
}
