using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Sales;

/// <summary>The sales line's level, bought with coins from the farm purse; it has no cap.</summary>
public sealed class SalesLineLevel : ILevel
{
    private readonly SalesLineConfig _config;
    private readonly FarmController _farm;
    private readonly ProductionLinesManager? _lines;

    /// <param name="farm">The farm whose purse pays for level-ups.</param>
    /// <param name="config">The sales line's designer values and level-up costs.</param>
    /// <param name="lines">The farm's lines, or null in a scene without any.</param>
    /// <param name="level">The saved level; the config's initial level when null.</param>
    /// <exception cref="ArgumentOutOfRangeException">The level is below 1.</exception>
    public SalesLineLevel(FarmController farm, SalesLineConfig config, ProductionLinesManager? lines, int? level = null)
    {
        _farm = farm;
        _config = config;
        _lines = lines;
        Current = level ?? config.initialSalesLineLevel;
        ArgumentOutOfRangeException.ThrowIfLessThan(Current, 1, nameof(level));
    }

    public event ILevel.LevelHandler? LeveledUp;

    public int Current { get; private set; }

    /// <summary>
    /// The purse can pay for the next level, and the farm owns a line: a new farm's coins are for its
    /// first line, and spent on selling first they could leave it with no line and no income, for good.
    /// </summary>
    public bool CanAffordLevelUp => HasLineToSellFrom && _farm.FarmCurrency.CanAfford(NextLevelCost());

    /// <summary>A new number: the price of the level above the current one.</summary>
    public ECurrency NextLevelCost() => _config.LevelUpCost(Current + 1);

    /// <summary>The level-ups a press for <paramref name="size"/> takes now, priced level by level; none before the farm owns a line.</summary>
    public LevelBatch PlanLevelUps(LevelBatchSize size) =>
        LevelBatch.Plan(size, Current, HasLineToSellFrom ? int.MaxValue : 0, level => _config.LevelUpCost(level + 1), _farm.FarmCurrency);

    private bool HasLineToSellFrom => _lines is null || _lines.HasBoughtLine;

    /// <summary>Pays for and takes the next level; does nothing when the purse cannot pay.</summary>
    public void LevelUp()
    {
        ECurrency price = NextLevelCost();
        if (!CanAffordLevelUp || !_farm.FarmCurrency.Pay(price))
        {
            return;
        }

        Current++;
        LeveledUp?.Invoke(Current);
        FarmActions.Report(_farm, FarmActionKind.LevelSalesLine, -1, price);
    }
}
