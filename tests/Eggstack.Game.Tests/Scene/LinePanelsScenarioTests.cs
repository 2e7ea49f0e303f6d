using System.Numerics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters.Panels;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Numbers;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Scene.Templates;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Plasma;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// A first line's whole life played through its panels from a fresh farm, every step a tap on the
/// screen: bought, its first monster hired and greeted, love bubbles filling the ball by thirds,
/// levels taken in its popup, the next line's build finished by ad, three resets by ad, and maxed.
/// Coins and farm levels are handed over rather than earned: the income has its own tests, and
/// earning a million coins would only make the run long.
/// </summary>
public sealed class LinePanelsScenarioTests : IDisposable
{
    private const int Minute = 60 * 60;

    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    private ProductionLineController First => _game.Line(0);

    private WorkingPanel Panel => GameBed.WorkingPanelOf(First);

    private PlasmaBallBehaviour Ball => First.GetComponent<FarmContainerBehaviour>()!.PlasmaBall!;

    [Fact]
    public void AFirstLineIsBoughtHiredFilledLevelledResetAndMaxedThroughItsPanelsWhileTheSecondIsFinishedByAd()
    {
        _game.Host.RunFrames(1);
        _game.TapPanelButton(First, "Buy");
        _game.Host.RunUntil(() => First.StateMachine.ActualState == States.Normal, 5);
        _game.Host.RunFrames(2);

        HireTheFirstMonster();
        _game.LevelUpThroughPopup(First);
        Assert.Equal("Level<br><size=125%>2", ((ProductionLineWorking)Panel).levelUpLabel!.Text);
        FillTheBallWithALoveBubble();

        FinishTheSecondLineByAd();

        foreach (States tier in new[] { States.Upgraded1, States.Upgraded2, States.Upgraded3 })
        {
            TakeLevelsToTheCap();
            UpgradeEveryWorker();
            ResetByAd(tier);
        }
        TakeLevelsToTheCap();
        _game.Host.RunUntil(() => First.StateMachine.ActualState == States.Maxed, 5);
        _game.Host.RunFrames(1);

        var maxed = First.StateMachine.CurrentState!.StateObject!.GetComponent<ProductionLineMaxed>()!;
        Assert.Same(MonsterPortraits.Find(First.WorkerManager.GetWorkerSO().monsterPremiumIcon), maxed.unitIcon!.Sprite);
        Assert.Equal("1", maxed.farmNumberLabel!.Text);
        Assert.EndsWith("<voffset=-0.1em><size=80%>/s</voffset>", maxed.crystalProfitLabel!.Text, StringComparison.Ordinal);
    }

    // A fresh line: no workers, a worker's worth of energy, a ready ball; its tap hires, strikes and greets.
    private void HireTheFirstMonster()
    {
        var panel = Assert.IsType<ProductionLineWorking>(Panel);
        Assert.Equal(["0/1", "100%"], [panel.unitCountLabel!.Text, panel.unitPotentialLabel!.Text]);
        Assert.True(Ball.PlasmaState);

        _game.TapPlasmaBall(First, leavePopups: true);
        Assert.Single(First.WorkerManager.Workers);
        Assert.True(Ball.IsCasting);
        Assert.Equal(["1/1", "0%"], [panel.unitCountLabel.Text, panel.unitPotentialLabel.Text]);
        Popup greeting = panel.MonsterPopup!;
        _game.Host.RunUntil(() => greeting.Stage == PopupStage.Visible, 120);
        Assert.Equal(First.WorkerManager.GetWorkerSO().skeletonDataAsset, greeting.GetComponent<MonsterUnlockedPopup>()!.SkeletonView!.Animator!.Pose.Data);

        _game.Tap(ButtonIn(greeting, MonsterUnlockedPopupTemplate.CloseButtonName));
        _game.Host.RunUntil(() => greeting.Stage == PopupStage.Closed, 120);
    }

    // The player taps the first love bubble that floats up; its three bolts land a third at a time.
    private void FillTheBallWithALoveBubble()
    {
        WorkerBonus? bubble = null;
        _game.Host.RunUntil(() => (bubble = LoveBubble()) is not null, 5 * Minute);
        _game.Host.TapScreen(OnScreen(bubble!.Transform.Position));

        var shown = new List<string> { Panel.unitPotentialLabel!.Text };
        _game.Host.RunUntil(() =>
        {
            if (shown[^1] != Panel.unitPotentialLabel.Text)
                shown.Add(Panel.unitPotentialLabel.Text);
            return Ball.PlasmaState;
        }, Minute);
        Assert.Equal(["0%", "33%", "67%", "100%"], shown);
        Assert.Equal(1f, Panel.progressBar!.FillAmount);

        _game.TapPlasmaBall(First);
        Assert.Equal("2/2", Panel.unitCountLabel!.Text);
    }

    // Line 2 opens at farm level 3; bought, it counts down until its finish ad is watched.
    private void FinishTheSecondLineByAd()
    {
        ProductionLineController second = _game.Line(1);
        _game.LevelFarmTo(3);
        _game.Host.RunFrames(1);
        _game.Buy(second);
        _game.Host.RunFrames(1);
        Assert.Equal(States.Building, second.StateMachine.ActualState);
        var countdown = second.StateMachine.CurrentState!.StateObject!.GetComponent<ProductionLineCountdownPresenter>()!;
        _game.Host.RunFrames(1);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", countdown.labelCountdown!.Text);
        Assert.NotEqual("00:00:00", countdown.labelCountdown.Text);

        // The panel asks for its ad a moment after it appears; the network answers after its delay.
        _game.Host.RunSeconds(ProductionLineCountdownPresenter.AdRequestDelaySeconds + 0.05f);
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.loadDelaySeconds));
        _game.Host.RunUntil(() => countdown.finishButton!.IsInteractable, 120);
        _game.TapPanelButton(second, "Finish");
        WatchTheAd();
        _game.Host.RunUntil(() => second.StateMachine.ActualState == States.Normal, 5);
        Assert.Equal(3, _game.Lines.productionLines.Count);
    }

    // Coins handed over, the player takes level after level in the popup until the line's cap.
    private void TakeLevelsToTheCap()
    {
        Popup popup = _game.OpenDetailPopup(First);
        UiButton upgrade = popup.GetComponent<ProductionLinePopup>()!.ButtonUpgrade!;
        while (upgrade.Owner.ActiveInHierarchy && popup.Stage == PopupStage.Visible)
        {
            _game.Purse.AddCurrency(new ECurrency(1m, 30));
            int level = First.Level.Current;
            _game.Tap(upgrade);
            Assert.Equal(level + 1, First.Level.Current);
        }
        _game.ClosePopups();
    }

    // Each worker's worth of energy hires or upgrades one monster, until all fifteen are upgraded.
    private void UpgradeEveryWorker()
    {
        while (!First.WorkerManager.AreWorkersMaxed || !First.WorkerManager.AreAllWorkersUpgraded)
        {
            if (First.StateMachine.ActualState == States.Normal)
                FillTheBallWithLove();
            _game.TapPlasmaBall(First);
        }
        Assert.Same(LinePanelSprites.ResetAffordable, Panel.resetButton!.Sprite);
    }

    // Normal lines pay for each monster with love: bubbles until the ball is ready.
    private void FillTheBallWithLove()
    {
        while (!Ball.PlasmaState)
        {
            WorkerBonus? bubble = null;
            _game.Host.RunUntil(() => Ball.PlasmaState || (bubble = LoveBubble()) is not null, 5 * Minute);
            if (bubble is not null)
                _game.Host.TapScreen(OnScreen(bubble.Transform.Position));
            _game.Host.RunSeconds(1.5f);
        }
    }

    private void ResetByAd(States tier)
    {
        Popup popup = _game.OpenDetailPopup(First);
        UiButton reset = popup.GetComponent<ProductionLinePopup>()!.ButtonReset!;
        Assert.False(reset.IsInteractable, "the reset waits for its ad");
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.loadDelaySeconds));
        _game.Host.RunUntil(() => reset.IsInteractable, 120);
        _game.Tap(reset);
        WatchTheAd();
        _game.Host.RunUntil(() => First.StateMachine.ActualState == tier, 5);
        _game.Host.RunFrames(1);
        Assert.IsType<ProductionLineUpgraded>(Panel);
        _game.Host.RunUntil(() => popup.Stage == PopupStage.Closed, 120);
    }

    private void WatchTheAd()
    {
        _game.Host.RunFrames(1);
        Assert.NotNull(_game.Ads.CurrentPlayback);
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.countdownSeconds));
        Assert.True(_game.Ads.CloseCurrentAd());
        _game.Host.RunFrames(2);
    }

    private WorkerBonus? LoveBubble() => First.Owner.GetComponentsInChildren<WorkerBonus>()
        .FirstOrDefault(b => b.Owner.ActiveInHierarchy && b.Bonus is LoveBonus);

    private Vector2 OnScreen(Vector3 world) => _game.Scene.Rendering.MainCamera!.WorldToScreen(world);

    private static UiButton ButtonIn(Popup popup, string name) =>
        popup.Owner.GetComponentsInChildren<UiButton>().Single(b => b.Owner.Name == name);
}
