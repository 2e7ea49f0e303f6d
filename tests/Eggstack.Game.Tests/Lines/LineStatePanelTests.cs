/*
 * Drives one line of a LineBed into a given state and checks what the panel of that state shows
 * and lets the player do. A test launches the bed, itself or through FirstLineForSale or
 * SecondLineBuilding, and only then reads the line or the purse. It then acts through taps, coins,
 * ads and the clock, and reads the labels and buttons of the panel that hangs on the current
 * state's StateObject. Since that object belongs to the state, a panel is looked up after the line
 * has reached the state under test.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters.Panels;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Tests.Ads;
using Eggstack.Game.Workers.Manager;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines;

/// <summary>The panels of the locked, buyable, building and maxed lines, on lines made from the shipped configuration.</summary>
public sealed class LineStatePanelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no purse, clock or ad carries
    /// over from one test to the next.
    /// </summary>
    private readonly LineBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The text is built from the components of the span, not its totals: 25 hours are 1 day and 1
    /// hour, which gives 01, and -1.5 seconds has a seconds component of -1 while -0.5 has 0.
    /// </summary>
    public static TheoryData<TimeSpan, string> Spans => new()
    {
        { TimeSpan.FromSeconds(30), "00:00:30" },
        { new TimeSpan(1, 2, 3), "01:02:03" },
        // Whole days are not shown.
        { TimeSpan.FromHours(25), "01:00:00" },
        // Just after the date, before the line finishes itself: the components' own signs, no failure.
        { TimeSpan.FromSeconds(-1.5), "00:00:-01" },
        { TimeSpan.FromSeconds(-0.5), "00:00:00" },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void TimesAreWrittenAsTheHoursMinutesAndSecondsWithinTheDay(TimeSpan span, string expected) =>
        Assert.Equal(expected, SpanText.Of(span));

    /// <summary>
    /// The label is compared with the state's own price and with a literal 600; the literal pins
    /// the configured price, on which the 599 and 1 coins of the next tests rest.
    /// </summary>
    [Fact]
    public void TheBuyPanelOfTheFirstLineShowsItsBuildTimeAndItsPriceAfterTheCoin()
    {
        ProductionLineController line = FirstLineForSale();
        Unlocked state = LineBed.StateOf<Unlocked>(line);
        var panel = Panel<ProductionLineUnlockedPresenter>(line);

        Assert.Equal(SpanText.Of(TimeSpan.FromSeconds(state.GetUnlockTimeInSeconds())), panel.labelTime!.Text);
        Assert.Equal("<sprite=0> " + state.ProductionLinePriceToBuy().View(false), panel.labelButtonBuy!.Text);
        Assert.Equal("<sprite=0> 600", panel.labelButtonBuy.Text);
    }

    /// <summary>
    /// The purse starts empty, so 599 is one coin short and 600 is exactly the price, which must be
    /// enough. No frame is run between a change of the purse and its check, so the panel has to
    /// react to the change itself.
    /// </summary>
    [Fact]
    public void TheBuyButtonComesOnInTheFrameTheCoinsReachThePriceAndGoesOffWhenTheyDrop()
    {
        ProductionLineController line = FirstLineForSale();
        var panel = Panel<ProductionLineUnlockedPresenter>(line);

        Purse.AddCurrency(new ECurrency(599m, 0));
        AssertBuyButton(panel, usable: false);

        Purse.AddCurrency(new ECurrency(1m, 0));
        AssertBuyButton(panel, usable: true);

        Purse.Pay(new ECurrency(1m, 0));
        AssertBuyButton(panel, usable: false);
    }

    /// <summary>
    /// The frame after the tap gives a purchase that should not have happened the chance to show in
    /// the state and the purse.
    /// </summary>
    [Fact]
    public void ATapOnTheBuyButtonWithoutEnoughCoinsChangesNothing()
    {
        ProductionLineController line = FirstLineForSale();
        Purse.AddCurrency(new ECurrency(599m, 0));

        _bed.TapButton(line, 0);
        _bed.RunFrames();

        Assert.False(line.Unlockable.IsBought);
        Assert.Equal(States.Unlocked, line.StateMachine.ActualState);
        LineAsserts.Money(599m, 0, Purse.Currency);
    }

    [Fact]
    public void TheFinishButtonComesOnOnlyThreeTenthsOfASecondAfterAnAdLoads()
    {
        ProductionLineController line = SecondLineBuilding();
        var panel = Panel<ProductionLineCountdownPresenter>(line);
        // Goes just past the delay after which the panel asks for an ad, so that a request is
        // pending when the ads are let load.
        _bed.Host.RunSeconds(ProductionLineCountdownPresenter.AdRequestDelaySeconds + 0.05f);
        Assert.False(panel.finishButton!.IsInteractable);
        Assert.True(LoadingBar(line).Owner.ActiveSelf, "the spinner stands in while the ad loads");

        _bed.LetAdsLoad();
        // The two runs stand on either side of the 0.3 second wait: 0.25 is still too early, 0.25
        // + 0.1 = 0.35 is past it.
        _bed.Host.RunSeconds(0.25f);
        Assert.False(panel.finishButton.IsInteractable);

        _bed.Host.RunSeconds(0.1f);
        Assert.True(panel.finishButton.IsInteractable);
        Assert.False(LoadingBar(line).Owner.ActiveSelf);
    }

    [Fact]
    public void WatchingTheFinishAdToItsRewardFinishesTheBuildAtOnceAndTheNextLineIsAdded()
    {
        ProductionLineController line = SecondLineBuilding();
        // Counted before the ad, because finishing this build is what adds the next line.
        int lines = _bed.Lines.Count;
        ShowFinishAd(line);

        _bed.CloseAdAfter(AdBed.Countdown);

        Assert.True(line.Unlockable.IsBuilt);
        Assert.Equal(States.Normal, line.StateMachine.ActualState);
        Assert.True(LineBed.StateOf<Normal>(line).StateObject is not null);
        Assert.Equal(lines + 1, _bed.Lines.Count);
    }

    [Fact]
    public void AFinishAdClosedEarlyLeavesTheCountdownRunningAndANewAdLoading()
    {
        ProductionLineController line = SecondLineBuilding();
        ShowFinishAd(line);

        // Half the countdown earns no reward, so the line has to stay in its building state and
        // the panel has to start over with another ad.
        _bed.CloseAdAfter(AdBed.Countdown / 2);
        _bed.Host.RunSeconds(0.2f);

        Assert.Equal(States.Building, line.StateMachine.ActualState);
        var panel = Panel<ProductionLineCountdownPresenter>(line);
        Assert.False(panel.finishButton!.IsInteractable);
        Assert.True(LoadingBar(line).Owner.ActiveSelf);
        string shown = panel.labelCountdown!.Text;
        // Three seconds are more than one step of the shown seconds, so the text must differ if
        // the countdown still runs.
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(3));
        _bed.RunFrames();
        Assert.NotEqual(shown, panel.labelCountdown.Text);

        _bed.LetAdsLoad();
        _bed.Host.RunSeconds(0.4f);
        Assert.True(panel.finishButton.IsInteractable, "the next finish ad loaded");
    }

    [Fact]
    public void TheCountdownShowsTheTimeLeftAndKeepsItsTextUntilTheShownSecondChanges()
    {
        ProductionLineController line = SecondLineBuilding();
        var panel = Panel<ProductionLineCountdownPresenter>(line);
        DateTime unlock = LineBed.StateOf<Building>(line).GetUnlockDate();
        Assert.Equal(SpanText.Of(unlock - _bed.Host.Clock.Now), panel.labelCountdown!.Text);

        string shown = panel.labelCountdown.Text;
        _bed.RunFrames(3);
        // Same compares references, so a panel that wrote an equal text anew in each frame would
        // fail here.
        Assert.Same(shown, panel.labelCountdown.Text);

        // Leaves 11.5 seconds, of which the label shows the whole 11; the half second keeps the
        // frame that follows from slipping to 10.
        _bed.Host.AdvanceClock(unlock - _bed.Host.Clock.Now - TimeSpan.FromSeconds(11.5));
        _bed.RunFrames();
        Assert.Equal("00:00:11", panel.labelCountdown.Text);
    }

    [Fact]
    public void ALockedLineNamesTheFarmLevelThatUnlocksIt()
    {
        _bed.Launch(sceneLines: 2);
        _bed.RunFrames();

        Assert.Equal("Level 3 to unlock", Panel<ProductionLineLockedPresenter>(_bed.Line(1)).unlockLevelLabel!.Text);
    }

    [Fact]
    public void AMaxedLineShowsItsPremiumMonsterItsNumberAndItsProfitBeforeTheTierFactor()
    {
        // The bed's monster kinds come without panel pictures: each gets its own kind's.
        for (int i = 0; i < _bed.WorkerConfig.workers.Count; i++)
            _bed.WorkerConfig.workers[i].monsterPremiumIcon = MonsterPortraits.PremiumIconKey(MonsterArt.Kinds[i % MonsterArt.Kinds.Count]);
        // The record says level 7 and lists no workers, yet the profit expected below is that of
        // 15 workers at level 30: a maxed line works at the cap whatever was saved.
        _bed.SeedLines(LineBed.Record(0, States.Maxed, level: 7, isBought: true, isBuilt: true, workers: new WorkerManagerData { loveMeter = 4 }));
        _bed.Launch(sceneLines: 1);
        _bed.RunFrames(2);

        ProductionLineController line = _bed.Line(0);
        var panel = Panel<ProductionLineMaxed>(line);
        MonsterWorkerSO kind = LineBed.StateOf<Maxed>(line).GetWorkerSO();
        // Checked first because Same would also pass if both the icon and the portrait found were
        // null.
        Assert.NotNull(panel.unitIcon!.Sprite);
        Assert.Same(MonsterPortraits.Find(kind.monsterPremiumIcon), panel.unitIcon.Sprite);
        Assert.Equal("1", panel.farmNumberLabel!.Text);
        // 15 workers × (20 + 5 × 29) eggs × the capped level's speed 1.29 ÷ 10 s: 319.3 a second;
        // with the maxed tier's factor 8 it would read 2.55K.
        Assert.Equal("319<voffset=-0.1em><size=80%>/s</voffset>", panel.crystalProfitLabel!.Text);
    }

    private ProductionLineController FirstLineForSale()
    {
        _bed.Launch(sceneLines: 1);
        _bed.RunFrames();
        return _bed.Line(0);
    }

    // The second line bought at farm level 3: its build takes 30 s, far longer than any ad.
    private ProductionLineController SecondLineBuilding()
    {
        _bed.Launch(sceneLines: 2);
        _bed.RunFrames();
        // Two level-ups bring the farm to level 3, the one the locked panel of the second line
        // asks for.
        _bed.LevelUpFarm();
        _bed.LevelUpFarm();
        // Gives the price as a clone, so that the line's own cost object is not handed to the
        // purse.
        Purse.AddCurrency(_bed.Line(1).Unlockable.UnlockCost.Clone());
        _bed.TapButton(_bed.Line(1), 0);
        Assert.Equal(States.Building, _bed.Line(1).StateMachine.ActualState);
        _bed.RunFrames();
        return _bed.Line(1);
    }

    /// <summary>
    /// Needs a line that is building. Waits out the request delay, lets the ad load, then waits 0.4
    /// seconds because the button comes on only 0.3 after loading; a tap before that would start
    /// nothing. The ad is left playing, and the caller decides with CloseAdAfter whether it earns
    /// its reward.
    /// </summary>
    private void ShowFinishAd(ProductionLineController line)
    {
        _bed.Host.RunSeconds(ProductionLineCountdownPresenter.AdRequestDelaySeconds + 0.05f);
        _bed.LetAdsLoad();
        _bed.Host.RunSeconds(0.4f);
        _bed.TapButton(line, 0);
    }

    private FarmCurrency Purse => _bed.Farm.FarmCurrency;

    /// <summary>
    /// Whether the button can be pressed and which face it wears are separate properties, so both
    /// are checked.
    /// </summary>
    private static void AssertBuyButton(ProductionLineUnlockedPresenter panel, bool usable)
    {
        Assert.Equal(usable, panel.buttonBuy!.IsInteractable);
        Assert.Same(usable ? panel.buttonAffordable : panel.buttonNotAffordable, panel.buttonBuyFace!.Sprite);
    }

    /// <summary>
    /// Reads the state the line is in now. If that state has a panel of another type the result is
    /// null despite the signature, and the test fails at its first use.
    /// </summary>
    private static T Panel<T>(ProductionLineController line) where T : Engine.Scene.Component =>
        line.StateMachine.CurrentState!.StateObject!.GetComponent<T>()!;

    /// <summary>
    /// Inactive objects are included because the bar is switched off once the ad is ready, and the
    /// tests have to find it then too.
    /// </summary>
    private static AdvertLoadingBar LoadingBar(ProductionLineController line) =>
        line.StateMachine.CurrentState!.StateObject!.GetComponentInChildren<AdvertLoadingBar>(includeInactive: true)!;
}
