namespace Eggstack.Engine.Ads;

public sealed partial class AdNetwork
{
    private readonly List<string?> _forcedShowFailures = [];
    private RewardedVideo? _playing;
    private ElapsedTimer? _playTimer;

    /// <summary>The ad on screen as of the last <see cref="Pump"/>, or null when none is playing.</summary>
    public AdPlayback? CurrentPlayback
    {
        get
        {
            lock (Gate)
            {
                if (_playing is null || _playTimer is null)
                    return null;
                return new AdPlayback(_playing.UnitId, _playing.Reward, _playTimer.Seconds, _countdownSeconds, _playing.IsTest);
            }
        }
    }

    /// <summary>
    /// Makes the next show of a loaded video (of <paramref name="unitId"/>, or of any unit when null)
    /// fail with <see cref="AdErrorCode.Forced"/>; the video stays loaded. Calls add up.
    /// </summary>
    public void ForceNextShowFailure(string? unitId = null)
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            _forcedShowFailures.Add(unitId);
        }
    }

    /// <summary>
    /// Closes the playing ad, as the player's close control does. After the countdown this raises
    /// the video's <see cref="RewardedVideo.UserEarnedReward"/>, then its <see cref="RewardedVideo.Closed"/>;
    /// before it, only <see cref="RewardedVideo.Closed"/>. Then <see cref="PresentationEnded"/>.
    /// Returns false when no ad is playing.
    /// </summary>
    public bool CloseCurrentAd()
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            if (_playing is null || _playTimer is null)
                return false;
            RewardedVideo video = _playing;
            // The clock may have moved since the last pump; the player's close counts at this moment.
            _playTimer.Advance(_clock.Now);
            bool earned = _playTimer.Seconds >= _countdownSeconds;
            _playing = null;
            _playTimer = null;
            video.StateUnderGate = RewardedVideoState.Shown;
            if (earned)
            {
                AdReward reward = video.Reward;
                Post(() => video.RaiseUserEarnedReward(reward));
            }
            Post(video.RaiseClosed);
            Post(() => PresentationEnded?.Invoke(this, EventArgs.Empty));
            return true;
        }
    }

    internal void BeginShow(RewardedVideo video)
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            AdError? refused = RefuseShow(video);
            if (refused is not null)
            {
                Post(() => video.RaiseFailedToShow(refused));
                return;
            }
            video.StateUnderGate = RewardedVideoState.Playing;
            _playing = video;
            _playTimer = new ElapsedTimer();
            _playTimer.Restart(_clock.Now);
            // Opening first, then the pause: whoever listens to both learns of the ad before the pause.
            Post(video.RaiseOpening);
            Post(() => PresentationStarted?.Invoke(this, EventArgs.Empty));
        }
    }

    private AdError? RefuseShow(RewardedVideo video)
    {
        if (video.StateUnderGate != RewardedVideoState.Loaded)
            return new AdError(AdErrorCode.NotLoaded, $"The video is {video.StateUnderGate}, not loaded");
        if (_playing is not null)
            return new AdError(AdErrorCode.AnotherAdShowing, $"An ad of '{_playing.UnitId}' is already on screen");
        if (TakeForcedFailure(_forcedShowFailures, video.UnitId))
            return new AdError(AdErrorCode.Forced, "Show failure forced by a test");
        return null;
    }
}
