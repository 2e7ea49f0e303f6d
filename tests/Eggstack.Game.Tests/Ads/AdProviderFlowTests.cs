/*
 * Follows an ad from request to reward and pins the order and number of calls that reach the
 * presenter. Tests either play an ad through the simulated network or call the provider's Handle
 * methods directly, then run a frame in which the provider passes the reports on. RequestAd adds a
 * subscription, and so does the new request made on a close, while a reward removes one; the
 * repeated journal entries follow from that count. Later tests cover the AdPlayed flag around
 * pause and resume, and the log lines.
 */
using Eggstack.Engine.Ads;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Tests.Ads;

public sealed class AdProviderFlowTests : IDisposable
{
    private readonly AdBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void WatchedAdReachesThePresenterLoadedOpenedThenClosedRewardAndRewardedInOneFrame()
    {
        _bed.RequestAndLoad(AdManager.FeverBoostAdId);
        Assert.Equal(["loaded"], _bed.Presenter.Journal);
        Assert.True(_bed.Provider.IsLoaded);

        _bed.Show();
        Assert.Equal(["loaded", "opened"], _bed.Presenter.Journal);
        Assert.True(_bed.Host.IsPaused, "an ad on screen pauses the application");
        Assert.True(_bed.Provider.AdPlayed);

        // Watching the full five-second countdown earns the reward; the tests that close at half
        // of it get none.
        _bed.CloseAfter(AdBed.Countdown);

        // The close re-requests at once, so the reward reaches both subscriptions, and each unsubscribes one.
        Assert.Equal(["loaded", "opened", "closed", "reward boost_fever", "rewarded", "rewarded"], _bed.Presenter.Journal);
        Assert.False(_bed.Host.IsPaused);
        Assert.Contains("[INVOKE] AdRewarded", _bed.AdLog);
        Assert.Contains("AdReward: boost_fever [" + AdManager.FeverBoostAdId + "]", _bed.AdLog);

        _bed.LetLoadsFinish();
        Assert.True(_bed.Provider.IsLoaded, "a fresh ad of the same unit loads after the close");
        // Still the six entries from above: the two "rewarded" calls removed both subscriptions,
        // so the new ad loads without the presenter hearing of it.
        Assert.Equal(6, _bed.Presenter.Journal.Count);
    }

    [Fact]
    public void EverythingReportedBetweenTwoFramesIsHandedOverInOneFrameInTheFixedOrder()
    {
        _bed.Provider.RequestAd(AdManager.LevelUpAdId);
        _bed.Host.AdvanceClock(AdBed.LoadDelay);
        // The callbacks come as reward, close, open, the reverse of the order expected below, so
        // the journal can only match if the provider sorts them itself.
        _bed.Provider.HandleUserEarnedReward(new AdReward(AdRewardTypes.PlayerLevelUp, 1));
        _bed.Provider.HandleAdClosed();
        _bed.Provider.HandleAdOpening();

        _bed.Host.RunFrames(1);

        Assert.Equal(["loaded", "opened", "closed", "reward player_level_up", "rewarded", "rewarded"], _bed.Presenter.Journal);
    }

    [Fact]
    public void RewardArrivingAFrameBeforeTheCloseIsPaidOnceAndTheCloseComesNext()
    {
        _bed.Provider.RequestAd(AdManager.DistractionAdId);
        _bed.Provider.HandleUserEarnedReward(new AdReward(AdRewardTypes.GoldenMushroom, 1));
        _bed.Host.RunFrames(1);
        Assert.Equal(["reward golden_mushroom", "rewarded"], _bed.Presenter.Journal);

        _bed.Provider.HandleAdClosed();
        // The second frame would show a reward paid again or a late "closed" entry.
        _bed.Host.RunFrames(2);

        // Rewarded already unsubscribed the presenter; the close's own request subscribes it once more.
        Assert.Equal(["reward golden_mushroom", "rewarded"], _bed.Presenter.Journal);
        _bed.LetLoadsFinish();
        Assert.Equal(["reward golden_mushroom", "rewarded", "loaded"], _bed.Presenter.Journal);
        Assert.Equal(1, _bed.Presenter.Rewards);
    }

    [Fact]
    public void EachCloseWithoutARewardSubscribesThePresenterOnceMore()
    {
        _bed.RequestAndLoad(AdManager.ProfitBoostAdId);
        Assert.Equal(["loaded"], _bed.Presenter.Journal);

        // Before round n the presenter holds n subscriptions. In round 2 that gives two "opened"
        // and two "closed"; the close then requests again, making three, so the new ad gives three
        // "loaded". The rounds build on each other and only the journal is cleared between them.
        for (int closes = 1; closes <= 3; closes++)
        {
            _bed.Presenter.Clear();
            _bed.Show();
            // 2.5 of the 5 seconds, so the ad closes before its reward is earned and nothing
            // removes a subscription.
            _bed.CloseAfter(AdBed.Countdown / 2);
            _bed.LetLoadsFinish();

            string[] expected =
            [
                .. Enumerable.Repeat("opened", closes), .. Enumerable.Repeat("closed", closes),
                .. Enumerable.Repeat("loaded", closes + 1),
            ];
            Assert.Equal(expected, _bed.Presenter.Journal);
        }
        Assert.Equal(0, _bed.Presenter.Rewards);
        Assert.DoesNotContain("[INVOKE] AdRewarded", _bed.AdLog);
    }

    [Fact]
    public void UnsubscribingRemovesOneSubscriptionOfEachCallback()
    {
        _bed.Provider.RequestAd(AdManager.FinishBuildAdId);
        _bed.Provider.RequestAd(AdManager.FinishBuildAdId);
        // Two requests made two subscriptions; taking one away leaves one, hence a single
        // "loaded".
        _bed.Provider.AdBehaviourUnsubscribeFromAdProvider();
        _bed.LetLoadsFinish();

        Assert.Equal(["loaded"], _bed.Presenter.Journal);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void RewardTypeAloneChoosesTheRewardOperation(string rewardType)
    {
        // Requested under another unit: the placement identifier is not consulted.
        _bed.Provider.RequestAd(AdManager.PassiveIncomeAdId);
        _bed.Provider.HandleUserEarnedReward(new AdReward(rewardType, 1));
        _bed.Host.RunFrames(1);

        Assert.Equal(["reward " + rewardType, "rewarded"], _bed.Presenter.Journal);
    }

    /// <summary>
    /// Builds the cases from the placement table, so a placement added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Placements() => [.. AdManager.Placements.Select(p => p.RewardType)];

    [Fact]
    public void UnknownRewardTypeIsLoggedAndDroppedButRewardedIsStillCalled()
    {
        // The odd unit is configured in the bed's network with a reward type no placement has, so
        // an unknown reward arrives by the normal route.
        _bed.RequestAndLoad(AdBed.OddUnitId);
        _bed.Show();
        _bed.CloseAfter(AdBed.Countdown);

        Assert.Equal(0, _bed.Presenter.Rewards);
        Assert.Contains("rewarded", _bed.Presenter.Journal);
        Assert.Contains("No one handled reward", _bed.AdLog);
        Assert.Contains("[INVOKE] AdRewarded", _bed.AdLog);
    }

    [Fact]
    public void ResumeFromAnAdKeepsAdPlayedForAShortWhileAndAPlainResumeDoesNot()
    {
        _bed.RequestAndLoad(AdManager.FeverBoostAdId);
        _bed.Show();
        _bed.CloseAfter(AdBed.Countdown);
        // The presenter notes AdPlayed at the moment of resuming, when the flag must still be set
        // for it to tell a return from an ad from a plain one.
        Assert.Equal([true], _bed.Presenter.AdPlayedAtResume);

        _bed.Host.RunSeconds(AdProvider.AdPlayedDecaySeconds / 2);
        Assert.True(_bed.Provider.AdPlayed);
        // Together with the half before it, one and a half decay times have now passed since the
        // resume.
        _bed.Host.RunSeconds(AdProvider.AdPlayedDecaySeconds);
        Assert.False(_bed.Provider.AdPlayed);

        _bed.Host.Pause();
        _bed.Host.Resume();
        Assert.Equal([true, false], _bed.Presenter.AdPlayedAtResume);
    }

    [Fact]
    public void AnAdOpenedSoonAfterAResumeIsNotForgottenByThatResume()
    {
        _bed.Host.Pause();
        _bed.Host.Resume();
        // The resume has already started the decay when the ad opens. Opening has to cancel it, or
        // the flag would be cleared while the ad is on screen; two decay times give it ample
        // chance to do so.
        _bed.Provider.HandleAdOpening();
        _bed.Host.RunSeconds(AdProvider.AdPlayedDecaySeconds * 2);

        Assert.True(_bed.Provider.AdPlayed);
    }

    [Fact]
    public void ProviderLogsItsRequestsAndShowsUnderTheAdManagerFilter()
    {
        _bed.RequestAndLoad(AdManager.LevelUpAdId);
        _bed.Provider.ShowAd();

        // Compares the whole filtered log, so an additional line, or a change in order, fails the
        // test as well.
        Assert.Equal(
            [
                "AdButtonBehaviour.RequestAd: [" + AdManager.LevelUpAdId + "]",
                "Requested AD: " + AdManager.LevelUpAdId,
                "ShowAd: [" + AdManager.LevelUpAdId + "]",
            ],
            _bed.AdLog);
    }
}
