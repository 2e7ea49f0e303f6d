using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Tests.Lines;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Economy.Batches;

/// <summary>Batches planned on real levels, then taken one level-up at a time: what the plan says is what the purse pays.</summary>
public sealed class LevelBatchTests : IDisposable
{
    private readonly LineBed _bed = new LineBed().Launch(sceneLines: 0);

    public void Dispose() => _bed.Dispose();

    private FarmCurrency Purse => _bed.Farm.FarmCurrency;

    // A line's level-up from level L costs (5n + 5) × 10^(n+1) × L for the line of order n: 50 × L for the first line.
    public static TheoryData<int, int, LevelBatchSize, decimal, int, bool> LineBatches => new()
    {
        // order, level, size, coins, levels in the batch, affordable
        { 0, 1, LevelBatchSize.Ten, 1_000_000m, 10, true },
        // Near the cap (30) a batch stops there, whatever its size.
        { 0, 25, LevelBatchSize.Ten, 1_000_000m, 5, true },
        { 0, 29, LevelBatchSize.Max, 1_000_000m, 1, true },
        { 0, 29, LevelBatchSize.Ten, 1_000_000m, 1, true },
        { 0, 30, LevelBatchSize.One, 1_000_000m, 0, false },
        { 0, 30, LevelBatchSize.Max, 1_000_000m, 0, false },
        // Levels 25 to 29 cost exactly 6,750 together: Max takes all five and leaves nothing.
        { 0, 25, LevelBatchSize.Max, 6_750m, 5, true },
        { 0, 25, LevelBatchSize.Max, 6_749m, 4, true },
        // Max takes one it cannot pay for rather than none, and says so.
        { 0, 25, LevelBatchSize.Max, 1_249m, 1, false },
        // Nine of ten paid for: the batch of ten is not.
        { 0, 1, LevelBatchSize.Ten, 50m * 45, 10, false },
        { 0, 1, LevelBatchSize.Ten, 50m * 55, 10, true },
        { 3, 20, LevelBatchSize.Max, 1e9m, 10, true },
        { 3, 1, LevelBatchSize.One, 200_000m, 1, true },
        { 3, 1, LevelBatchSize.One, 199_999m, 1, false },
    };

    [Theory]
    [MemberData(nameof(LineBatches))]
    public void ALineBatchCostsWhatItsLevelUpsPayOneByOne(int order, int level, LevelBatchSize size, decimal coins, int count, bool affordable)
    {
        var lineLevel = new ProductionLineLevel(order, _bed.Farm, _bed.LineConfig, level);
        Purse.Currency = new ECurrency(coins, 0);

        LevelBatch batch = LevelBatch.Plan(size, level, lineLevel.LevelsToCap, lineLevel.CostFrom, Purse);

        Assert.Equal((count, affordable), (batch.Count, batch.IsAffordable));
        if (!affordable)
            return;
        AssertPaysItsPrice(batch, coins, () => lineLevel.Current, () => !lineLevel.IsMaxed, lineLevel.LevelUp);
        Assert.Equal(level + count, lineLevel.Current);
    }

    [Fact]
    public void TheIncomeMultiplierChangesNoPriceOfABatch()
    {
        var lineLevel = new ProductionLineLevel(1, _bed.Farm, _bed.LineConfig, 3);
        LevelBatch before = LevelBatch.Plan(LevelBatchSize.Ten, 3, lineLevel.LevelsToCap, lineLevel.CostFrom, Purse);
        Purse.IncreaseMultiplier();
        Purse.IncreaseMultiplier();
        Purse.Currency = new ECurrency(1m, 9);

        LevelBatch batch = LevelBatch.Plan(LevelBatchSize.Ten, 3, lineLevel.LevelsToCap, lineLevel.CostFrom, Purse);

        Assert.True(batch.Price.IsEqual(before.Price));
        AssertPaysItsPrice(batch, 1e9m, () => lineLevel.Current, () => true, lineLevel.LevelUp);
    }

    public static TheoryData<int, LevelBatchSize, decimal, int, bool> SalesBatches => new()
    {
        // level, size, coins, levels in the batch, affordable; the first level-ups cost 120, 150, 180, ...
        { 1, LevelBatchSize.Ten, 1_000_000m, 10, true },
        { 1, LevelBatchSize.Max, 120m + 150m + 180m, 3, true },
        { 1, LevelBatchSize.Max, 119m, 1, false },
        // Across a tenfold step of the price table.
        { 8, LevelBatchSize.Ten, 1_000_000m, 10, true },
    };

    [Theory]
    [MemberData(nameof(SalesBatches))]
    public void ASalesLineBatchCostsWhatItsLevelUpsPayOneByOne(int level, LevelBatchSize size, decimal coins, int count, bool affordable)
    {
        var salesLevel = new SalesLineLevel(_bed.Farm, ShippedConfig.SalesLine(), lines: null, level);
        Purse.Currency = new ECurrency(coins, 0);

        LevelBatch batch = salesLevel.PlanLevelUps(size);

        Assert.Equal((count, affordable), (batch.Count, batch.IsAffordable));
        if (affordable)
            AssertPaysItsPrice(batch, coins, () => salesLevel.Current, () => true, salesLevel.LevelUp);
    }

    [Fact]
    public void MaxNeverOverspendsAndTheNextLevelIsThenOutOfReach()
    {
        var salesLevel = new SalesLineLevel(_bed.Farm, ShippedConfig.SalesLine(), lines: null, 12);
        Purse.Currency = new ECurrency(123_456m, 0);

        salesLevel.PlanLevelUps(LevelBatchSize.Max).TakeOneByOne(() => salesLevel.Current, () => true, salesLevel.LevelUp);

        Assert.True(salesLevel.Current > 13, "a rich farm's Max takes many levels");
        Assert.True(Plain.Of(Purse.Currency) >= 0m);
        Assert.False(salesLevel.CanAffordLevelUp);
    }

    [Fact]
    public void TakingStopsWhereALevelUpIsNoLongerAllowedOrDoesNothing()
    {
        var lineLevel = new ProductionLineLevel(0, _bed.Farm, _bed.LineConfig, 1);
        Purse.Currency = new ECurrency(1m, 9);
        LevelBatch batch = LevelBatch.Plan(LevelBatchSize.Ten, 1, lineLevel.LevelsToCap, lineLevel.CostFrom, Purse);

        Assert.Equal(4, batch.TakeOneByOne(() => lineLevel.Current, () => lineLevel.Current < 5, lineLevel.LevelUp));
        Assert.Equal(0, batch.TakeOneByOne(() => lineLevel.Current, () => true, () => { }));
    }

    private void AssertPaysItsPrice(LevelBatch batch, decimal coins, Func<int> current, Func<bool> canGoOn, Action levelUp)
    {
        Assert.Equal(batch.Count, batch.TakeOneByOne(current, canGoOn, levelUp));
        Assert.Equal(Plain.Of(batch.Price), coins - Plain.Of(Purse.Currency));
    }
}
