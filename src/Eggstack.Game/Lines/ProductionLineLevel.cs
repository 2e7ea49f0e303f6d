using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines;

/// <summary>The level of one production line, raised with coins up to the configured cap.</summary>
public sealed class ProductionLineLevel : ILevel
{
    private readonly ProductionLineConfig _config;
    private readonly FarmController _farm;
    private readonly int _maxLevel;
    private readonly int _order;

    // The price of the level it was worked out for: every panel asks whether it is affordable on every sale.
    private ECurrency? _cost;
    private int _costLevel;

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

    public bool CanAffordLevelUp => _farm.FarmCurrency.CanAfford(CurrentCost);

    private bool CanLevelUp => !IsMaxed && CanAffordLevelUp;

    /// <summary>The price of the next level, a new number the caller owns.</summary>
    public ECurrency LevelUpCost() => CurrentCost.Clone();

    /// <summary>The price of the level-up from <paramref name="level"/> to the one above, a new number: what <see cref="LevelUp"/> pays there.</summary>
    public ECurrency CostFrom(int level)
    {
        ECurrency cost = _config.LevelUpIncreaseCostPerOrder(_order).Clone();
        cost.Multiply(level);
        return cost;
    }

    /// <summary>Level-ups left before the cap; a saved level above the cap may still rise, one at a time.</summary>
    public int LevelsToCap => Current < _maxLevel ? _maxLevel - Current : IsMaxed ? 0 : 1;

    private ECurrency CurrentCost
    {
        get
        {
            if (_cost is null || _costLevel != Current)
            {
                _cost = CostFrom(Current);
                _costLevel = Current;
            }
            return _cost;
        }
    }

    /// <summary>Pays for and takes the next level; does nothing at the cap or when the purse cannot pay.</summary>
    public void LevelUp()
    {
        ECurrency price = LevelUpCost();
        if (!CanLevelUp || !_farm.FarmCurrency.Pay(price))
            return;
        Current++;
        LeveledUp?.Invoke(Current);
        FarmActions.Report(_farm, FarmActionKind.LevelLine, _order, price);
    }

    /// <summary>Back to level 1 for a prestige reset; raises nothing.</summary>
    public void Reset() => Current = 1;

    /// <summary>Straight to the cap for a maxed line; raises nothing.</summary>
    public void InitMaxed() => Current = _maxLevel;
}
