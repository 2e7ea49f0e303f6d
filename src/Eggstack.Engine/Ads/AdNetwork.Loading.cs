namespace Eggstack.Engine.Ads;

public sealed partial class AdNetwork
{
    // In the order the loads were asked for, so the fill rolls come out the same on every run.
    private readonly List<PendingLoad> _pendingLoads = [];
    private readonly List<string?> _forcedLoadFailures = [];

    /// <summary>
    /// Makes the next load asked for (of <paramref name="unitId"/>, or of any unit when null) fail
    /// after its delay with <see cref="AdErrorCode.Forced"/>. Calls add up: forcing twice fails two loads.
    /// </summary>
    public void ForceNextLoadFailure(string? unitId = null)
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            _forcedLoadFailures.Add(unitId);
        }
    }

    internal void BeginLoad(RewardedVideo video, AdRequest request)
    {
        lock (Gate)
        {
            ThrowIfDisposed();
            if (video.StateUnderGate != RewardedVideoState.Idle)
            {
                var refused = new AdError(AdErrorCode.InvalidState,
                    $"A video that is {video.StateUnderGate} cannot load; only an idle video can");
                Post(() => video.RaiseFailedToLoad(refused));
                return;
            }
            video.StateUnderGate = RewardedVideoState.Loading;
            var load = new PendingLoad(video, request, TakeForcedFailure(_forcedLoadFailures, video.UnitId));
            load.Timer.Restart(_clock.Now);
            _pendingLoads.Add(load);
        }
    }

    private void FinishDueLoads(DateTime now)
    {
        int kept = 0;
        for (int i = 0; i < _pendingLoads.Count; i++)
        {
            PendingLoad load = _pendingLoads[i];
            load.Timer.Advance(now);
            if (load.Timer.Seconds >= _loadDelaySeconds)
                Finish(load);
            else
                _pendingLoads[kept++] = load;
        }
        _pendingLoads.RemoveRange(kept, _pendingLoads.Count - kept);
    }

    private void Finish(PendingLoad load)
    {
        RewardedVideo video = load.Video;
        AdError? error = Answer(load, out AdReward reward);
        if (error is null)
        {
            video.StateUnderGate = RewardedVideoState.Loaded;
            video.Reward = reward;
            video.IsTest = load.Request.IsTest;
            Post(video.RaiseLoaded);
        }
        else
        {
            video.StateUnderGate = RewardedVideoState.Idle;
            Post(() => video.RaiseFailedToLoad(error));
        }
    }

    private AdError? Answer(PendingLoad load, out AdReward reward)
    {
        reward = default;
        if (load.ForcedFailure)
            return new AdError(AdErrorCode.Forced, "Load failure forced by a test");
        if (!_units.TryGetValue(load.Video.UnitId, out reward))
            return new AdError(AdErrorCode.UnknownUnit, $"No ad unit is configured with the identifier '{load.Video.UnitId}'");
        // Only a fill rate strictly between the ends needs a roll; 1 always fills even if the roll is exactly 1.
        bool filled = _fillRate >= 1 || (_fillRate > 0 && _random.Value01() < _fillRate);
        return filled ? null : new AdError(AdErrorCode.NoFill, "No ad to show right now");
    }

    /// <summary>Removes and reports the first forced failure that applies to <paramref name="unitId"/>.</summary>
    private static bool TakeForcedFailure(List<string?> forced, string unitId)
    {
        int index = forced.FindIndex(target => target is null || target == unitId);
        if (index < 0)
            return false;
        forced.RemoveAt(index);
        return true;
    }
}
