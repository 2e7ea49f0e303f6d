/*
 * Checks how FarmLevel counts down the coins needed for the next level, against the shipped farm
 * config. Tests build a level from its number and a remainder; a null remainder loads the full
 * requirement. Income lowers the remainder, and LevelUp acts once the requirement is met: it
 * raises the level, fires LeveledUp and loads the following requirement.
 */
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Economy;

public class FarmLevelTests
{
    private readonly FarmConfig _config = ShippedConfig.Farm();

    [Fact]
    public void ANewLevelTakesTheFullRequirementOfTheNext()
    {
        var level = new FarmLevel(_config, 1, null);

        AssertParts(level.NextLevelRequirementRemaining, "5", 2);
        Assert.False(level.AreNextLevelRequirementsMet());
    }

    [Fact]
    public void EarningPastTheRequirementLetsThePlayerLevelUpWithoutCarryingTheExcess()
    {
        var level = new FarmLevel(_config, 1, null);
        int seenLevel = 0;
        // The handler reads Current, so seeing 2 proves that the level has already been raised
        // when the event fires.
        level.LeveledUp += () => seenLevel = level.Current;

        level.UpdateNextLevelRequirements(Coins("600"));
        Assert.True(level.AreNextLevelRequirementsMet());
        AssertParts(level.NextLevelRequirementRemaining, "0", 0);
        level.LevelUp();

        Assert.Equal(2, level.Current);
        Assert.Equal(2, seenLevel);
        // The 600 coins overshoot the required 500 by 100, yet level 3 still asks for its whole
        // 1,700.
        AssertParts(level.NextLevelRequirementRemaining, "1.7", 3);
        AssertParts(level.LevelUpReward(), "1", 2);
    }

    [Fact]
    public void LevelUpBeforeTheRequirementIsMetDoesNothing()
    {
        var level = new FarmLevel(_config, 3, Coins("1"));
        int raised = 0;
        level.LeveledUp += () => raised++;

        level.LevelUp();

        Assert.Equal(3, level.Current);
        Assert.Equal(0, raised);
        AssertParts(level.NextLevelRequirementRemaining, "1", 0);
    }

    [Fact]
    public void ALoadedRemainderIsKeptAndLowered()
    {
        ECurrency loaded = Coins("1200");
        var level = new FarmLevel(_config, 2, loaded);

        level.UpdateNextLevelRequirements(Coins("200"));

        // The remainder is lowered in place: 1,200 less 200 leaves 1,000 in the very object passed
        // in, so whoever shares that object sees the change.
        Assert.Same(loaded, level.NextLevelRequirementRemaining);
        AssertParts(level.NextLevelRequirementRemaining, "1", 3);
    }

    [Fact]
    public void ASmallRemainderIsClearedByAFarLargerIncome()
    {
        // Late in the game a few coins can be left while every income is trillions of times more.
        var level = new FarmLevel(_config, 40, Coins("5"));

        level.UpdateNextLevelRequirements(Coins("1", 14));

        Assert.True(level.AreNextLevelRequirementsMet());
    }

    [Theory]
    [InlineData("1700", 0, 0f)]
    [InlineData("850", 0, 0.5f)]
    [InlineData("1", 3, 0.42f)]
    [InlineData("0", 0, 1f)]
    public void RequirementsMetPercentageIsTheEarnedShareInHundredths(string remaining, int power, float expected)
    {
        // Level 3 needs 1,700 coins. With 1,000 left, 700 / 1,700 is about 0.412, and the expected
        // 0.42 shows that the share is not rounded to the nearest hundredth.
        var level = new FarmLevel(_config, 2, Coins(remaining, power));

        Assert.Equal(expected, level.RequirementsMetPercentage(), 0.0001f);
    }

    [Theory]
    [InlineData("0", 0, 1f)]
    [InlineData("5", 0, 1f)]
    public void RequirementsMetPercentageOfAHugeRequirementIsFullWhenLittleRemains(string remaining, int power, float expected)
    {
        var level = new FarmLevel(_config, 40, Coins(remaining, power));
        // Guards the premise that the shipped requirement for level 41 is huge.
        Assert.True(_config.LevelUpRequirement(41).PowerOfTen > 12);

        Assert.Equal(expected, level.RequirementsMetPercentage());
    }
}
