/*
 * Plays the fever and profit boosts on the full game scene, from the corner button through the
 * offer and its ad to the countdown. The helpers build on each other: OpenOffer first moves the
 * clock past the rest times, then taps the button, and WatchAd lets the ad load, taps the offer's
 * ad button and closes the ad after a given time. The host's clock is moved by hand for rests,
 * loads and durations, and frames then run so the scene can react. Frames run for fractions of a
 * second cover popup growth and button delays.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Scene;
using Eggstack.Game.Tests.Ads;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Views.Boosts;

namespace Eggstack.Game.Tests.Views.Boosts;

/// <summary>The boosts' corner buttons, offers and countdowns on the game scene, played through screen taps.</summary>
public sealed class BoostPanelTests : IDisposable
{
    private readonly GameBed _bed = new();

    public BoostPanelTests() => _bed.Host.RunFrames(2);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Public because the public theories take it as a parameter.
    /// </summary>
    public enum Panel
    {
        Fever,
        Profit,
    }

    /// <summary>
    /// Inactive objects are searched too, since the tests also ask about buttons and countdowns
    /// that are hidden. Single throws if a name is absent or used twice.
    /// </summary>
    private SceneObject Named(string name) =>
        _bed.Scene.FindObjectsOfType<UiRect>(includeInactive: true).Single(rect => rect.Owner.Name == name).Owner;

    private T Boost<T>() where T : Boost => _bed.Scene.FindObjectOfType<T>()!;

    private FeverTimeBehaviour FeverPanel => _bed.Scene.FindObjectOfType<FeverTimeBehaviour>()!;

    private BoostTimeBehaviour ProfitPanel => _bed.Scene.FindObjectOfType<BoostTimeBehaviour>()!;

    private string FeverLabel => FeverPanel.boostRemainingTime!.Text;

    private SceneObject FeverCountdown => Named(GameSceneBuilder.FeverCountdownName);

    /// <summary>
    /// Aims at the centre of the target: a rectangle at (100, 40) sized 60 by 20 is tapped at (130,
    /// 50). The frame afterwards lets the scene act on the tap.
    /// </summary>
    private void Tap(SceneObject target)
    {
        (Vector2 topLeft, Vector2 size) = target.GetComponent<UiRect>()!.ScreenRectangle;
        _bed.Host.TapScreen(topLeft + size / 2f);
        _bed.Host.RunFrames(1);
    }

    // Both boosts rest first: fever for a minute, the profit boost for two.
    private void WaitUntilReady()
    {
        // The profit boost's rest is the longer one, so passing it by a second makes fever ready
        // as well.
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(_bed.Configs.Tuning.profitRestSeconds + 1));
        _bed.Host.RunFrames(1);
    }

    /// <summary>Taps the panel's ready button and waits for its offer to grow in.</summary>
    private Popup OpenOffer(Panel panel)
    {
        WaitUntilReady();
        Tap(Named(panel == Panel.Fever ? GameSceneBuilder.FeverButtonName : GameSceneBuilder.ProfitButtonName));
        // The panel exposes its open offer, so a null here means the tap did not reach a ready
        // button, and the test stops with that reason instead of a later null error.
        Popup offer = (panel == Panel.Fever ? FeverPanel.Offer : ProfitPanel.Offer)
            ?? throw new InvalidOperationException("the tap should have opened the offer");
        _bed.Host.RunSeconds(0.5f);
        return offer;
    }

    /// <summary>
    /// Twice the load delay leaves a margin for the ad to arrive, and the frame lets the offer
    /// notice it. The 0.4 s then outlasts the 0.3 s the button waits after a load; a tap before
    /// that would meet a disabled button.
    /// </summary>
    private void LetTheAdLoad()
    {
        _bed.Host.AdvanceClock(AdBed.LoadDelay + AdBed.LoadDelay);
        _bed.Host.RunFrames(1);
        _bed.Host.RunSeconds(0.4f);
    }

    /// <summary>
    /// The offer must already be open. The seconds watched pass on the clock between the tap that
    /// starts the ad and its closing, and that span decides whether the boost is granted: in these
    /// tests 5 seconds earn it and 2 do not. The last frame delivers the outcome to the panel.
    /// </summary>
    private void WatchAd(Popup offer, int adButton, int secondsWatched)
    {
        LetTheAdLoad();
        Tap(offer.GetButton(adButton)!.Owner);
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(secondsWatched));
        Assert.True(_bed.Host.AdNetwork!.CloseCurrentAd(), "the offer's ad should have been playing");
        _bed.Host.RunFrames(1);
    }

    private void StartFever(bool byAd)
    {
        Popup offer = OpenOffer(Panel.Fever);
        if (byAd)
            WatchAd(offer, FeverTimeBehaviour.AdButtonIndex, 5);
        else
            Tap(offer.GetButton(FeverTimeBehaviour.FreeButtonIndex)!.Owner);
    }

    [Fact]
    public void TheButtonsShowOnlyOnceTheirBoostsAreReadyAndTheCountdownsOnlyWhileTheyRun()
    {
        string[] all = [GameSceneBuilder.FeverButtonName, GameSceneBuilder.ProfitButtonName,
            GameSceneBuilder.FeverCountdownName, GameSceneBuilder.ProfitCountdownName];
        Assert.All(all, name => Assert.False(Named(name).ActiveInHierarchy, name));

        WaitUntilReady();

        Assert.True(Named(GameSceneBuilder.FeverButtonName).ActiveInHierarchy);
        Assert.True(Named(GameSceneBuilder.ProfitButtonName).ActiveInHierarchy);
        Assert.NotNull(Named(GameSceneBuilder.ProfitButtonName).GetComponent<BoostTimeButton>());
        Assert.False(FeverCountdown.ActiveInHierarchy);
        Assert.False(Named(GameSceneBuilder.ProfitCountdownName).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 4f)]
    public void FeverTakenFreeRunsTwiceAsFastAndByAdFourTimesWithItsCountdownRunningDownInYellow(bool byAd, float speed)
    {
        int duration = _bed.Configs.Tuning.feverDurationSeconds;
        Popup offer = OpenOffer(Panel.Fever);

        if (byAd)
            WatchAd(offer, FeverTimeBehaviour.AdButtonIndex, 5);
        else
            Tap(offer.GetButton(FeverTimeBehaviour.FreeButtonIndex)!.Owner);

        Assert.True(Boost<FeverTime>().IsBoostActive);
        Assert.Equal(speed, _bed.Host.Time.TimeScale);
        Assert.False(offer.IsVisible, "the choice closes the offer");
        Assert.False(Named(GameSceneBuilder.FeverButtonName).ActiveInHierarchy);
        Assert.True(FeverCountdown.ActiveInHierarchy);
        // The minutes are written as a fixed 00, so this holds only for a tuned duration under a
        // minute; D2 pads a single digit, as in 00:09.
        Assert.Equal($"Speed up<br><color=yellow>00:{duration:D2}", FeverLabel);

        // 0.3 s into a second still shows the whole second: the seconds left, rounded down.
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(duration - 9.7));
        _bed.Host.RunFrames(1);
        Assert.Equal("Speed up<br><color=yellow>00:09", FeverLabel);

        // Uses up exactly the 9.7 s that were left, so the fever has to end at zero and not a
        // second later.
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(9.7));
        _bed.Host.RunFrames(1);
        Assert.False(Boost<FeverTime>().IsBoostActive);
        Assert.Equal(1f, _bed.Host.Time.TimeScale);
        Assert.False(FeverCountdown.ActiveInHierarchy);
    }

    /// <summary>
    /// The rows cover a profit ad watched long enough and one ad left early for each boost. A fever
    /// granted by ad is checked in the fever theory.
    /// </summary>
    [Theory]
    [InlineData(Panel.Profit, 5, true)]
    [InlineData(Panel.Profit, 2, false)]
    [InlineData(Panel.Fever, 2, false)]
    public void AnAdBoostStartsOnlyForAWatchedAdAndAnAdLeftEarlyKeepsTheOfferOpen(Panel panel, int secondsWatched, bool boosted)
    {
        Popup offer = OpenOffer(panel);

        WatchAd(offer, panel == Panel.Fever ? FeverTimeBehaviour.AdButtonIndex : BoostTimeBehaviour.AdButtonIndex, secondsWatched);

        Boost boost = panel == Panel.Fever ? Boost<FeverTime>() : Boost<ProfitBoost>();
        Assert.Equal(boosted, boost.IsBoostActive);
        // Only the watched profit ad may double income; the fever row expects 1 here.
        Assert.Equal(boosted ? 2 : 1, _bed.Purse.BoostMultiplier);
        // Holds in every row: the profit boost leaves the game speed alone, and the fever row
        // never starts its boost.
        Assert.Equal(1f, _bed.Host.Time.TimeScale);
        // The resume came from the ad, so an ad left early leaves the offer for another try.
        Assert.Equal(!boosted, offer.IsVisible);
        Assert.Equal(boosted, Named(panel == Panel.Fever ? GameSceneBuilder.FeverCountdownName : GameSceneBuilder.ProfitCountdownName).ActiveInHierarchy);
        // The one boosted row is the profit one, so its panel can be read directly.
        if (boosted)
            Assert.Equal($"00:{_bed.Configs.Tuning.profitDurationSeconds:D2}", ProfitPanel.boostRemainingTime!.Text);
    }

    [Theory]
    [InlineData(Panel.Fever, FeverTimeBehaviour.AdButtonIndex)]
    [InlineData(Panel.Profit, BoostTimeBehaviour.AdButtonIndex)]
    public void AnOfferOpenedBeforeItsAdLoadsShowsTheSpinnerUntilAMomentAfterTheLoad(Panel panel, int adButton)
    {
        Popup offer = OpenOffer(panel);
        UiButton button = offer.GetButton(adButton)!;
        AdvertLoadingBar bar = offer.Owner.GetComponentInChildren<AdvertLoadingBar>(includeInactive: true)!;
        Assert.False(button.IsInteractable);
        Assert.True(bar.Owner.ActiveSelf, "the spinner stands in while no ad is loaded");

        _bed.Host.AdvanceClock(AdBed.LoadDelay + AdBed.LoadDelay);
        _bed.Host.RunFrames(1);
        // Stops short of the 0.3 s wait; the 0.1 s run below brings the total to 0.35 s and
        // crosses it. Together they catch a wait that is missing or clearly too long.
        _bed.Host.RunSeconds(0.25f);
        Assert.False(button.IsInteractable, "the button waits 0.3 s after the load");

        _bed.Host.RunSeconds(0.1f);
        Assert.True(button.IsInteractable);
        Assert.False(bar.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(Panel.Fever)]
    [InlineData(Panel.Profit)]
    public void AResumeWithTheOfferOpenAndNoAdWithdrawsItAndStartsNothing(Panel panel)
    {
        Popup offer = OpenOffer(panel);

        // A pause and resume with no ad playing stands for the player leaving the game. The second
        // that follows gives the offer time to finish closing, since the stage is expected to be
        // Closed and not merely on its way.
        _bed.Host.Pause();
        _bed.Host.Resume();
        _bed.Host.RunSeconds(1f);

        Assert.Equal(PopupStage.Closed, offer.Stage);
        Assert.False(Boost<FeverTime>().IsBoostActive);
        Assert.False(Boost<ProfitBoost>().IsBoostActive);
        Assert.True(Named(panel == Panel.Fever ? GameSceneBuilder.FeverButtonName : GameSceneBuilder.ProfitButtonName).ActiveInHierarchy,
            "the boost is still ready for another try");
    }

    [Fact]
    public void AFeverRunningWhenTheGameClosedShowsItsCountdownAgainWithTheTimeItHasLeft()
    {
        // Taken by ad so the speed is 4: a restart that fell back to the free fever's 2 would be
        // noticed.
        StartFever(byAd: true);
        int duration = _bed.Configs.Tuning.feverDurationSeconds;

        _bed.Restart(TimeSpan.FromSeconds(3));
        _bed.Host.RunFrames(2);

        Assert.Equal(4f, _bed.Host.Time.TimeScale);
        Assert.True(FeverCountdown.ActiveInHierarchy);
        // Time spent closed counts against the fever: with a duration of 30, three seconds away
        // leave 00:27.
        Assert.Equal($"Speed up<br><color=yellow>00:{duration - 3:D2}", FeverLabel);
    }

    // Back an hour, back a little, forward an hour, forward two days.
    public static TheoryData<double> ClockJumps => new() { -3600, -5, 3600, 86_400 * 2 };

    [Theory]
    [MemberData(nameof(ClockJumps))]
    public void AClockMovedWhileFeverRunsNeverShowsANegativeOrOverlongTimeAndTheFeverStillEnds(double seconds)
    {
        StartFever(byAd: false);
        int length = _bed.Configs.Tuning.feverDurationSeconds;

        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(seconds));
        _bed.Host.RunFrames(1);

        // Cuts off the markup: the text after the last '>' of "Speed up<br><color=yellow>00:27" is
        // "00:27".
        string shown = FeverLabel[(FeverLabel.LastIndexOf('>') + 1)..];
        Assert.DoesNotContain("-", shown);
        // The exact format also rejects text with an hours part, because ParseExact throws on it.
        Assert.InRange(TimeSpan.ParseExact(shown, @"mm\:ss", null).TotalSeconds, 0, length);

        // One full length must be enough from any new time. After a jump back of an hour, a fever
        // held to its old end would still have about 3600 s to go and fail here.
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(length));
        _bed.Host.RunFrames(1);
        Assert.False(Boost<FeverTime>().IsBoostActive, "the fever ends within its own length of the new time");
        Assert.False(FeverCountdown.ActiveInHierarchy);
        Assert.Equal(1f, _bed.Host.Time.TimeScale);
    }
}
