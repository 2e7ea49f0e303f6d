using Eggstack.Game.Numbers;
using Eggstack.Game.Save;

namespace Eggstack.Game.Sales;

/// <summary>The saved sales line, under the key "sales": its level and the eggs in its storage.</summary>
public struct SalesLineData : ICheckedSaveRecord
{
    public int level;

    /// <summary>Stored eggs; null in a record that has none, which loads as an empty storage.</summary>
    public EAmount? resourceAmount;

    public SalesLineData(int level, EAmount resourceAmount)
    {
        this.level = level;
        this.resourceAmount = resourceAmount;
    }

    // The tables start at level 1 and have no top, but the price of the next level must still be countable.
    public readonly string? Problem() => RecordChecks.InRange(nameof(level), level, 1, int.MaxValue - 1);
}
