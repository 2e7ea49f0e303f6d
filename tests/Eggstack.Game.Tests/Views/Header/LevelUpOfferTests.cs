/*
 * Drives the level-up offer of a headless farm from the tap to the payout: the plain reward, the
 * fivefold one for an advert, and the cases that pay nothing. Most tests get the popup from the
 * bed's LevelUpByTap, which earns the missing coins itself, so the purse is read after that call
 * and before the step under test. Advert loads and countdowns are passed by moving the host's
 * clock, and the frames run afterwards let the game act on the answer.
 */
using Eggstack.Engine.Audio;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Tests.Ads;
using Eggstack.Game.Views.Header;

namespace Eggstack.Game.Tests.Views.Header;

public sealed class LevelUpOfferTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no coins, levels or loaded
    /// adverts carry over from one to the next.
    /// </summary>
    private readonly HeaderBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Inactive objects are included because the bar is switched off once an advert is ready;
    /// without that the lookup would find nothing just when a test wants to see it off.
    /// </summary>
    private AdvertLoadingBar LoadingBar(Popup offer) => offer.Owner.GetComponentInChildren<AdvertLoadingBar>(includeInactive: true)!;

    [Fact]
    public void LevelOneToTwoOffersOneHundredOrFiveHundredForAnAd()
    {
        Popup offer = _bed.LevelUpByTap();

        Assert.Equal(2, _bed.Level.Current);
        Assert.Equal("<sprite=0> +100", offer.GetButtonLabel(0)!.Text);
        Assert.Equal("<sprite=1> +500", offer.GetButtonLabel(Farm.AdButtonIndex)!.Text);
        Assert.Same(offer, _bed.Header.Offer);
    }

    [Fact]
    public void TakingThePlainRewardWithTheMultiplierAtOnePointOTwoCreditsOneHundredAndTwo()
    {
        // Raised before the level-up, so the multiplier applies both to the coins that earn the
        // level and to the reward: 100 × 1.02 = 102.
        _bed.Purse.IncreaseMultiplier();
        Popup offer = _bed.LevelUpByTap();
        decimal coins = HeaderBed.Whole(_bed.Purse.Currency);

        offer.GetButton(0)!.Press();

        Assert.Equal(coins + 102m, HeaderBed.Whole(_bed.Purse.Currency));
        // The reward counts as income towards the next level too, so the 1700 still needed falls
        // by the multiplied 102, not by the 100 on the label.
        Assert.Equal(1700m - 102m, HeaderBed.Whole(_bed.Level.NextLevelRequirementRemaining));
        Assert.Equal(PopupStage.Hiding, offer.Stage);
        Assert.Equal("<sprite=0> +100", offer.GetButtonLabel(0)!.Text);
    }

    [Fact]
    public void TheOfferIsHeardTheLevelUpTapClicksThePopupSwoopsInAndOut()
    {
        var speaker = new RecordingAudioBackend();
        // Registered before the first tap, or the click of the level-up button would be missing
        // from the recording.
        _bed.Host.Services.Register<IAudioBackend>(speaker);

        Popup offer = _bed.LevelUpByTap();
        _bed.Tap(offer.GetButton(0)!);

        Assert.Equal([SoundLibrary.Click, SoundLibrary.PopupShow, SoundLibrary.Click, SoundLibrary.PopupHide],
            speaker.Played.Select(voice => voice.Clip));
    }

    [Fact]
    public void TheOfferWaitsForAnAdWithItsButtonOffAndTheSpinnerOnThenEnablesItShortlyAfterTheLoad()
    {
        Popup offer = _bed.LevelUpByTap();
        UiButton adButton = offer.GetButton(Farm.AdButtonIndex)!;
        Assert.False(adButton.IsInteractable);
        Assert.True(LoadingBar(offer).Owner.ActiveSelf, "the spinner stands in while no ad is loaded");
        Assert.False(offer.GetButtonLabel(Farm.AdButtonIndex)!.Owner.ActiveSelf);

        _bed.LetLoadsFinish();
        // Still inside the 0.3 s wait; the further 0.1 s below brings the total to at least 0.35 s
        // and past it.
        _bed.Host.RunSeconds(0.25f);
        Assert.False(adButton.IsInteractable, "the button waits 0.3 s after the load");

        _bed.Host.RunSeconds(0.1f);
        Assert.True(adButton.IsInteractable);
        Assert.False(LoadingBar(offer).Owner.ActiveSelf);
        Assert.True(offer.GetButtonLabel(Farm.AdButtonIndex)!.Owner.ActiveSelf);
    }

    [Fact]
    public void WatchingTheAdPaysFiveTimesTheRewardAndClosesTheOffer()
    {
        Popup offer = _bed.LevelUpByTap();
        _bed.Settle(offer);
        _bed.LetLoadsFinish();
        // Outlasts the 0.3 s wait after the load, so the advert button accepts the tap below.
        _bed.Host.RunSeconds(0.4f);
        decimal coins = HeaderBed.Whole(_bed.Purse.Currency);

        _bed.Tap(offer.GetButton(Farm.AdButtonIndex)!);
        _bed.Host.RunFrames(1);
        Assert.True(_bed.Host.IsPaused, "the ad is on screen");
        // The whole countdown passes before the close, which is what earns the reward: 5 × 100 =
        // 500 at a multiplier of one.
        _bed.Host.AdvanceClock(AdBed.Countdown);
        Assert.True(_bed.Network.CloseCurrentAd());
        _bed.Host.RunFrames(1);

        Assert.Equal(coins + 500m, HeaderBed.Whole(_bed.Purse.Currency));
        Assert.Equal(PopupStage.Hiding, offer.Stage);
        // The popup is still hiding here, yet it no longer counts among the visible ones.
        Assert.Null(_bed.Offer);
    }

    [Fact]
    public void AnAdLeftBeforeItsRewardPaysNothingAndTheOfferStaysWithItsButtonOffUntilTheNextAdLoads()
    {
        Popup offer = _bed.LevelUpByTap();
        _bed.LetLoadsFinish();
        _bed.Host.RunSeconds(0.4f);
        decimal coins = HeaderBed.Whole(_bed.Purse.Currency);

        _bed.Provider.ShowAd();
        _bed.Host.RunFrames(1);
        // Closing halfway through the countdown ends the advert without its reward.
        _bed.Host.AdvanceClock(AdBed.Countdown / 2);
        Assert.True(_bed.Network.CloseCurrentAd());
        _bed.Host.RunSeconds(0.2f);

        Assert.Equal(coins, HeaderBed.Whole(_bed.Purse.Currency));
        Assert.True(offer.IsVisible, "the resume came from the ad, so the offer stays");
        Assert.False(offer.GetButton(Farm.AdButtonIndex)!.IsInteractable);
        Assert.True(LoadingBar(offer).Owner.ActiveSelf);

        // The first advert is used up, so the button needs a second load and its 0.3 s wait before
        // it works again.
        _bed.LetLoadsFinish();
        _bed.Host.RunSeconds(0.4f);
        Assert.True(offer.GetButton(Farm.AdButtonIndex)!.IsInteractable);
    }

    [Fact]
    public void AResumeWithTheOfferOpenAndNoAdClosesItWithoutPaying()
    {
        Popup offer = _bed.LevelUpByTap();
        decimal coins = HeaderBed.Whole(_bed.Purse.Currency);

        // No advert was opened, so this resume counts as a real return to the game, and that
        // closes the offer.
        _bed.Host.Pause();
        _bed.Host.Resume();

        Assert.False(offer.IsVisible);
        _bed.Host.RunSeconds(1f);
        Assert.Equal(PopupStage.Closed, offer.Stage);
        Assert.Equal(coins, HeaderBed.Whole(_bed.Purse.Currency));
    }

    [Fact]
    public void AnAdLoadingAfterTheOfferClosedLeavesTheStaleOfferAlone()
    {
        Popup offer = _bed.LevelUpByTap();
        offer.GetButton(0)!.Press();
        _bed.Host.RunSeconds(1f);
        Assert.Equal(PopupStage.Closed, offer.Stage);

        _bed.LetLoadsFinish();
        // Runs past the 0.3 s wait, when the late load would have enabled the button of an offer
        // that is already closed.
        _bed.Host.RunSeconds(0.5f);

        Assert.Empty(_bed.Hud.Popups.VisiblePopups);
    }

    [Fact]
    public void LevelUpWithoutTheRequirementMetTakesNoLevelAndOffersNothing()
    {
        // One coin short of the 500 that level two needs; LevelUp is then called directly, so the
        // refusal is its own and does not depend on the button.
        _bed.Earn(499);

        _bed.Header.LevelUp();

        Assert.Equal(1, _bed.Level.Current);
        Assert.Empty(_bed.Hud.Popups.VisiblePopups);
        Assert.Equal("Collect 1 coins", _bed.Requirement);
    }

    [Fact]
    public void ExtraMoneyCreditsAThousandThenTenTimesMoreEachTime()
    {
        // Running totals, not single credits: 1,000, then 10,000 more, then 100,000 more.
        decimal[] expected = [1_000m, 11_000m, 111_000m];
        foreach (decimal total in expected)
        {
            _bed.Header.AddExtraMoney();
            Assert.Equal(total, HeaderBed.Whole(_bed.Purse.Currency));
        }
    }
}
