using Eggstack.Engine.Ui;
using Eggstack.Game.Distractions;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Boosts;
using Eggstack.Game.Workers.Bonuses;
using FarmHeader = Eggstack.Game.Views.Header.Farm;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// A player who wants everything at once, for soak tests: each turn it takes whatever the popups
/// offer for free, taps every bubble and mushroom, takes the farm's next level when it may, spawns
/// the workers its love pays for, resets any line that offers it, and buys the cheapest thing it can pay for.
/// </summary>
internal sealed class GreedyPlayer(GameBed game)
{
    public void PlayOneTurn()
    {
        TakeOffers();
        TapBubblesAndMushrooms();
        if (game.Farm.FarmLevel.AreNextLevelRequirementsMet())
            game.Scene.FindObjectOfType<FarmHeader>()!.LevelUp();
        foreach (ProductionLineController line in game.Lines.productionLines)
        {
            if (line.StateMachine.CurrentState is not BoughtState state)
                continue;
            // As many workers (or upgrades) as the love gathered pays for: each spawn changes the count.
            for (int spawned = WorkforceOf(line); ; spawned = WorkforceOf(line))
            {
                state.TryToSpawnWorker();
                if (WorkforceOf(line) == spawned)
                    break;
            }
            if (state.IsLevelMaxed && state.AreAllWorkersUpgraded && line.WorkerManager.IsMaxed)
                state.ButtonAction();
        }
        BuyTheCheapest();
    }

    private static int WorkforceOf(ProductionLineController line) =>
        line.WorkerManager.NumberOfWorkers + line.WorkerManager.NumberOfUpgradedWorkers;

    private void TakeOffers()
    {
        foreach (Popup popup in game.Popups.VisiblePopups.ToArray())
        {
            if (popup.Stage == PopupStage.Visible && popup.GetButton(0) is { } take)
                take.Press();
        }
        // Fever is the boost a player can take without an ad.
        FeverTimeBehaviour fever = game.Scene.FindObjectOfType<FeverTimeBehaviour>()!;
        if (fever.GetComponent<FeverTime>()!.IsReady && fever.Offer is not { IsVisible: true })
            fever.ShowPopup();
    }

    private void TapBubblesAndMushrooms()
    {
        foreach (WorkerBonus bubble in game.Scene.FindObjectsOfType<WorkerBonus>(includeInactive: false))
            game.Scene.Input.DeliverTap(bubble.Owner);
        foreach (Mushroom mushroom in game.Scene.FindObjectsOfType<Mushroom>(includeInactive: false))
        {
            if (!mushroom.Owner.IsDestroyPending && mushroom.Popup is null)
                mushroom.ShowPopup();
        }
    }

    private void BuyTheCheapest()
    {
        var choices = new List<(ECurrency Price, Action Buy)>();
        foreach (ProductionLineController line in game.Lines.productionLines)
        {
            switch (line.StateMachine.CurrentState)
            {
                case Unlocked unlocked when unlocked.CanAffordToBuy():
                    choices.Add((unlocked.ProductionLinePriceToBuy(), () => unlocked.TryToBuyProductionLine()));
                    break;
                case BoughtState bought when !bought.IsLevelMaxed && bought.CanAffordToBuy && !line.WorkerManager.IsMaxed:
                    choices.Add((bought.LevelUpCost, bought.ButtonAction));
                    break;
            }
        }
        if (game.SalesLine.Level.CanAffordLevelUp)
            choices.Add((game.SalesLine.Level.NextLevelCost(), game.SalesLine.Level.LevelUp));
        if (choices.Count == 0)
            return;
        choices.Aggregate((cheapest, next) => cheapest.Price.IsMoreThan(next.Price, false) ? next : cheapest).Buy();
    }
}
