/*
 * Checks that the egg pool is filled during the first frame, with fifteen idle eggs for each line.
 */
using Eggstack.Game.Tests.Workers.Bonuses;

namespace Eggstack.Game.Tests.Workers.Resources;

public class ResourcesPoolTests
{
    [Theory]
    [InlineData(1, 15)]
    [InlineData(3, 45)]
    public void ThePoolHoldsFifteenInactiveEggsPerLineBeforeTheFirstFrame(int lines, int eggs)
    {
        // Holding back the start lets the test see the pool while it is still empty.
        using var bed = new LineBed(lines, start: false);
        Assert.Equal(0, bed.EggPool.CreatedCount);

        bed.Host.RunFrames(1);

        Assert.Equal(eggs, bed.EggPool.CreatedCount);
        Assert.Equal(eggs, bed.EggPool.IdleCount);
        Assert.All(bed.EggPool.Owner.Children, egg => Assert.False(egg.ActiveSelf));
    }
}
