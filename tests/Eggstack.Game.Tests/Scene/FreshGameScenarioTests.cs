using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Workers.Resources;
using Eggstack.Game.Workers.Units;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Scene;

/// <summary>A new player's first minutes, played through the game scene's own components and taps.</summary>
public sealed class FreshGameScenarioTests : IDisposable
{
    private const int Minute = 60 * 60;

    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheMoneyLoopRunsFromTheFirstLineToTheFirstSaleAndTheSecondLine()
    {
        _game.Host.RunFrames(1);
        ProductionLineController first = _game.Line(0);
        Assert.Single(_game.Lines.productionLines);
        Assert.Equal(States.Unlocked, first.StateMachine.ActualState);
        Assert.Equal(1000m, Plain.Of(_game.Purse.Currency));

        // Bought with the starting coins; it takes no time to build, gets its love point and brings the next line.
        var states = new List<States>();
        first.StateMachine.StateChanged += (machine, _) => states.Add(machine.ActualState);
        _game.TapPanelButton(first, "Buy");
        Assert.Equal(400m, Plain.Of(_game.Purse.Currency));
        _game.Host.RunUntil(() => first.StateMachine.ActualState == States.Normal, 5);
        Assert.Equal([States.Building, States.Normal], states);
        Assert.Equal(1, first.WorkerManager.LoveMeter);
        Assert.Equal(2, _game.Lines.productionLines.Count);
        Assert.Equal(States.Locked, _game.Line(1).StateMachine.ActualState);

        _game.TapPlasmaBall(first);
        Worker worker = Assert.Single(first.WorkerManager.Workers);

        // The worker walks its lane, loads at the right end and unloads 20 eggs at the left end.
        var unloads = new List<decimal>();
        worker.UnloadResources.ResourceUnloaded += amount => unloads.Add(Plain.Of(amount));
        bool loaded = false;
        worker.LoadResources.ResourceLoaded += () => loaded = true;
        _game.Host.RunUntil(() => unloads.Count > 0, Minute);
        Assert.True(loaded);
        Assert.Equal([20m], unloads);

        // The egg rolls left, climbs the ramp, rises up the shaft and the top collector stores it.
        ResourceBehaviour egg = Assert.Single(_game.TravellingEggs);
        Assert.Equal(20m, Plain.Of(egg.Amount));
        var legs = new List<MovementState> { egg.MovementState };
        int added = 0, changed = 0;
        SalesLineStorage storage = _game.SalesLine.Storage;
        storage.ResourceAmountAdded += () => added++;
        storage.ResourceAmountChanged += () => changed++;
        _game.Host.RunUntil(() =>
        {
            if (legs[^1] != egg.MovementState)
                legs.Add(egg.MovementState);
            return added > 0;
        }, Minute);
        Assert.Equal([MovementState.Left, MovementState.LeftAndUp, MovementState.Up], legs);
        Assert.False(egg.Owner.ActiveSelf);

        // A truck leaves at once with a full load of 9 (the level-1 capacity), leaving 11 behind.
        Assert.Equal(1, added);
        Assert.Equal(2, changed);
        Vehicle truck = Assert.Single(_game.TrucksOnTheRoad);
        Assert.Equal(9m, Plain.Of(truck.AmountOfEggs!));
        Assert.Equal(11m, Plain.Of(storage.ResourcesAmount));

        // It sells at its destination: 9 eggs × profit 1 × the farm's multiplier (one reset's step up,
        // 1.02) × the profit boost (2) = 18.36 coins, and the farm needs that much less for its next level.
        _game.Purse.IncreaseMultiplier();
        _game.Scene.FindObjectOfType<ProfitBoost>()!.RunBoost(2);
        decimal coins = Plain.Of(_game.Purse.Currency);
        decimal remaining = Plain.Of(_game.Farm.FarmLevel.NextLevelRequirementRemaining);
        _game.Host.RunUntil(() => !truck.Owner.ActiveSelf, Minute);
        Assert.Equal(coins + 18.36m, Plain.Of(_game.Purse.Currency));
        Assert.Equal(remaining - 18.36m, Plain.Of(_game.Farm.FarmLevel.NextLevelRequirementRemaining));

        // The second line needs farm level 3: earned income takes the farm there, and the line turns buyable.
        ProductionLineController second = _game.Line(1);
        for (int level = 2; level <= 3; level++)
        {
            _game.Purse.AddCurrency(_game.Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
            _game.Farm.FarmLevel.LevelUp();
        }
        Assert.Equal(3, _game.Farm.FarmLevel.Current);
        Assert.Equal(States.Unlocked, second.StateMachine.ActualState);
        Assert.Equal(first.Transform.Position.Y - _game.Layout.lineSpacing, second.Transform.Position.Y, 4);
        Assert.Equal(1, second.Order);
    }
}
