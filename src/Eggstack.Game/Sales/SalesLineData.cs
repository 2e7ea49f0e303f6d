using Eggstack.Game.Numbers;

namespace Eggstack.Game.Sales;

/// <summary>The saved sales line, under the key "sales": its level and the eggs in its storage.</summary>
public struct SalesLineData
{
    public int level;

    /// <summary>Stored eggs; null in a record that has none, which loads as an empty storage.</summary>
    public EAmount? resourceAmount;

    public SalesLineData(int level, EAmount resourceAmount)
    {
        this.level = level;
        this.resourceAmount = resourceAmount;
    }
}
