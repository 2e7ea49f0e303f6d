using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Tests.Scene;

/// <summary>Whatever a new player buys first, the farm can still come to earn.</summary>
public sealed class NewFarmPurchasesTests
{
    private sealed record Purchase(string Name, Func<GameBed, bool> CanBuy, Action<GameBed> Buy);

    // Levelling a line needs a bought line, where the search stops.
    private static readonly Purchase[] Purchases =
    [
        new("buy the first line", game => AffordableLine(game) is not null, game => AffordableLine(game)!.TryToBuyProductionLine()),
        new("level the sales line", game => game.SalesLine.Level.CanAffordLevelUp, game => game.SalesLine.Level.LevelUp()),
        new("level the farm", game => game.Farm.FarmLevel.AreNextLevelRequirementsMet(), game => game.Farm.FarmLevel.LevelUp()),
    ];

    // Every order of purchases, each replayed on a new farm, until a line is bought: from then on the
    // farm has income for good (a line is never sold, and its first worker costs only the love it comes with).
    [Fact]
    public void NoOrderOfPurchasesLeavesANewFarmWithoutIncomeAndUnableToBuyALine()
    {
        var dead = new List<string>();
        var paths = new Stack<List<Purchase>>([[]]);
        while (paths.Count > 0)
        {
            List<Purchase> path = paths.Pop();
            using var game = new GameBed();
            game.Host.RunFrames(1);
            foreach (Purchase purchase in path)
                purchase.Buy(game);

            if (game.Lines.productionLines.Any(line => line.Unlockable.IsBought))
                continue;
            if (AffordableLine(game) is null)
                dead.Add(string.Join(", ", path.Select(p => p.Name)));
            foreach (Purchase next in Purchases.Where(p => p.CanBuy(game)))
                paths.Push([.. path, next]);
        }

        Assert.Empty(dead);
    }

    private static Unlocked? AffordableLine(GameBed game) =>
        game.Lines.productionLines.Select(line => line.StateMachine.CurrentState).OfType<Unlocked>().FirstOrDefault(line => line.CanAffordToBuy());
}
