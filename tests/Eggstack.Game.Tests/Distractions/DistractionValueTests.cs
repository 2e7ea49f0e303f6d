/*
 * Checks the reward that a default DistractionManagerConfig computes for a level against amounts
 * given as a mantissa and a power of ten.
 */
using Eggstack.Game.Distractions;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Distractions;

public sealed class DistractionValueTests
{
    /// <summary>
    /// The amounts equal 3 × level² × 10^(1 + level / 5) in whole division: level 9 gives 3 × 81 ×
    /// 100 = 24300, or 2.43 with power 4.
    /// </summary>
    [Theory]
    [InlineData(1, "30", 0)]
    [InlineData(2, "120", 0)]
    [InlineData(4, "480", 0)]
    [InlineData(5, "7.5", 3)]
    [InlineData(9, "2.43", 4)]
    [InlineData(10, "3", 5)]
    [InlineData(15, "6.75", 6)]
    public void TheRewardIsThreeTimesTheLevelSquaredGrowingTenfoldEveryFifthLevel(int level, string mantissa, int powerOfTen)
    {
        ECurrency value = new DistractionManagerConfig().DistractionValue(level);

        Assert.True(value.IsEqual(new ECurrency(decimal.Parse(mantissa, System.Globalization.CultureInfo.InvariantCulture), powerOfTen)),
            $"level {level} pays {value.View(false)}");
    }
}
