/*
 * Checks that the pool fills itself on the first frame with pops per line times lines, such as 3 ×
 * 15 = 45, all switched off.
 */
using Eggstack.Game.Tests.Workers.Bonuses;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Views.Sales;

public class MoneyPopPoolTests
{
    [Theory]
    [InlineData(1, 15, 15)]
    [InlineData(3, 15, 45)]
    [InlineData(2, 4, 8)]
    public void BeforeTheFirstFrameThePoolMakesItsPopsPerLineForEveryLineOfTheStack(int lines, int popsPerLine, int made)
    {
        // Not started yet, so the pops per line can still be set before the pool fills.
        using var bed = new LineBed(lines, start: false);
        bed.PopPool.popsPerLine = popsPerLine;

        bed.Host.RunFrames(1);

        Assert.Equal(made, bed.PopPool.CreatedCount);
        Assert.Equal(made, bed.PopPool.IdleCount);
        Assert.All(bed.PopPool.Owner.GetComponentsInChildren<MoneyPopBehaviour>(includeInactive: true), pop => Assert.False(pop.Owner.ActiveSelf));
    }
}
