using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy.Batches;

/// <summary>
/// The level-ups one press of a level-up button takes: how many, their total price and whether the
/// purse pays for all of them. The price is summed level by level from the same price the single
/// level-up pays, so the total is exactly what the presses one by one would cost.
/// </summary>
public sealed class LevelBatch
{
    private const int TenLevels = 10;

    private LevelBatch(int count, ECurrency price, bool isAffordable)
    {
        Count = count;
        Price = price;
        IsAffordable = isAffordable;
    }

    /// <summary>Level-ups in the batch; zero where no level-up is allowed.</summary>
    public int Count { get; }

    /// <summary>What the whole batch costs.</summary>
    public ECurrency Price { get; }

    /// <summary>The batch holds a level-up and the purse pays for all of it.</summary>
    public bool IsAffordable { get; }

    /// <summary>
    /// The batch of <paramref name="size"/> from <paramref name="level"/>, at most
    /// <paramref name="levelsLeft"/> long (where a level-up stops being allowed: a cap, a tier's end).
    /// <paramref name="priceFrom"/> is the price of the level-up from a level to the next one.
    /// </summary>
    public static LevelBatch Plan(LevelBatchSize size, int level, int levelsLeft, Func<int, ECurrency> priceFrom, FarmCurrency purse)
    {
        ArgumentNullException.ThrowIfNull(priceFrom);
        ArgumentNullException.ThrowIfNull(purse);
        int wanted = size switch
        {
            LevelBatchSize.One => 1,
            LevelBatchSize.Ten => TenLevels,
            _ => levelsLeft,
        };
        int limit = Math.Min(wanted, levelsLeft);
        var total = new ECurrency(0m, 0);
        int count = 0;
        while (count < limit)
        {
            ECurrency withNext = total.Clone();
            withNext.Add(priceFrom(level + count));
            // Max stops at the first level the purse cannot add, but always offers one.
            if (size == LevelBatchSize.Max && count > 0 && !purse.CanAfford(withNext))
                break;
            total = withNext;
            count++;
        }
        return new LevelBatch(count, total, count > 0 && purse.CanAfford(total));
    }

    /// <summary>
    /// Takes the batch through <paramref name="levelUp"/>, the single level-up of a press, once per
    /// level; stops early when <paramref name="canGoOn"/> says a level-up is no longer allowed or a
    /// level-up did not raise <paramref name="currentLevel"/>. Returns the levels taken.
    /// </summary>
    public int TakeOneByOne(Func<int> currentLevel, Func<bool> canGoOn, Action levelUp)
    {
        ArgumentNullException.ThrowIfNull(currentLevel);
        ArgumentNullException.ThrowIfNull(canGoOn);
        ArgumentNullException.ThrowIfNull(levelUp);
        if (!IsAffordable)
            return 0;
        int taken = 0;
        while (taken < Count && canGoOn())
        {
            int before = currentLevel();
            levelUp();
            if (currentLevel() <= before)
                break;
            taken++;
        }
        return taken;
    }
}
