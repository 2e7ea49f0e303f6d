/*
 * Plays the first line of a new farm from its first monster to its last tier and checks the
 * working and upgraded panels, the plasma ball and the detail popup on the way. The constructor
 * leaves the line at level 1 with a full ball and nobody hired, and every test starts from there.
 * Two things are counted apart: love points, which pay for workers and arrive at once, and the
 * energy shown in the ball, which comes later with the bolts. SendLove, LevelTo and FillLine bring
 * the line to the point a test needs, partly by calling its state directly, while the action under
 * test is mostly a tap.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Views.Widgets;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Plasma;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines.Presenters;

/// <summary>The panels of working and upgraded lines, played through the whole game scene: taps on the ball, the buttons and the popup.</summary>
public sealed class WorkingPanelTests : IDisposable
{
    private readonly GameBed _game = new();
    private readonly ProductionLineController _line;

    /// <summary>
    /// Runs for each test case, as xUnit creates a new instance every time. The line has to reach
    /// its Normal state before a working panel exists to be read.
    /// </summary>
    public WorkingPanelTests()
    {
        _game.Host.RunFrames(1);
        _line = _game.Line(0);
        _game.Buy(_line);
        _game.Host.RunUntil(() => _line.StateMachine.ActualState == States.Normal, 5);
        // The panel's first frame, then the frame in which the camera sees the ball.
        _game.Host.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each read, because the panel changes when the line moves to another tier; a
    /// test that keeps one in a variable keeps the panel of that moment.
    /// </summary>
    private WorkingPanel Panel => GameBed.WorkingPanelOf(_line);

    private PlasmaBallBehaviour Ball => _line.GetComponent<FarmContainerBehaviour>()!.PlasmaBall!;

    private string Energy => Panel.unitPotentialLabel!.Text;

    [Fact]
    public void AFreshLineShowsAFullBallThatHiresTheFirstMonsterAndGreetsIt()
    {
        var panel = Assert.IsType<ProductionLineWorking>(Panel);
        var kind = _line.WorkerManager.GetWorkerSO();
        Assert.Equal(["1", "0/1", "Level<br><size=125%>1", "100%"],
            [panel.farmNumberLabel!.Text, panel.unitCountLabel!.Text, panel.levelUpLabel!.Text, Energy]);
        Assert.Equal(1f, panel.progressBar!.FillAmount);
        Assert.True(Ball.PlasmaState);
        Assert.Same(MonsterPortraits.Find(kind.monsterIcon), panel.unitIcon!.Sprite);

        // Popups are left open here because the greeting is what the rest of the test looks at.
        _game.TapPlasmaBall(_line, leavePopups: true);

        Assert.Single(_line.WorkerManager.Workers);
        Assert.True(Ball.IsCasting);
        Assert.Equal(["1/1", "0%"], [panel.unitCountLabel.Text, Energy]);
        Assert.Equal(0f, panel.progressBar.FillAmount);
        Popup greeting = Assert.IsType<Popup>(panel.MonsterPopup);
        Assert.True(greeting.IsVisible);
        UiRig view = greeting.GetComponent<MonsterUnlockedPopup>()!.SkeletonView!;
        Assert.Same(kind.skeletonDataAsset, view.Animator!.Pose.Data);
        Assert.Equal(kind.skin, view.Animator.Pose.Skin?.Name);
        Assert.Equal(kind.skeletonDataAsset!.Animations[0].Name, view.Animator.Player.Current?.Name);

        _game.Host.Pause();
        Assert.False(greeting.IsVisible, "leaving the game puts the greeting away");
    }

    /// <summary>
    /// The first tap uses up the starting ball and the level-up opens a second place. The love
    /// point counts at once, so the tap at 33% can hire, but the ball is not full and cannot cast,
    /// hence the notice. The two bolts still under way then fill the ball although their love is
    /// already spent, which is why the potential is 0 while the label says 100%.
    /// </summary>
    [Fact]
    public void ATapAtAThirdWithTheLoveInHiresAndSaysNotEnoughEnergyThenTheLateBoltsFillTheBall()
    {
        _game.TapPlasmaBall(_line);
        _game.Purse.AddCurrency(new ECurrency(1m, 6));
        _game.LevelUpThroughPopup(_line);
        SendLove();
        _game.Host.RunUntil(() => Energy == "33%", 300);
        Assert.False(Ball.PlasmaState);

        _game.TapPlasmaBall(_line, leavePopups: true);

        Assert.Equal(2, _line.WorkerManager.NumberOfWorkers);
        Assert.False(Ball.IsCasting);
        Popup notice = _game.Popups.TopPopup!;
        Assert.Equal((ButtonBehaviour.NoticePopupName, ProductionLineWorking.NotEnoughEnergy), (notice.PopupName, notice.MessageText));
        _game.Host.RunUntil(() => Energy == "100%", 300);
        Assert.True(Ball.PlasmaState, "the bolts still in flight make the ball ready");
        Assert.Equal(0f, _line.WorkerManager.GetLovePotential());
    }

    [Fact]
    public void ThreeThirdsFromNothingMakeExactlyAWorkersWorth()
    {
        _game.TapPlasmaBall(_line);
        _game.Purse.AddCurrency(new ECurrency(1m, 6));
        _game.LevelUpThroughPopup(_line);
        var shown = new List<string>();
        // Notes the label at each hit, so the order and rounding of all three steps are checked
        // and not only the end.
        Ball.PlasmaHit += _ => shown.Add(Energy);

        SendLove();
        _game.Host.RunUntil(() => shown.Count == 3, 300);

        Assert.Equal(["33%", "67%", "100%"], shown);
        Assert.True(Ball.PlasmaState);
        // Had the three float thirds stayed a hair under one, this tap would only be told to wait.
        _game.TapPlasmaBall(_line, leavePopups: true);
        Assert.True(Ball.IsCasting);
        Assert.Null(_game.Popups.TopPopup);
    }

    public static TheoryData<float, float> Landings => new()
    {
        // Three float thirds on top of two come to a hair under three: that is three workers' worth.
        { 2f + 1f / 3f + 1f / 3f + 1f / 3f, 3f },
        { 0.95f, 1f },
        { 1f, 1f },
        // Only a share within a tenth of a whole is rounded up.
        { 0.85f, 0.85f },
        { 2f / 3f, 2f / 3f },
    };

    /// <summary>
    /// 0.95 lacks 0.05 and becomes 1, while 0.85 lacks 0.15 and stays. Two thirds must stay as
    /// well, or the second of three bolts would already fill the ball, and an exact 1 must not move
    /// on to 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Landings))]
    public void EnergyWithinATenthUnderAWholeCountsAsWhole(float landed, float counted) =>
        Assert.Equal(counted, ProductionLineWorking.RoundedUpNearWhole(landed));

    [Fact]
    public void AtTheCapTheResetIsOfferedOnlyThroughTheAdWhichMovesTheLineToItsFirstTier()
    {
        FillLine();
        Assert.False(Panel.levelUpButton!.Owner.ActiveSelf);
        Assert.True(Panel.resetButton!.Owner.ActiveSelf);
        Assert.Same(LinePanelSprites.ResetAffordable, Panel.resetButton.Sprite);

        Popup popup = _game.OpenDetailPopup(_line);
        ProductionLinePopup view = popup.GetComponent<ProductionLinePopup>()!;
        Assert.False(view.ButtonUpgrade!.Owner.ActiveSelf);
        Assert.False(view.ButtonReset!.IsInteractable);
        Assert.True(LoadingBar(popup).Owner.ActiveSelf);
        // A tap before the ad is there changes nothing.
        _game.Tap(view.ButtonReset);
        Assert.Null(_game.Ads.CurrentPlayback);

        // Loading is measured on the clock, so the clock is moved by the whole delay and frames
        // are then run until the provider has noticed.
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.loadDelaySeconds));
        _game.Host.RunUntil(() => Panel.GetComponent<AdProvider>()!.IsLoaded, 5);
        // The button waits a little after the ad has loaded: at 0.25 seconds it is still off, at
        // 0.35 it is on and the loading bar is gone.
        _game.Host.RunSeconds(0.25f);
        Assert.False(view.ButtonReset.IsInteractable);
        _game.Host.RunSeconds(0.1f);
        Assert.True(view.ButtonReset.IsInteractable);
        Assert.False(LoadingBar(popup).Owner.ActiveSelf);

        _game.Tap(view.ButtonReset);
        _game.Host.RunFrames(1);
        // The whole countdown has to pass before the ad is closed, or it brings no reward and no
        // reset.
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.countdownSeconds));
        Assert.True(_game.Ads.CloseCurrentAd());
        _game.Host.RunFrames(2);

        Assert.Equal(States.Upgraded1, _line.StateMachine.ActualState);
        _game.Host.RunFrames(1);
        var upgraded = Assert.IsType<ProductionLineUpgraded>(Panel);
        Assert.Equal(2, upgraded.resetLevel);
        Assert.True(popup.Stage is PopupStage.Hiding or PopupStage.Closed, $"the watched ad closes the popup of the line it reset ({popup.Stage})");
    }

    /// <summary>
    /// With one upgrade left out, 14 of the 15 workers are upgraded, so the cap alone does not
    /// allow the reset. The load delay and another second pass, so an ad that had been asked for
    /// would be loaded by now.
    /// </summary>
    [Fact]
    public void AtTheCapWithAWorkerNotUpgradedTheResetIsGreyAndNoAdIsAskedFor()
    {
        FillLine(upgradesLeftOut: 1);
        Assert.Same(LinePanelSprites.Unavailable, Panel.resetButton!.Sprite);

        Popup popup = _game.OpenDetailPopup(_line);
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.loadDelaySeconds));
        _game.Host.RunSeconds(1f);

        Assert.False(Panel.GetComponent<AdProvider>()!.IsLoaded);
        Assert.False(popup.GetComponent<ProductionLinePopup>()!.ButtonReset!.IsInteractable);
    }

    /// <summary>
    /// Both cases leave the game and return to it with the popup open. The ad is closed after one
    /// second, without reward, so the line stays in Normal either way and only the popup differs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComingBackToAnOpenPopupClosesItUnlessTheResetAdWasPlaying(bool fromTheAd)
    {
        FillLine();
        Popup popup = _game.OpenDetailPopup(_line);
        if (fromTheAd)
        {
            _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.loadDelaySeconds));
            _game.Host.RunSeconds(0.5f);
            _game.Tap(popup.GetComponent<ProductionLinePopup>()!.ButtonReset!);
            _game.Host.RunFrames(1);
            // Closed before its end: no reward.
            _game.Host.AdvanceClock(TimeSpan.FromSeconds(1));
            Assert.True(_game.Ads.CloseCurrentAd());
        }
        else
        {
            _game.Host.Pause();
            _game.Host.Resume();
        }
        _game.Host.RunFrames(2);

        Assert.Equal(fromTheAd, popup.IsVisible);
        Assert.Equal(States.Normal, _line.StateMachine.ActualState);
    }

    /// <summary>
    /// Each ButtonAction at the cap moves the line one tier up. Between resets it climbs back to
    /// 30, but after the last one it stops at 29, so that the tap in the popup buys the final
    /// level. In tier 1 a reset is still ahead and the popup stays; completing tier 3 leaves
    /// nothing to buy and closes it.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void TheLevelThatCompletesTheLastTierClosesThePopup(int tier, bool stillOpen)
    {
        FillLine();
        for (int reset = 0; reset < tier; reset++)
        {
            LineState.ButtonAction();
            _game.Host.RunFrames(1);
            if (reset < tier - 1)
                LevelTo(30);
        }
        LevelTo(29);
        _game.Host.RunFrames(1);
        Assert.Equal(tier + 1, Assert.IsType<ProductionLineUpgraded>(Panel).resetLevel);

        Popup popup = _game.OpenDetailPopup(_line);
        _game.Tap(popup.GetComponent<ProductionLinePopup>()!.ButtonUpgrade!);

        Assert.Equal(30, _line.Level.Current);
        Assert.Equal(stillOpen, popup.IsVisible);
    }

    /// <summary>
    /// In an upgraded tier the level-ups hire by themselves, so at level 15 all 15 places are taken
    /// and a tap can only upgrade. The upgrades are counted from the number found before the first
    /// tap, and the panel must still be the same instance afterwards.
    /// </summary>
    [Fact]
    public void InAnUpgradedTierWithEverySlotFilledEachTapUpgradesOneMoreWorkerWithoutANotice()
    {
        FillLine();
        LineState.ButtonAction();
        _game.Host.RunFrames(1);
        LevelTo(15);
        _game.Host.RunFrames(1);
        WorkingPanel panel = Panel;
        int upgraded = _line.WorkerManager.NumberOfUpgradedWorkers;
        Assert.Equal(_line.WorkerManager.AvailableWorkers, _line.WorkerManager.NumberOfWorkers);

        for (int tap = 1; tap <= 2; tap++)
        {
            _game.TapPlasmaBall(_line, leavePopups: true);
            Assert.Equal(upgraded + tap, _line.WorkerManager.NumberOfUpgradedWorkers);
            Assert.Null(_game.Popups.TopPopup);
        }
        Assert.Same(panel, Panel);
    }

    /// <summary>
    /// Read anew at each call because a reset replaces the state. The cast throws if the line is in
    /// a state that is not a BoughtState.
    /// </summary>
    private BoughtState LineState => (BoughtState)_line.StateMachine.CurrentState!;

    private static AdvertLoadingBar LoadingBar(Popup popup) => popup.Owner.GetComponentInChildren<AdvertLoadingBar>(includeInactive: true)!;

    // A love bubble popped over the first worker: a love point at once, its three bolts on their way to the ball.
    private void SendLove()
    {
        // Needs a worker at index 0, so the first monster must have been hired before.
        var spawner = _line.WorkerManager.GetWorkerByIndex(0).GetComponent<WorkerBonusSpawner>()!;
        WorkerBonus bubble = spawner.SpawnBonus(new LoveBonus(_line.WorkerManager));
        int love = _line.WorkerManager.LoveMeter;
        _game.Host.TapWorld(new System.Numerics.Vector2(bubble.Transform.Position.X, bubble.Transform.Position.Y));
        // Also proves that the tap hit the bubble; had it missed, the waits for bolts that follow
        // would only run out.
        Assert.Equal(love + 1, _line.WorkerManager.LoveMeter);
    }

    /// <summary>
    /// Pays with a sum far above any price, so coins never stop the climb. The loop must end on
    /// reaching the level, since the same ButtonAction resets the line at the cap, and it does
    /// nothing when the level is already there.
    /// </summary>
    private void LevelTo(int level)
    {
        _game.Purse.AddCurrency(new ECurrency(1m, 40));
        while (_line.Level.Current < level)
            LineState.ButtonAction();
    }

    // The level at its cap, the love meter full, and fifteen workers hired and upgraded (but for upgradesLeftOut).
    private void FillLine(int upgradesLeftOut = 0)
    {
        // The level comes first because it decides how many workers the line can take.
        LevelTo(30);
        while (_line.WorkerManager.CanCollectLove)
            _line.WorkerManager.AddLove(1);
        // Of the 30 calls the first 15 hire and the next 15 upgrade, so leaving out n leaves n
        // workers not upgraded.
        for (int i = 0; i < 30 - upgradesLeftOut; i++)
            LineState.TryToSpawnWorker();
        // The buttons follow the coins (the level-up paid before it rose): the next sale redraws them.
        _game.Purse.AddCurrency(new ECurrency(1m, 0));
        _game.Host.RunFrames(1);
    }
}
