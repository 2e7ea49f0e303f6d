/*
 * Pins down the numbers, defaults and validation of the worker manager's config. The formula and
 * default tests read the shipped config held in one field, while the validation and lookup tests
 * build a small config through WithKinds, so that they know which kinds it holds. LineBed builds
 * its config through the same helper, so a change there reaches the tests that run whole lines
 * too.
 */
using Eggstack.Game.Config;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Workers.Manager;

public sealed class WorkerManagerConfigTests
{
    private readonly WorkerManagerConfig _config = ShippedConfig.WorkerManager();

    /// <summary>
    /// Numbers are compared as mantissa and power of ten. The base is 2 x 10^(order + 1) and the
    /// increase 5 x 10^order, so order 0 gives 20 and 5, and order 2 gives 2000 and 500.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 5, 0)]
    [InlineData(1, 2, 2, 5, 1)]
    [InlineData(2, 2, 3, 5, 2)]
    [InlineData(9, 2, 10, 5, 9)]
    public void ProductionFormulasScaleTenfoldWithOrder(int order, int baseMantissa, int basePower, int increaseMantissa, int increasePower)
    {
        var production = _config.WorkerBaseProductionPerOrder(order);
        var increase = _config.WorkerProductionIncreasePerLevel(order);

        Assert.Equal((baseMantissa, basePower), ((int)production.Value, production.PowerOfTen));
        Assert.Equal((increaseMantissa, increasePower), ((int)increase.Value, increase.PowerOfTen));
    }

    /// <summary>
    /// The bonus is 4 x 10^order and its increase 1 x 10^order: order 3 gives 4000 and 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1)]
    [InlineData(3, 4000, 1000)]
    public void MoneyBonusFormulas(int order, int bonus, int increase)
    {
        Assert.True(_config.WorkerMoneyBonusValue(order).IsEqual(new ECurrency(bonus, 0)));
        Assert.True(_config.WorkerMoneyBonusValueIncreasePerLevel(order).IsEqual(new ECurrency(increase, 0)));
    }

    [Fact]
    public void EveryFormulaCallGivesANewNumber()
    {
        var first = _config.WorkerBaseProductionPerOrder(1);
        // Multiply changes the number in place. If the formula handed out a shared number, the
        // next call would read 6 here instead of 2.
        first.Multiply(3);

        Assert.NotSame(first, _config.WorkerBaseProductionPerOrder(1));
        Assert.Equal(2m, _config.WorkerBaseProductionPerOrder(1).Value);
    }

    [Fact]
    public void DefaultsAreFifteenLanesAtBaseSpeedOneCrossedInThreeAndAHalfSeconds()
    {
        Assert.Equal(15, _config.numberOfWorkers);
        Assert.Equal(1f, _config.workerBaseSpeedModifier);
        Assert.Equal(0.01f, _config.workerSpeedMultiplierPerLevel);
        Assert.Equal(3.5f, _config.workersTimeToPassDistance);
    }

    /// <summary>
    /// Each row breaks one field and names the path the error must carry. The two id rows expect
    /// index 1, so a duplicate is reported on the later kind and not on the first holder of the id.
    /// An animationId of only a space counts as missing.
    /// </summary>
    public static TheoryData<Action<WorkerManagerConfig>, string> BrokenConfigs => new()
    {
        { c => c.numberOfWorkers = 1, "numberOfWorkers" },
        { c => c.workerBaseSpeedModifier = 0f, "workerBaseSpeedModifier" },
        { c => c.workerSpeedMultiplierPerLevel = -0.1f, "workerSpeedMultiplierPerLevel" },
        { c => c.workersTimeToPassDistance = float.NaN, "workersTimeToPassDistance" },
        { c => c.workers.Clear(), "workers" },
        { c => c.workers[1].id = "", "workers[1].id" },
        { c => c.workers[1].id = c.workers[0].id, "workers[1].id" },
        { c => c.workers[0].animationId = " ", "workers[0].animationId" },
    };

    [Theory]
    [MemberData(nameof(BrokenConfigs))]
    public void ValidationNamesTheBrokenField(Action<WorkerManagerConfig> breakIt, string field)
    {
        // Two kinds are needed because some rows reach into workers[1].
        // SoundConfigPassesAndFindsKindsById shows that this same config passes before it is
        // broken.
        var config = WithKinds("a", "b");
        breakIt(config);

        var error = Assert.Throws<ConfigException>(() => config.Validate(new ConfigValidator("workerManager.json")));
        Assert.Contains("workerManager.json", error.Message);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void SoundConfigPassesAndFindsKindsById()
    {
        var config = WithKinds("a", "b");
        config.Validate(new ConfigValidator("workerManager.json"));

        Assert.Same(config.workers[1], config.FindWorker("b"));
        // An unknown id and a null id both give null rather than an exception, so callers have to
        // handle a missing kind.
        Assert.Null(config.FindWorker("c"));
        Assert.Null(config.FindWorker(null));
    }

    /// <summary>
    /// The second GenerateID call must leave the first id standing, and an id written by hand is
    /// kept as well. Saved lines refer to a kind by its id, so a replaced id would no longer match
    /// them.
    /// </summary>
    [Fact]
    public void GeneratedIdIsAGuidAndIsNeverReplaced()
    {
        var kind = new MonsterWorkerSO();
        kind.GenerateID();
        string id = kind.id;
        kind.GenerateID();

        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.Equal(36, id.Length);
        Assert.Equal(id, kind.id);

        var named = new WorkerSO { id = "chick" };
        named.GenerateID();
        Assert.Equal("chick", named.id);
    }

    /// <summary>
    /// Keeps the shipped numbers and replaces only the kinds, one for each id in the order given,
    /// so workers[i] has ids[i].
    /// </summary>
    internal static WorkerManagerConfig WithKinds(params string[] ids)
    {
        var config = ShippedConfig.WorkerManager();
        config.workers = [.. ids.Select(id => new MonsterWorkerSO { id = id, displayName = id.ToUpperInvariant(), animationId = "walk" })];
        return config;
    }
}
