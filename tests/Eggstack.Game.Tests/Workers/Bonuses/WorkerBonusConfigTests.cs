/*
 * Checks the shipped bonus settings: the money a bubble is worth for a level and order, and the
 * validation that rejects bad values. No scene is needed, as each test asks ShippedConfig for the
 * settings and calls them directly.
 */
using Eggstack.Game.Config;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Workers.Bonuses;

public class WorkerBonusConfigTests
{
    [Theory]
    [InlineData(1, 0, 5, 0)]
    [InlineData(10, 2, 1400, 0)]
    [InlineData(6, 0, 10, 0)]
    [InlineData(3, 20, 7, 20)]
    [InlineData(96, 1, 1000, 0)]
    public void AMoneyBubblePaysFourPlusTheLevelTimesTenToTheOrder(int level, int order, int mantissa, int power)
    {
        // For level 10 and order 2 the value is (4 + 10) x 100 = 1400. For order 20 the expected
        // number is written as 7 with a power of 20.
        var value = ShippedConfig.WorkerBonus().MoneyBonusValuePerOrderAndLevel(level, order);

        Assert.True(value.IsEqual(new ECurrency(mantissa, power)), value.View(true));
    }

    [Fact]
    public void EachMoneyValueIsANewNumber()
    {
        var config = ShippedConfig.WorkerBonus();

        var first = config.MoneyBonusValuePerOrderAndLevel(1, 0);
        // Multiply changes the number in place. If the config handed out a shared value, the
        // second call would give 15 instead of 5.
        first.Multiply(3);

        Assert.True(config.MoneyBonusValuePerOrderAndLevel(1, 0).IsEqual(new ECurrency(5m, 0)));
    }

    [Theory]
    [InlineData(nameof(WorkerBonusConfig.maxNumberOfWorkerBonusesAtTheSameTime), -1)]
    [InlineData(nameof(WorkerBonusConfig.bonusSpawnTimeIntervalInSeconds), -1)]
    [InlineData(nameof(WorkerBonusConfig.bonusSpawnTimeIntervalInSeconds), 0)] // every place would fill at once
    public void ABadDesignerValueStopsTheStartNamingItsField(string field, int value)
    {
        var config = ShippedConfig.WorkerBonus();
        // The field is set by name through reflection so that one test covers several fields;
        // nameof keeps those names in step with the class.
        typeof(WorkerBonusConfig).GetField(field)!.SetValue(config, value);

        // The file name given to the validator has to come back in the message, next to the
        // field's name, so that a designer can find the entry.
        var error = Assert.Throws<ConfigException>(() => config.Validate(new ConfigValidator("workerBonus.json")));

        Assert.Contains(field, error.Message);
        Assert.Contains("workerBonus.json", error.Message);
    }
}
