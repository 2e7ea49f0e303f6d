/*
 * Drives an AdProvider into loads and shows that fail, requests that are replaced, rewards its
 * presenter does not offer, and a scene lacking an AdManager. Most tests ask the provider for an
 * ad, move the bed's clock and run a frame. They then compare the presenter's journal with the
 * provider's state and the ad log. A failure should leave the journal empty and show up in the
 * log.
 */
using Eggstack.Game.Ads;

namespace Eggstack.Game.Tests.Ads;

public sealed class AdProviderFailureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so journals, logs and forced
    /// failures do not carry over.
    /// </summary>
    private readonly AdBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void FailedLoadIsLoggedAndNotRetried()
    {
        _bed.Network.ForceNextLoadFailure();
        _bed.RequestAndLoad(AdManager.PassiveIncomeAdId);
        // A second load delay passes here, long enough for a retry to be answered, so the empty
        // journal and IsLoaded being false show that none was made.
        _bed.LetLoadsFinish();

        Assert.Empty(_bed.Presenter.Journal);
        Assert.False(_bed.Provider.IsLoaded);
        Assert.Contains(
            "HandleRewardedAdFailedToLoad event received with message: Load failure forced by a test [Eggstack.Engine.Ads.RewardedVideo]",
            _bed.AdLog);

        // The presenter asks again, and this time the ad comes.
        _bed.RequestAndLoad(AdManager.PassiveIncomeAdId);
        Assert.True(_bed.Provider.IsLoaded);
    }

    [Fact]
    public void FailedShowIsLoggedAndTheAdStaysLoaded()
    {
        _bed.RequestAndLoad(AdManager.ProductionLineResetAdId);
        // Drops the "loaded" entry, so the empty journal below speaks for the failed show alone.
        _bed.Presenter.Clear();
        _bed.Network.ForceNextShowFailure();

        _bed.Show();

        Assert.Empty(_bed.Presenter.Journal);
        Assert.False(_bed.Host.IsPaused);
        Assert.True(_bed.Provider.IsLoaded);
        Assert.Contains(
            "HandleRewardedAdFailedToShow event received with message: Show failure forced by a test [Eggstack.Engine.Ads.RewardedVideo]",
            _bed.AdLog);
    }

    [Fact]
    public void ShowingBeforeAnythingLoadedDoesNothing()
    {
        _bed.Provider.ShowAd();
        _bed.Provider.RequestAd(AdManager.FeverBoostAdId);
        _bed.Provider.ShowAd();
        _bed.Host.RunFrames(2);

        Assert.Null(_bed.Network.CurrentPlayback);
        Assert.Empty(_bed.Presenter.Journal);
        Assert.DoesNotContain(_bed.AdLog, line => line.StartsWith("HandleRewardedAdFailedToShow", StringComparison.Ordinal));
    }

    [Fact]
    public void AnswerForAReplacedRequestDoesNotReportALoadedAd()
    {
        _bed.Provider.RequestAd(AdManager.FeverBoostAdId);
        // With a one-second delay, the first request is due at 1.0 s and the second, made at 0.5
        // s, at 1.5 s. The frame at 1.0 s therefore hears only the replaced one.
        _bed.Host.AdvanceClock(AdBed.LoadDelay / 2);
        _bed.Provider.RequestAd(AdManager.FeverBoostAdId);
        _bed.Host.AdvanceClock(AdBed.LoadDelay / 2);
        _bed.Host.RunFrames(1);

        // The first video loaded, but it is no longer the provider's: nothing can be shown yet.
        Assert.Empty(_bed.Presenter.Journal);
        Assert.False(_bed.Provider.IsLoaded);

        _bed.LetLoadsFinish();
        // Both requests subscribed the presenter, so the single load that counts is reported
        // twice.
        Assert.Equal(["loaded", "loaded"], _bed.Presenter.Journal);
    }

    [Fact]
    public void RewardThePresenterDoesNotOfferIsDroppedWithAWarning()
    {
        using var bed = new AdBed(o => o.AddComponent<FeverOnlyPresenter>());
        var presenter = bed.Scene.FindObjectOfType<FeverOnlyPresenter>()!;
        bed.Provider.RequestAd(AdManager.ProfitBoostAdId);
        bed.Provider.HandleUserEarnedReward(new Engine.Ads.AdReward(AdRewardTypes.BoostProfit, 1));
        bed.Host.RunFrames(1);

        Assert.Equal(["rewarded"], presenter.Journal);
        Assert.Contains(bed.AdLog, line => line.StartsWith("Reward \"boost_profit\" dropped", StringComparison.Ordinal));
        // That line belongs to reward types the game does not know; boost_profit is known, only
        // not offered by this presenter.
        Assert.DoesNotContain("No one handled reward", bed.AdLog);
    }

    [Fact]
    public void ProviderWithoutAnAdManagerSaysSoWhenAsked()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var scene = host.LoadScene(s => s.CreateObject("panel").AddComponent<AdProvider>());
        var provider = scene.FindObjectOfType<AdProvider>()!;

        var error = Assert.Throws<InvalidOperationException>(() => provider.RequestAd(AdManager.FeverBoostAdId));
        Assert.Contains(nameof(AdManager), error.Message);
    }
}
