/*
 * Checks the profit boost through the income it credits rather than through its internal state.
 * Credited pays 100 coins into the purse and reports what arrived, so a factor of 2 shows as 200.
 * Advance moves the wall clock across the 10 s run and the 30 s rest, testing just before and
 * exactly at both boundaries.
 */
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Economy.Boosts;

public sealed class ProfitBoostTests : IDisposable
{
    private readonly BoostBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void ProfitBoostOfTwoDoublesEveryIncomeForTenSecondsThenRestsThirty()
    {
        _bed.Advance(30);
        Assert.True(_bed.Profit.IsReady);
        _bed.Profit.RunBoost(2);

        Assert.Equal("200", Credited(100));
        _bed.Advance(9.9);
        Assert.Equal("200", Credited(100));
        _bed.Advance(0.1);
        Assert.Equal("100", Credited(100));

        _bed.Advance(29.9);
        Assert.False(_bed.Profit.boostButtons[0].ActiveSelf);
        _bed.Advance(0.1);
        Assert.True(_bed.Profit.boostButtons[0].ActiveSelf);
    }

    [Fact]
    public void ProfitBoostOfOneGainsNothingButStillRunsItsDurationAndRest()
    {
        _bed.Advance(30);
        // A factor of 1 leaves income unchanged, so the run can be seen in IsBoostActive and the
        // dates but not in the coins.
        _bed.Profit.RunBoost(1);

        Assert.Equal(1, _bed.Purse.BoostMultiplier);
        Assert.Equal("100", Credited(100));
        _bed.Advance(9.9);
        Assert.True(_bed.Profit.IsBoostActive);
        _bed.Advance(0.1);
        Assert.False(_bed.Profit.IsBoostActive);
        Assert.Equal(_bed.Now.AddSeconds(30), _bed.Profit.BoostActivationDate);
    }

    private string Credited(int coins)
    {
        string? credited = null;
        void Note(ECurrency amount) => credited = amount.View(false);
        _bed.Purse.CurrencyAdded += Note;
        _bed.Purse.AddCurrency(new ECurrency(coins, 0));
        // Unsubscribing keeps handlers from piling up on the purse when a test calls this
        // repeatedly.
        _bed.Purse.CurrencyAdded -= Note;
        return credited!;
    }
}
