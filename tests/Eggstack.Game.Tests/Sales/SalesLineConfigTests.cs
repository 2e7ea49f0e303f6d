using Eggstack.Game.Config;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;

namespace Eggstack.Game.Tests.Sales;

public class SalesLineConfigTests
{
    private readonly SalesLineConfig _config = new();

    [Theory]
    [InlineData(1, "1", 2)]
    [InlineData(2, "1.2", 2)]
    [InlineData(3, "1.5", 2)]
    [InlineData(9, "7.1", 2)]
    [InlineData(10, "8.5", 2)]
    [InlineData(11, "1", 3)]
    [InlineData(12, "1.2", 3)]
    [InlineData(20, "8.5", 3)]
    [InlineData(21, "1", 4)]
    [InlineData(105, "2.4", 12)]
    public void LevelUpCostRepeatsItsTenMantissasOnePowerOfTenHigherEachDecade(int level, string mantissa, int power)
    {
        AssertParts(_config.LevelUpCost(level), mantissa, power);
    }

    [Theory]
    [InlineData(1, "9", 0)]
    [InlineData(2, "12", 0)]
    [InlineData(5, "28", 0)]
    [InlineData(9, "68", 0)]
    [InlineData(10, "8", 1)]
    [InlineData(11, "9.6", 1)]
    [InlineData(12, "1.2", 2)]
    [InlineData(19, "6.8", 2)]
    [InlineData(20, "8", 2)]
    [InlineData(25, "2.8", 3)]
    [InlineData(30, "8", 3)]
    public void CapacityComesFromTheFirstNineLevelsThenFromTheLastDigitAndTheDecade(int level, string mantissa, int power)
    {
        AssertParts(_config.CapacityOnLevel(level), mantissa, power);
    }

    [Fact]
    public void CapacityIncreaseIsTheStepFromTheLevelBelowAtEveryLevel()
    {
        AssertParts(_config.CapacityIncreaseOnLevel(1), "0", 0);
        for (int level = 2; level <= 45; level++)
        {
            EAmount step = _config.CapacityOnLevel(level);
            step.Subtract(_config.CapacityOnLevel(level - 1));
            EAmount increase = _config.CapacityIncreaseOnLevel(level);
            Assert.True(increase.IsEqual(step), $"level {level}: increase {increase.Value}e{increase.PowerOfTen}, step {step.Value}e{step.PowerOfTen}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(57)]
    public void AnEggSellsForOneCoinAtEveryLevel(int level)
    {
        AssertParts(_config.EggProfitOnLevel(level), "1", 0);
    }

    [Theory]
    [InlineData(1, 1.0f)]
    [InlineData(2, 1.01f)]
    [InlineData(11, 1.1f)]
    [InlineData(101, 2.0f)]
    public void SpeedRisesByTheStepPerLevelAboveOne(int level, float speed)
    {
        Assert.Equal(speed, _config.VehicleSpeedOnLevel(level), 5);
    }

    [Fact]
    public void FormulasRefuseLevelsBelowOne()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _config.LevelUpCost(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _config.CapacityOnLevel(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _config.CapacityIncreaseOnLevel(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => _config.EggProfitOnLevel(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _config.VehicleSpeedOnLevel(0));
    }

    [Fact]
    public void EachCallGivesANewNumber()
    {
        EAmount capacity = _config.CapacityOnLevel(3);
        capacity.Add(new EAmount(100m, 0));

        AssertParts(_config.CapacityOnLevel(3), "14", 0);
    }

    [Theory]
    [InlineData(nameof(SalesLineConfig.initialSalesLineLevel))]
    [InlineData(nameof(SalesLineConfig.vehicleBaseSpeed))]
    [InlineData(nameof(SalesLineConfig.vehicleSpeedIncreasePerLevel))]
    [InlineData(nameof(SalesLineConfig.vehicleSpeedUpTime))]
    [InlineData(nameof(SalesLineConfig.vehiclesSpeedUpValue))]
    [InlineData(nameof(SalesLineConfig.vehiclesSlowingDownPerFrameValue))]
    public void ValidationNamesTheBrokenField(string field)
    {
        var config = new SalesLineConfig();
        switch (field)
        {
            case nameof(SalesLineConfig.initialSalesLineLevel): config.initialSalesLineLevel = 0; break;
            case nameof(SalesLineConfig.vehicleBaseSpeed): config.vehicleBaseSpeed = 0f; break;
            case nameof(SalesLineConfig.vehicleSpeedIncreasePerLevel): config.vehicleSpeedIncreasePerLevel = float.NaN; break;
            case nameof(SalesLineConfig.vehicleSpeedUpTime): config.vehicleSpeedUpTime = -1; break;
            case nameof(SalesLineConfig.vehiclesSpeedUpValue): config.vehiclesSpeedUpValue = 0.5f; break;
            case nameof(SalesLineConfig.vehiclesSlowingDownPerFrameValue): config.vehiclesSlowingDownPerFrameValue = 0f; break;
        }

        var failure = Assert.Throws<ConfigException>(() => config.Validate(new ConfigValidator("salesLine.json")));
        Assert.StartsWith($"salesLine.json: {field} ", failure.Message);
    }

    [Fact]
    public void TheDefaultAssetIsValid()
    {
        new SalesLineConfig().Validate(new ConfigValidator("salesLine.json"));
    }
}
