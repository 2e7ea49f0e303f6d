using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Plasma;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Sim.Run;

/// <summary>
/// The rules a sound farm keeps every second of play: nothing it counts below zero, its pools and
/// objects within what its lines can need, no error logged, and never stuck: with no income and nothing
/// affordable that would bring some for longer than <see cref="LongestDeadEndSeconds"/>.
/// </summary>
public sealed class InvariantChecker(SimulatedFarm farm)
{
    /// <summary>The longest a farm may go with no income and nothing affordable that would bring some.</summary>
    public const double LongestDeadEndSeconds = 60;

    // Far above what a farm uses (a full line keeps about 15 eggs, 15 pops, a few bubbles and bolts in
    // play, plus the warm-ups), yet a leak of one object a second passes it within the hour.
    private const int PooledPerLine = 400;
    private const int ObjectsPerLine = 3000;

    private static readonly FarmActionKind[] IncomeBringers =
        [FarmActionKind.BuyLine, FarmActionKind.FinishBuild, FarmActionKind.LevelLine, FarmActionKind.ResetLine,
         FarmActionKind.SpawnWorker, FarmActionKind.LevelSalesLine];

    private double? _stuckSince;

    /// <summary>Throws a <see cref="RunFailure"/> naming the broken rule.</summary>
    public void Check(double seconds)
    {
        FarmView view = farm.View;
        Require(view.Farm.FarmCurrency.Currency.Value >= 0m, "coins below zero");
        Require(view.Farm.FarmLevel.NextLevelRequirementRemaining.Value >= 0m, "the farm level's remaining requirement below zero");
        Require(view.Sales.Storage.ResourcesAmount.Value >= 0m, "stored eggs below zero");
        Require(view.Farm.FarmLevel.Current >= 1 && view.Sales.Level.Current >= 1, "a level below one");
        foreach (ProductionLineController line in view.Lines.productionLines)
        {
            Require(line.Level.Current >= 1, $"line {line.Order} below level one");
            Require(line.WorkerManager.LoveMeter >= 0, $"line {line.Order}'s love below zero");
        }
        int lines = view.Lines.productionLines.Count + 1;
        int pooled = Pooled(farm.Scene);
        Require(pooled <= PooledPerLine * lines, $"{pooled} pooled objects for {lines - 1} lines");
        int objects = CountObjects(farm.Scene.Roots);
        Require(objects <= ObjectsPerLine * lines, $"{objects} scene objects for {lines - 1} lines");
        CheckLog();
        CheckNotStuck(seconds, view);
    }

    private void CheckLog()
    {
        if (farm.AdCallbackError is { } error)
            throw new RunFailure("an ad callback threw: " + error);
        // Read and let go, so hours of play do not pile up lines in memory.
        ListLogSink log = farm.Host.LogSink;
        IReadOnlyList<LogEntry> entries = log.Entries;
        log.Clear();
        foreach (LogEntry entry in entries)
        {
            if (entry.Level == LogLevel.Error)
                throw new RunFailure("an error was logged: " + entry.Message);
        }
    }

    private void CheckNotStuck(double seconds, FarmView view)
    {
        bool stuck = view.IncomePerSecond <= 0 && !view.Actions().Any(action => IncomeBringers.Contains(action.Kind));
        if (!stuck)
        {
            _stuckSince = null;
            return;
        }
        _stuckSince ??= seconds;
        Require(seconds - _stuckSince.Value <= LongestDeadEndSeconds,
            $"a dead end: no income and nothing affordable that brings any since {_stuckSince.Value:0} s");
    }

    private static int Pooled(SceneGraph scene) =>
        (scene.Registry.Find<ResourcesPool>()?.CreatedCount ?? 0)
        + (scene.Registry.Find<TrucksPool>()?.CreatedCount ?? 0)
        + (scene.Registry.Find<WorkerBonusPool>()?.CreatedCount ?? 0)
        + (scene.Registry.Find<MoneyPopPool>()?.CreatedCount ?? 0)
        + (scene.Registry.Find<BoltsPool>()?.CreatedCount ?? 0);

    private static int CountObjects(IReadOnlyList<SceneObject> objects)
    {
        int count = objects.Count;
        foreach (SceneObject child in objects)
            count += CountObjects(child.Children);
        return count;
    }

    private static void Require(bool holds, string broken)
    {
        if (!holds)
            throw new RunFailure(broken);
    }
}
