using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;

namespace Eggstack.Sim.Run;

/// <summary>
/// What a policy may ask of the farm: the actions it may take now (those needing an ad left out of an
/// ad-free run), the coins, the income, and what an action would add to the income, all read from the
/// game's own models.
/// </summary>
public sealed class FarmView
{
    private readonly bool _adsWatched;

    internal FarmView(SceneGraph scene, bool adsWatched)
    {
        FarmActions = scene.Registry.Find<FarmActions>() ?? throw new InvalidOperationException("The scene has no farm actions.");
        Farm = scene.Registry.Find<FarmController>() ?? throw new InvalidOperationException("The scene has no farm.");
        Lines = scene.Registry.Find<ProductionLinesManager>() ?? throw new InvalidOperationException("The scene has no lines.");
        Sales = scene.Registry.Find<SalesLineController>() ?? throw new InvalidOperationException("The scene has no sales line.");
        _adsWatched = adsWatched;
    }

    /// <summary>The game's own list of what can be done, and its purchases as they happen.</summary>
    public FarmActions FarmActions { get; }

    public FarmController Farm { get; }

    public ProductionLinesManager Lines { get; }

    public SalesLineController Sales { get; }

    public double Coins => Farm.FarmCurrency.Currency.ToDouble();

    /// <summary>Coins per second the trucks earned over the last minute.</summary>
    public double IncomePerSecond => FarmActions.IncomePerSecond().ToDouble();

    /// <summary>Lines bought (built or building).</summary>
    public int LinesBought => Lines.productionLines.Count(line => line.Unlockable.IsBought);

    /// <summary>What can be done now.</summary>
    public IReadOnlyList<FarmAction> Actions()
    {
        IReadOnlyList<FarmAction> all = FarmActions.Available();
        return _adsWatched ? all : [.. all.Where(action => !action.NeedsAd)];
    }

    /// <summary>
    /// Eggs (one coin each, before the farm's multipliers) per game second that <paramref name="action"/>
    /// would add: a level's extra production, a new line's first worker, or, while the trucks leave full,
    /// the sales level's extra haul. Zero for what brings no income of its own.
    /// </summary>
    public double IncomeGain(FarmAction action) => action.Kind switch
    {
        FarmActionKind.LevelLine => LevelGain(Lines.productionLines[action.Target]),
        FarmActionKind.BuyLine => Lines.productionLines[action.Target].EggsPerSecondAt(1, 1, 0).ToDouble(),
        FarmActionKind.LevelSalesLine => SalesGain(),
        _ => 0,
    };

    private static double LevelGain(ProductionLineController line)
    {
        var workers = line.WorkerManager;
        double next = line.EggsPerSecondAt(line.Level.Current + 1, workers.NumberOfWorkers, workers.NumberOfUpgradedWorkers).ToDouble();
        return next - line.EggsPerSecond().ToDouble();
    }

    // The trucks are the bottleneck only while eggs wait beyond a full load.
    private double SalesGain()
    {
        VehicleManager trucks = Sales.VehicleManager;
        double capacity = trucks.TruckCapacity.ToDouble();
        if (Sales.Storage.ResourcesAmount.ToDouble() < capacity)
            return 0;
        int next = Sales.Level.Current + 1;
        double haulNow = capacity * trucks.Speed;
        double haulNext = Sales.GetVehicleCapacityOnNextLevel(false).ToDouble() * trucks.GetVehicleSpeedOnLevel(next);
        return IncomePerSecond / (double)Farm.FarmCurrency.CurrencyMultiplier * (haulNext / haulNow - 1);
    }
}
