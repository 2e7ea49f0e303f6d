using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy;

/// <summary>The farm's save record under "farm": level, coins, multiplier and the monster-kind lists.</summary>
public struct FarmData
{
    public int level;
    public ECurrency? nextLevelRequirementsRemaining;
    public ECurrency? currency;
    public decimal currencyMultiplier;
    public List<string>? usedUnitsID;

    /// <summary>Null in records written before the farm kept this list.</summary>
    public List<string>? unlockedUnitsId;

    // The purse comes before the requirement here, while the fields keep the requirement first.
    public FarmData(int level, ECurrency currency, ECurrency nextLevelRequirementsRemaining, decimal currencyMultiplier,
        List<string> usedUnitsID, List<string> unlockedUnitsId)
    {
        this.level = level;
        this.nextLevelRequirementsRemaining = nextLevelRequirementsRemaining;
        this.currency = currency;
        this.currencyMultiplier = currencyMultiplier;
        this.usedUnitsID = usedUnitsID;
        this.unlockedUnitsId = unlockedUnitsId;
    }
}
