using Eggstack.Game.Tests.Workers.Bonuses;

namespace Eggstack.Game.Tests.Views.Sales;

public class MoneyPopPoolTests
{
    [Theory]
    [InlineData(1, 15)]
    [InlineData(3, 45)]
    public void ThePoolHoldsItsPopsPerLineInactiveBeforeTheFirstFrame(int lines, int pops)
    {
        using var bed = new LineBed(lines, start: false);
        Assert.Equal(0, bed.PopPool.CreatedCount);

        bed.Host.RunFrames(1);

        Assert.Equal(pops, bed.PopPool.CreatedCount);
        Assert.Equal(pops, bed.PopPool.IdleCount);
        Assert.All(bed.PopPool.Owner.Children, pop => Assert.False(pop.ActiveSelf));
    }
}
