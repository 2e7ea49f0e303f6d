/*
 * Calls each record's own Problem() on values at the edge of its range and expects null, the
 * answer for a usable record. A table maps each case name to a function that builds one record and
 * checks it. The theory is given the names alone and looks the function up, so a builder that
 * throws fails only its own case. The level cap and the worker settings come from the shipped
 * configuration, so the tested limits move with it.
 */
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Units;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Save;

/// <summary>Records at the very limits of what the game can reach are usable: a real farm is never set aside.</summary>
public sealed class RecordLimitsTests
{
    private static readonly WorkerManagerConfig Workers = ShippedConfig.WorkerManager();
    private static readonly int LevelCap = ShippedConfig.ProductionLine().levelCap;

    private static readonly Dictionary<string, Func<string?>> Records = new()
    {
        ["farm at the top level and multiplier 1"] = () => Farm(FarmLevel.MaxLevel, 1m).Problem(),
        ["the most lines a farm can have"] = () => Stack(ProductionLineConfig.MaxLines).Problem(LevelCap, Workers),
        ["a line at its cap, every lane and all love"] = () => Stack(1, LevelCap, FullLine()).Problem(LevelCap, Workers),
        ["the earliest and latest dates"] = () => Stack(1, unlock: RecordChecks.EarliestDate, build: RecordChecks.LatestDate).Problem(LevelCap, Workers),
        ["sales at the last countable level"] = () => new SalesLineData(int.MaxValue - 1, new EAmount(0, 0)).Problem(),
        ["nobody's player record"] = () => default(PlayerData).Problem(),
        ["a player saved before the first frame"] = () => new PlayerData { PassiveIncomeDate = new DateTime(2026, 12, 25) }.Problem(),
        ["a boost that never rested or ran"] = () => default(BoostData).Problem(),
    };

    public static TheoryData<string> RecordNames => [.. Records.Keys];

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void ARecordAtTheLimitsIsUsable(string name) => Assert.Null(Records[name]());

    /// <summary>
    /// The second argument is the currency, here zero, and the third is what the next level still
    /// needs, 5 with power of ten 2.
    /// </summary>
    private static FarmData Farm(int level, decimal multiplier) =>
        new(level, new ECurrency(0, 0), new ECurrency(5, 2), multiplier, ["fluffy"], ["fluffy", "bean"]);

    /// <summary>
    /// Orders run downwards, so three workers would get 2, 1, 0: each lane is taken once, in an
    /// order that is not sorted.
    /// </summary>
    private static WorkerManagerData FullLine() => new()
    {
        loveMeter = Workers.LoveMeterCap,
        workersData = [.. Enumerable.Range(0, Workers.numberOfWorkers).Select(lane => new WorkerData { order = Workers.numberOfWorkers - 1 - lane })],
    };

    /// <summary>
    /// Orders run from 0 to lines - 1 without gaps. A given workers object is shared by all the
    /// lines; without one each line gets a new, empty one.
    /// </summary>
    private static ProductionLinesManagerData Stack(int lines, int level = 1, WorkerManagerData? workers = null,
        DateTime unlock = default, DateTime build = default) =>
        new([.. Enumerable.Range(0, lines).Select(order =>
            new ProductionLineData(order, level, States.Locked, workers ?? new WorkerManagerData(), unlock, build, false, false))]);
}
