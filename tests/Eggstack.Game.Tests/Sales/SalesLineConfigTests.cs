/*
 * Pins the sales line's formulas for cost, capacity, egg profit and vehicle speed to worked
 * figures, and checks that validation rejects broken fields. The formula tests read the config
 * from UnitSpeedSales and compare through AssertAmount, which expands mantissa and power into a
 * plain decimal. The validation tests use the config from ShippedConfig instead, once as it comes
 * and otherwise with one field spoiled per case.
 */
using Eggstack.Game.Config;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using static Eggstack.Game.Tests.Sales.SalesAsserts;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Sales;

public class SalesLineConfigTests
{
    private readonly SalesLineConfig _config = UnitSpeedSales.Config();

    [Theory]
    [InlineData(1, "100")]
    [InlineData(2, "120")]
    [InlineData(3, "150")]
    [InlineData(9, "710")]
    [InlineData(10, "850")]
    [InlineData(11, "1000")]
    [InlineData(12, "1200")]
    [InlineData(20, "8500")]
    [InlineData(21, "10000")]
    [InlineData(105, "2400000000000")]
    public void LevelUpCostRepeatsItsTenMantissasOnePowerOfTenHigherEachDecade(int level, string cost)
    {
        // Levels 2 and 12 cost 120 and 1200, one decade apart. Level 105 lies ten decades above
        // level 5, so its cost is 240 times 10^10.
        AssertAmount(_config.LevelUpCost(level), cost);
    }

    /// <summary>
    /// From level 2 on, ten levels more hold ten times as much: 12 at level 2, 120 at level 12.
    /// Level 1 is the exception, with 9 against 96 at level 11, so both rows are needed.
    /// </summary>
    [Theory]
    [InlineData(1, "9")]
    [InlineData(2, "12")]
    [InlineData(5, "28")]
    [InlineData(9, "68")]
    [InlineData(10, "80")]
    [InlineData(11, "96")]
    [InlineData(12, "120")]
    [InlineData(19, "680")]
    [InlineData(20, "800")]
    [InlineData(25, "2800")]
    [InlineData(30, "8000")]
    public void CapacityComesFromTheFirstNineLevelsThenFromTheLastDigitAndTheDecade(int level, string capacity)
    {
        AssertAmount(_config.CapacityOnLevel(level), capacity);
    }

    [Fact]
    public void CapacityIncreaseIsTheStepFromTheLevelBelowAtEveryLevel()
    {
        // Level 1 has no level below it to step from, so its increase is zero and the loop starts
        // at 2.
        AssertAmount(_config.CapacityIncreaseOnLevel(1), "0");
        for (int level = 2; level <= 45; level++)
        {
            EAmount step = _config.CapacityOnLevel(level);
            // Subtract works in place, so this relies on CapacityOnLevel handing out a new number
            // at each call. Level 11 gives 96 minus 80, a step of 16.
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
        AssertAmount(_config.EggProfitOnLevel(level), "1");
    }

    /// <summary>
    /// The step is 0.01 and counts from level 1, so level 101 has 1 + 100 × 0.01 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0f)]
    [InlineData(2, 1.01f)]
    [InlineData(11, 1.1f)]
    [InlineData(101, 2.0f)]
    public void SpeedRisesByTheStepPerLevelAboveOne(int level, float speed)
    {
        // Compared to five decimal places, since the float sum need not hit the literal exactly.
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
        // Were the number shared with the config, this would turn the 14 of level 3 into 114 for
        // the next caller.
        capacity.Add(new EAmount(100m, 0));

        AssertAmount(_config.CapacityOnLevel(3), "14");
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
        var config = ShippedConfig.SalesLine();
        // Each case spoils just the named field. A name without a case here would leave the config
        // valid, and the test would fail because nothing is thrown.
        switch (field)
        {
            case nameof(SalesLineConfig.initialSalesLineLevel): config.initialSalesLineLevel = 0; break;
            case nameof(SalesLineConfig.vehicleBaseSpeed): config.vehicleBaseSpeed = 0f; break;
            // NaN makes every ordered comparison false, so a check written only as "less than the
            // minimum" would let it through.
            case nameof(SalesLineConfig.vehicleSpeedIncreasePerLevel): config.vehicleSpeedIncreasePerLevel = float.NaN; break;
            case nameof(SalesLineConfig.vehicleSpeedUpTime): config.vehicleSpeedUpTime = -1; break;
            case nameof(SalesLineConfig.vehiclesSpeedUpValue): config.vehiclesSpeedUpValue = 0.5f; break;
            case nameof(SalesLineConfig.vehiclesSlowingDownPerFrameValue): config.vehiclesSlowingDownPerFrameValue = 0f; break;
        }

        var failure = Assert.Throws<ConfigException>(() => config.Validate(new ConfigValidator("salesLine.json")));
        // The space after the name makes the match cover the whole field name, not just the start
        // of a longer one.
        Assert.StartsWith($"salesLine.json: {field} ", failure.Message);
    }

    [Fact]
    public void TheDefaultAssetIsValid()
    {
        // Needs no assertion: a ConfigException from Validate would fail the test.
        ShippedConfig.SalesLine().Validate(new ConfigValidator("salesLine.json"));
    }
}
