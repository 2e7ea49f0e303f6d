using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Sales;

/// <summary>What an egg sells for at the sales line's level, and the sale of a truck's load.</summary>
public sealed class SalesLineProfit
{
    private readonly SalesLineConfig _config;
    private readonly FarmController _farm;
    private readonly Action<Vehicle> _returnTruck;

    /// <summary>Prices eggs by <paramref name="salesLevel"/>; <paramref name="returnTruck"/> hands a sold truck back to its scene's pool.</summary>
    public SalesLineProfit(FarmController farm, ILevel salesLevel, SalesLineConfig config, Action<Vehicle> returnTruck)
    {
        _farm = farm;
        _returnTruck = returnTruck ?? throw new ArgumentNullException(nameof(returnTruck));
        _config = config;
        ResourcesSoldHandler = ResourcesSold;
        EggProfit = config.EggProfitOnLevel(salesLevel.Current);
        salesLevel.LeveledUp += OnLeveledUp;
    }

    /// <summary>Raised after each sale with the coins credited, the farm's multipliers applied.</summary>
    public event Action<ECurrency>? Sold;

    /// <summary>Raised after each sale with the eggs the truck carried and the coins credited for them.</summary>
    public event Action<EAmount, ECurrency>? LoadSold;

    /// <summary>Coins for one egg at the current level, before the farm's multipliers. A sale never changes it.</summary>
    public ECurrency EggProfit { get; private set; }

    /// <summary><see cref="ResourcesSold"/> as one delegate made once, so subscribing it for each trip builds none.</summary>
    public Vehicle.TruckHandler ResourcesSoldHandler { get; }

    public ECurrency GetEggProfitAtLevel(int level) => _config.EggProfitOnLevel(level);

    /// <summary>
    /// Handler of a truck's <see cref="Vehicle.TruckUnload"/>: pays egg profit × the truck's eggs into the
    /// farm purse (which applies its multipliers), lets go of the truck and hands it back to the pool.
    /// </summary>
    public void ResourcesSold(Vehicle vehicle)
    {
        if (vehicle.AmountOfEggs is { } eggs)
        {
            // The purse multiplies what it is given in place, so it gets a number of its own.
            ECurrency sale = EggProfit.Clone();
            sale.Multiply(eggs);
            _farm.FarmCurrency.AddCurrency(sale);
            Sold?.Invoke(sale);
            LoadSold?.Invoke(eggs, sale);
        }

        vehicle.TruckUnload -= ResourcesSoldHandler;
        _returnTruck(vehicle);
    }

    private void OnLeveledUp(int level) => EggProfit = _config.EggProfitOnLevel(level);
}
