/*
 * Checks the offer that greets a returning player with the coins earned while away, plain or
 * doubled for an advert. The constructor brings the game to a fixed state with two production
 * lines unlocked, the tutorial done and no popup open, and the expected amounts rest on that
 * state. Tests then restart the game after a given absence, or pause it and move the clock, and
 * run frames past the half-second delay before they look for the offer. The wording of the absence
 * is also tested on its own, without a restart.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.OfflineIncome;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Views.OfflineIncome;

public sealed class PassiveIncomeOfferTests : IDisposable
{
    /// <summary>
    /// Moving the clock this far lets a requested advert finish loading; the button still waits a
    /// little longer, so tests run 0.4 s of frames afterwards.
    /// </summary>
    private static readonly TimeSpan AdLoad = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan AdCountdown = TimeSpan.FromSeconds(5);

    private readonly GameBed _bed = new();

    public PassiveIncomeOfferTests()
    {
        _bed.Host.RunFrames(2);
        _bed.FinishTutorial();
        // Two lines set the rate behind the amounts below: 72,000 coins for 3,600 s is 20 a
        // second. A different number of lines would change the expected labels.
        _bed.BuyAndBuild(_bed.Line(0));
        _bed.BuyAndBuild(_bed.Line(1));
        Assert.Equal(2, _bed.Lines.NumberOfUnlockedProductionLines);
        // Popups left over from the set-up would otherwise mix with the offer in the checks on
        // what is visible.
        _bed.ClosePopups();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// SingleOrDefault gives null when there is no offer and throws when two are showing, so a
    /// duplicate fails the test as well.
    /// </summary>
    private Popup? Offer => _bed.Popups.VisiblePopups.SingleOrDefault(popup => popup.PopupName == PassiveIncomeBehaviour.PopupName);

    /// <summary>
    /// Minutes away, the plain label and the advert's label; null means no offer. At 20 coins a
    /// second the six-hour cap of 21,600 s gives 432,000, and the advert doubles it to 864,000.
    /// </summary>
    public static TheoryData<int, string?, string?> TimesAway => new()
    {
        { 60, "+72.0K", "+144K" },
        // Six hours is the cap: a longer absence, or a clock set forward by a day, pays no more.
        { 6 * 60, "+432K", "+864K" },
        { 24 * 60, "+432K", "+864K" },
        // Under the three-minute floor, or the clock set back: no offer and never a negative amount.
        { 2, null, null },
        { -60, null, null },
    };

    [Theory]
    [MemberData(nameof(TimesAway))]
    public void ARestartOffersTheAmountForTheTimeAwayHalfASecondLaterAndPaysNothingByItself(int minutesAway, string? plain, string? ad)
    {
        _bed.Restart(TimeSpan.FromMinutes(minutesAway));
        // Add changes the object it is called on, so a clone keeps the earlier figure apart from
        // the purse. It is taken after the restart, when the saved coins are back.
        ECurrency before = _bed.Purse.Currency.Clone();

        // The offer is due half a second after the start: 0.4 s is too early, and the 0.2 s below
        // takes it to 0.6 s.
        _bed.Host.RunSeconds(0.4f);
        Assert.Null(Offer);
        _bed.Host.RunSeconds(0.2f);

        // Checked for every row, also where an offer shows: the coins are credited by a button,
        // not by the offer appearing.
        Assert.True(before.IsEqual(_bed.Purse.Currency), $"coins {_bed.Purse.Currency.View(true)}, were {before.View(true)}");
        if (plain is null)
        {
            Assert.Null(Offer);
            return;
        }
        Popup offer = Assert.IsType<Popup>(Offer);
        Assert.Equal("<sprite=0> " + plain, offer.GetButtonLabel(0)!.Text);
        Assert.Equal("<sprite=1> " + ad, offer.GetButtonLabel(PassiveIncomeBehaviour.AdButtonIndex)!.Text);
        Assert.StartsWith("Away for ", offer.MessageText);
    }

    [Fact]
    public void TakingThePlainAmountAtAMultiplierOfOnePointOTwoCreditsTwoPercentMoreThanTheLabel()
    {
        // Raised before the restart, so the expected credit also relies on the multiplier being
        // restored with the save.
        _bed.Purse.IncreaseMultiplier();
        Assert.Equal(1.02m, _bed.Purse.CurrencyMultiplier);
        Popup offer = RestartAnHourLater();
        ECurrency expected = _bed.Purse.Currency.Clone();
        // 72,000 × 1.02 = 73,440, written as 73.44 with three powers of ten. The label keeps
        // showing the amount before the multiplier.
        expected.Add(new ECurrency(73.44m, 3));

        _bed.Tap(offer.GetButton(0)!);

        Assert.True(expected.IsEqual(_bed.Purse.Currency), $"coins {_bed.Purse.Currency.View(true)}, expected {expected.View(true)}");
        Assert.Equal(PopupStage.Hiding, offer.Stage);
        Assert.Equal("<sprite=0> +72.0K", offer.GetButtonLabel(0)!.Text);
    }

    [Fact]
    public void RestingOnEitherAmountWritesItOutTheAdsOnlyOnceItsSpinnerHasGivenWayToIt()
    {
        Popup offer = RestartAnHourLater();
        AmountTooltip tooltip = _bed.Scene.FindObjectOfType<AmountTooltip>()!;
        UiLabel adAmount = offer.GetButtonLabel(PassiveIncomeBehaviour.AdButtonIndex)!;

        _bed.RestPointerOn(offer.GetButtonLabel(0)!);
        Assert.Equal("72,000", tooltip.label!.Text);
        // The spinner still stands in for this label, so the pointer finds no amount to write out.
        _bed.RestPointerOn(adAmount);
        Assert.Null(tooltip.Shown);

        _bed.Host.AdvanceClock(AdLoad);
        _bed.Host.RunSeconds(0.4f);
        _bed.RestPointerOn(adAmount);
        Assert.Equal("144,000", tooltip.label.Text);
        Assert.True(tooltip.card!.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAdPaysTwiceTheAmountOnlyWhenWatchedToTheEnd(bool watchedToTheEnd)
    {
        Popup offer = RestartAnHourLater();
        UiButton adButton = offer.GetButton(PassiveIncomeBehaviour.AdButtonIndex)!;
        Assert.False(adButton.IsInteractable, "no ad has loaded yet");
        _bed.Host.AdvanceClock(AdLoad);
        _bed.Host.RunSeconds(0.4f);
        Assert.True(adButton.IsInteractable);
        ECurrency expected = _bed.Purse.Currency.Clone();
        // The multiplier is one here, so the credit is exactly twice 72,000. In the other case the
        // expected coins stay as they were.
        if (watchedToTheEnd)
            expected.Add(new ECurrency(144m, 3));

        _bed.Tap(adButton);
        Assert.False(adButton.IsInteractable, "the button goes off with the tap, before the ad opens");
        _bed.Host.RunFrames(1);
        Assert.True(_bed.Host.IsPaused, "the ad is on screen");
        // Half the countdown is 2.5 s, too short to earn the reward.
        _bed.Host.AdvanceClock(watchedToTheEnd ? AdCountdown : AdCountdown / 2);
        Assert.True(_bed.Ads.CloseCurrentAd());
        // Longer than the half-second delay of the offline offer, so a second offer caused by the
        // advert's pause would be showing by now.
        _bed.Host.RunSeconds(0.6f);

        Assert.True(expected.IsEqual(_bed.Purse.Currency), $"coins {_bed.Purse.Currency.View(true)}, expected {expected.View(true)}");
        // The ad's pause is no time away: no second offer follows.
        Assert.Equal(watchedToTheEnd ? null : offer, Offer);
    }

    [Fact]
    public void ALevelUpOfferLeftOpenOverAPauseGivesWayToTheOfflineOfferOnReturn()
    {
        Farm header = _bed.Scene.FindObjectOfType<Farm>()!;
        // Adds just what the next level still needs, so that LevelUp succeeds and opens its offer.
        _bed.Purse.AddCurrency(_bed.Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
        header.LevelUp();
        Popup levelUp = header.Offer!;
        _bed.Host.RunSeconds(1f);
        Assert.True(levelUp.IsVisible);

        _bed.Host.Pause();
        // The clock moves while the game is paused, so the hour counts as time away without a
        // restart.
        _bed.Host.AdvanceClock(TimeSpan.FromHours(1));
        _bed.Host.Resume();
        _bed.Host.RunSeconds(0.6f);

        Assert.False(levelUp.IsVisible);
        Popup offer = Assert.IsType<Popup>(Offer);
        Assert.Equal("<sprite=0> +72.0K", offer.GetButtonLabel(0)!.Text);
        // Compares the whole list, so the level-up offer must be gone and not merely covered.
        Assert.Equal([offer], _bed.Popups.VisiblePopups);
    }

    /// <summary>
    /// The words keep the two largest units and cut off the rest without rounding: 4.9 minutes
    /// reads 4 min, and 51 h 40 min reads 2 d 3 h. A second unit of zero is left out.
    /// </summary>
    public static TheoryData<TimeSpan, string> Absences => new()
    {
        { TimeSpan.Zero, "Away for 0 s<br>Your farm kept earning!" },
        { TimeSpan.FromSeconds(59), "Away for 59 s<br>Your farm kept earning!" },
        { TimeSpan.FromMinutes(4.9), "Away for 4 min<br>Your farm kept earning!" },
        { TimeSpan.FromHours(1), "Away for 1 h<br>Your farm kept earning!" },
        { new TimeSpan(1, 5, 0), "Away for 1 h 05 min<br>Your farm kept earning!" },
        // The cap itself pays every second: nothing is held back.
        { TimeSpan.FromHours(6), "Away for 6 h<br>Your farm kept earning!" },
        { new TimeSpan(6, 0, 1), "Away for 6 h<br>The 6-hour limit held back 1 s" },
        { new TimeSpan(8, 5, 30), "Away for 8 h 05 min<br>The 6-hour limit held back 2 h 05 min" },
        { TimeSpan.FromHours(30), "Away for 1 d 6 h<br>The 6-hour limit held back 1 d" },
        { new TimeSpan(2, 3, 40, 0), "Away for 2 d 3 h<br>The 6-hour limit held back 1 d 21 h" },
        // A clock set back: no time away, nothing held back.
        { TimeSpan.FromHours(-2), "Away for 0 s<br>Your farm kept earning!" },
    };

    // The seconds come from the income's own count, so the words and the amount cannot disagree.
    [Theory]
    [MemberData(nameof(Absences))]
    public void TheWordsSayHowLongThePlayerWasAwayAndWhatTheCapHeldBack(TimeSpan away, string words)
    {
        // For 8 h 05 min 30 s away, 29,130 s less the 21,600 s cap leaves 7,530 s, shown as 2 h 05
        // min. Only the counted seconds matter here; the income returned is ignored.
        TimeSpan cap = TimeSpan.FromHours(6);
        PassiveIncome.IncomeFor(2, away, (int)cap.TotalSeconds, out int counted);
        Assert.Equal(words, PassiveIncomeBehaviour.AwayMessage(away, counted, cap));
    }

    [Fact]
    public void TheOfferAfterEightHoursAwaySaysWhatTheCapHeldBack()
    {
        // Takes one row of the table above through a real restart, to show that the popup gets the
        // same words.
        _bed.Restart(new TimeSpan(8, 5, 30));
        _bed.Host.RunSeconds(1f);

        Popup offer = Assert.IsType<Popup>(Offer);
        Assert.Equal("Away for 8 h 05 min<br>The 6-hour limit held back 2 h 05 min", offer.MessageText);
    }

    /// <summary>
    /// Waits a full second, past the half-second delay, and fails at once if no offer is showing.
    /// Read the purse after this call, as the restart reloads it.
    /// </summary>
    private Popup RestartAnHourLater()
    {
        _bed.Restart(TimeSpan.FromHours(1));
        _bed.Host.RunSeconds(1f);
        return Assert.IsType<Popup>(Offer);
    }
}
