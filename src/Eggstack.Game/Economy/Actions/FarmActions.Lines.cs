using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters.Panels;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Economy.Actions;

// A line's actions, by its state: buy it, finish its build, level it, reset it, spawn its workers, tap its bubbles.
public sealed partial class FarmActions
{
    private static void AddLine(List<FarmAction> actions, ProductionLineController line)
    {
        switch (line.StateMachine.CurrentState)
        {
            case Unlocked unlocked when unlocked.CanAffordToBuy()
                                        && unlocked.StateObject?.GetComponent<ProductionLineUnlockedPresenter>()?.buttonBuy is { } buy:
                actions.Add(new FarmAction(FarmActionKind.BuyLine, line.Order, unlocked.ProductionLinePriceToBuy(), false, buy.Press));
                break;
            case Building building
                when building.StateObject?.GetComponent<ProductionLineCountdownPresenter>()?.finishButton is { IsInteractableInHierarchy: true } finish:
                actions.Add(new FarmAction(FarmActionKind.FinishBuild, line.Order, Free, true, finish.Press));
                break;
            case BoughtState bought when bought is not Maxed && bought.StateObject?.GetComponent<WorkingPanel>() is { } panel:
                AddWorkingLine(actions, line, bought, panel);
                break;
        }
    }

    private static void AddWorkingLine(List<FarmAction> actions, ProductionLineController line, BoughtState state, WorkingPanel panel)
    {
        if (!state.IsLevelMaxed && state.IsButtonActive && state.CanAffordToBuy)
            actions.Add(new FarmAction(FarmActionKind.LevelLine, line.Order, state.LevelUpCost, false, () => LevelLine(line, panel)));
        if (state.IsLevelMaxed && state.AreAllWorkersUpgraded)
            actions.Add(new FarmAction(FarmActionKind.ResetLine, line.Order, Free, true, () => OpenResetOffer(panel)));
        if (line.WorkerManager.CanSpendLove && line.GetComponent<FarmContainerBehaviour>()?.PlasmaBall is { IsCasting: false } ball
            && ball.IsActiveAndEnabled)
            actions.Add(new FarmAction(FarmActionKind.SpawnWorker, line.Order, Free, false, ball.Press));
        // Only what is on screen can be tapped; a love bubble's bolts fly to the ball, which takes them only in view.
        if (line.IsInView && line.BonusSpawnerManager is { } bubbles)
        {
            foreach (WorkerBonus bubble in bubbles.ShownBubbles)
                actions.Add(new FarmAction(FarmActionKind.TapBubble, line.Order, Free, false, () => TapBubble(bubble)));
        }
    }

    // The level button opens the line's popup, whose upgrade button takes the level; then the popup closes.
    private static bool LevelLine(ProductionLineController line, WorkingPanel panel)
    {
        int before = line.Level.Current;
        panel.LevelUpAndResetButtonAction();
        Popup? popup = panel.DetailPopup;
        popup?.GetComponent<ProductionLinePopup>()?.ButtonUpgrade?.Press();
        popup?.Hide();
        return line.Level.Current > before;
    }

    // The reset button opens the popup and asks for the ad; the popup's reset button plays it once it has loaded.
    private static bool OpenResetOffer(WorkingPanel panel)
    {
        panel.LevelUpAndResetButtonAction();
        return panel.DetailPopup is not null;
    }

    private static bool TapBubble(WorkerBonus bubble)
    {
        // A bubble that was changed or sent back meanwhile is not there to tap.
        if (!bubble.Owner.ActiveInHierarchy)
            return false;
        bubble.Pop();
        return true;
    }
}
