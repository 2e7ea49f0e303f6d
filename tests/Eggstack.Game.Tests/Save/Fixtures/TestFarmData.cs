using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Save.Fixtures;

/// <summary>Shaped like the farm record: numbers, a decimal multiplier and two lists of ids.</summary>
public struct TestFarmData
{
    public int level;
    public ECurrency nextLevelRequirementsRemaining;
    public ECurrency currency;
    public decimal currencyMultiplier;
    public string[] usedUnitsID;
    public List<string> unlockedUnitsId;
}
