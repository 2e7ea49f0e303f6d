using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines;

/// <summary>The level of one production line, raised with coins up to the configured cap.</summary>
public sealed class ProductionLineLevel : ILevel
{
    private readonly ProductionLineConfig _config;
    private readonly FarmController _farm;
    private readonly int _maxLevel;
    private readonly int _order;

    /// <summary>A line of <paramref name="order"/> at <paramref name="level"/>, or at the configured initial level when null.</summary>
    public ProductionLineLevel(int order, FarmController farmController, ProductionLineConfig config, int? level = null)
    {
        _order = order;
        _farm = farmController;
        _config = config;
        _maxLevel = config.levelCap;
        Current = level ?? config.initialLineLevel;
    }

    public event ILevel.LevelHandler? LeveledUp;

    public int Current { get; private set; }

    /// <summary>Exactly at the cap; a saved level above it is not maxed and may still rise.</summary>
    public bool IsMaxed => Current == _maxLevel;

    public bool CanAffordLevelUp => _farm.FarmCurrency.CanAfford(LevelUpCost());

    private bool CanLevelUp => !IsMaxed && CanAffordLevelUp;

    /// <summary>The price of the next level, a new number the caller owns.</summary>
    public ECurrency LevelUpCost()
    {
        ECurrency cost = _config.LevelUpIncreaseCostPerOrder(_order).Clone();
        cost.Multiply(Current);
        return cost;
    }

    /// <summary>Pays for and takes the next level; does nothing at the cap or when the purse cannot pay.</summary>
    public void LevelUp()
    {
        if (!CanLevelUp || !_farm.FarmCurrency.Pay(LevelUpCost()))
            return;
        Current++;
        LeveledUp?.Invoke(Current);
    }

    /// <summary>Back to level 1 for a prestige reset; raises nothing.</summary>
    public void Reset() => Current = 1;

    /// <summary>Straight to the cap for a maxed line; raises nothing.</summary>
    public void InitMaxed() => Current = _maxLevel;
}
