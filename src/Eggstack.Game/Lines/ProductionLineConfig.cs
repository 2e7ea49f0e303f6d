using Eggstack.Game.Config;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines;

/// <summary>
/// Designer values shared by every production line, and the per-order formulas of unlock level,
/// price, build time and level-up cost. The order of a line is its zero-based place in the stack.
/// </summary>
public class ProductionLineConfig : IConfigAsset
{
    // The first four lines come early; from the fifth on the unlock level follows 5n - 7.
    private static readonly int[] _firstUnlockLevels = [0, 3, 7, 10];

    /// <summary>Level of a line that has no saved level.</summary>
    public int initialLineLevel;

    /// <summary>Highest level a line can reach.</summary>
    public int levelCap;

    /// <summary>Build seconds per unit of order.</summary>
    public int unlockTimePerOrder;

    /// <summary>Every line whose order is a positive multiple of this keeps its collector.</summary>
    public int numberOfLinesPerCollector;

    /// <summary>Seconds of game time in which each worker of a line off screen hands in one load.</summary>
    public float offScreenSecondsPerLoad;

    /// <summary>
    /// The most lines a farm can have: every line up to the last one the top farm level unlocks, and
    /// the locked line its construction brings below it.
    /// </summary>
    public static int MaxLines { get; } = CountReachableLines();

    /// <summary>The farm level from which the line of <paramref name="order"/> can be bought.</summary>
    public virtual int LevelToUnlockPerOrder(int order)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(order);
        return UnlockLevel(order);
    }

    /// <summary>Seconds of construction after purchase.</summary>
    public virtual int TimeToUnlockInSecondsPerOrder(int order)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(order);
        return order * unlockTimePerOrder;
    }

    /// <summary>Purchase price, a new number: 3 × 10^3 for order 1, else (1.8 + 0.6 (n − 2)) × 10^(n+3).</summary>
    public virtual ECurrency PricePerOrder(int order)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(order);
        // The second line gets a price of its own, well below what the rule would give it.
        return order == 1 ? new ECurrency(3m, 3) : new ECurrency(1.8m + 0.6m * (order - 2), order + 3);
    }

    /// <summary>Cost of one level-up at level 1, a new number: (5n + 5) × 10^(n+1); it scales with the level.</summary>
    public virtual ECurrency LevelUpIncreaseCostPerOrder(int order)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(order);
        return new ECurrency(5 * order + 5, order + 1);
    }

    private static int UnlockLevel(int order) => order < _firstUnlockLevels.Length ? _firstUnlockLevels[order] : 5 * order - 7;

    private static int CountReachableLines()
    {
        int lastBuyable = 0;
        while (UnlockLevel(lastBuyable + 1) <= FarmLevel.MaxLevel)
            lastBuyable++;
        return lastBuyable + 2;
    }

    public void Validate(ConfigValidator check)
    {
        check.RequireAtLeast(initialLineLevel, 1, nameof(initialLineLevel));
        check.RequireAtLeast(levelCap, 1, nameof(levelCap));
        check.Require(initialLineLevel <= levelCap, nameof(initialLineLevel), $"must not be above {nameof(levelCap)}");
        check.RequireAtLeast(unlockTimePerOrder, 0, nameof(unlockTimePerOrder));
        // The collector rule takes the order modulo this spacing.
        check.RequireAtLeast(numberOfLinesPerCollector, 1, nameof(numberOfLinesPerCollector));
        // Zero would hand in every load of the line in one frame, over and over.
        check.Require(offScreenSecondsPerLoad > 0f && float.IsFinite(offScreenSecondsPerLoad), nameof(offScreenSecondsPerLoad),
            $"must be a number of seconds above 0 (it is {offScreenSecondsPerLoad})");
    }
}
