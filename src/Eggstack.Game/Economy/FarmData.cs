using Eggstack.Game.Numbers;
using Eggstack.Game.Save;

namespace Eggstack.Game.Economy;

/// <summary>The farm's save record under "farm": level, coins, multiplier and the monster-kind lists.</summary>
public struct FarmData : ICheckedSaveRecord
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

    /// <summary>
    /// Why the multiplier is unusable for a farm that can reach at most <paramref name="maxMultiplier"/>;
    /// null when it is usable. Income is multiplied by it: far above anything play can reach, it only
    /// stands for damage, and near decimal's limit it overflows at the first income.
    /// </summary>
    public readonly string? MultiplierProblem(decimal maxMultiplier) =>
        currencyMultiplier > maxMultiplier
            ? $"currencyMultiplier: {currencyMultiplier} is above the most a farm can reach ({maxMultiplier})"
            : null;

    // A level outside the tables (a missing member reads as 0) would leave a farm that cannot level up
    // or show its progress; the game always writes its purse and requirement, so a record without them
    // is damaged, not a farm with nothing; a multiplier below 1 would shrink every income.
    public readonly string? Problem()
    {
        if (level is < 1 or > FarmLevel.MaxLevel)
            return $"level: {level} is not a farm level (1 to {FarmLevel.MaxLevel})";
        if (currency is null)
            return "currency: missing";
        if (nextLevelRequirementsRemaining is null)
            return "nextLevelRequirementsRemaining: missing";
        if (currencyMultiplier < 1m)
            return $"currencyMultiplier: {currencyMultiplier} is below 1";
        return RecordChecks.EachOnce(nameof(usedUnitsID), usedUnitsID) ?? RecordChecks.EachOnce(nameof(unlockedUnitsId), unlockedUnitsId);
    }
}
