/*
 * Each ad callback becomes one journal line, and the reward callbacks pass through a helper that
 * also counts them. The journal is guarded by a lock and the counter is atomic, so callbacks and
 * reads may come from different threads. The component has to sit on the same scene object as an
 * AdProvider, because it finds the provider through GetComponent whenever it unsubscribes or
 * resumes.
 */
using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Tests.Ads;

/// <summary>
/// A presenter that offers every placement and writes each callback it gets into <see cref="Journal"/>.
/// Like the game's panels it unsubscribes when rewarded, and it notes what the provider's
/// <see cref="AdProvider.AdPlayed"/> said when the application resumed.
/// </summary>
public sealed class RecordingPresenter : Component,
    IAdPassiveIncome, IAdPlayerLevelUp, IAdProductionLineReset, IAdProductionLineBuildAd,
    IAdBoostProfit, IAdBoostFever, IAdDistraction
{
    private readonly Lock _gate = new();
    private readonly List<string> _journal = [];
    private int _rewards;

    /// <summary>
    /// Set to false to stay subscribed after a reward.
    /// </summary>
    public bool unsubscribeWhenRewarded = true;

    public AdProvider Provider => GetComponent<AdProvider>()!;

    public IReadOnlyList<string> Journal
    {
        // Returns a copy made under the lock, so callbacks arriving later do not disturb a
        // reader's enumeration.
        get { lock (_gate) return [.. _journal]; }
    }

    /// <summary>Reward operations called so far.</summary>
    public int Rewards => Volatile.Read(ref _rewards);

    public List<bool> AdPlayedAtResume { get; } = [];

    public void Clear()
    {
        // Empties only the journal; Rewards and AdPlayedAtResume keep their values.
        lock (_gate) _journal.Clear();
    }

    public void AdLoaded() => Note("loaded");
    public void AdOpened() => Note("opened");
    public void AdClosed() => Note("closed");

    public void AdRewarded()
    {
        Note("rewarded");
        if (unsubscribeWhenRewarded)
            Provider.AdBehaviourUnsubscribeFromAdProvider();
    }

    public void AdRewardPassiveIncome() => Reward(AdRewardTypes.PassiveIncome);
    public void AdRewardPlayerLevelUp() => Reward(AdRewardTypes.PlayerLevelUp);
    public void AdRewardProductionLineReset() => Reward(AdRewardTypes.ProductionLineReset);
    public void AdRewardProductionLineBuild() => Reward(AdRewardTypes.ProductionLineBuild);
    public void AdRewardBoostProfit() => Reward(AdRewardTypes.BoostProfit);
    public void AdRewardBoostFever() => Reward(AdRewardTypes.BoostFever);
    public void AdRewardDistraction() => Reward(AdRewardTypes.GoldenMushroom);

    protected override void OnAppPaused(bool paused)
    {
        if (!paused)
            AdPlayedAtResume.Add(Provider.AdPlayed);
    }

    private void Reward(string type)
    {
        // Counted before it is noted, so a reader who finds the reward line also finds it in
        // Rewards.
        Interlocked.Increment(ref _rewards);
        Note("reward " + type);
    }

    private void Note(string line)
    {
        lock (_gate) _journal.Add(line);
    }
}
