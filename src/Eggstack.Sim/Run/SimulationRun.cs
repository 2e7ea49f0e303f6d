using System.Diagnostics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Config;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Scene;
using Eggstack.Sim.Output;
using Eggstack.Sim.Policies;

namespace Eggstack.Sim.Run;

/// <summary>
/// One play of the farm by one policy: once a simulated second the popups are answered, the policy
/// acts, a second of game runs and the rules of play are checked; once a simulated minute a sample is
/// taken; every purchase is an event.
/// </summary>
public static class SimulationRun
{
    /// <summary>The folder under the run's own where its saves live.</summary>
    public const string SavesFolder = "saves";

    /// <summary>
    /// Plays <paramref name="settings"/>; <paramref name="report"/> hears the simulated seconds, the real
    /// seconds and the farm level after every simulated second. A broken rule ends the run early, with
    /// the farm's state and the seed in <see cref="RunResult.Failure"/>.
    /// </summary>
    public static RunResult Execute(RunSettings settings, Action<double, double, int>? report = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        GameConfigs configs = settings.ConfigDirectory is null ? GameConfigs.LoadShipped() : GameConfigs.Load(new ConfigLoader(settings.ConfigDirectory));
        IPolicy policy = PolicyCatalog.Create(settings.Policy);
        string saves = PrepareSaves(settings);
        using var farm = new SimulatedFarm(configs, saves, settings.Seed, settings.AdsWatched, settings.FrameGameSeconds);
        // The speed is the play's: building the scene is the same for a minute's run as for a day's.
        var clock = Stopwatch.StartNew();
        FarmView view = farm.View;
        double start = farm.Seconds;
        // To the millisecond: the frames' float seconds add up to a hair off the whole second.
        double Now() => Math.Round(farm.Seconds - start, 3);
        var events = new List<EventRow>();
        view.FarmActions.Purchased += purchase =>
            events.Add(new EventRow(Now(), purchase.Kind.ToString(), purchase.Target, purchase.Price.ToDouble()));
        var samples = new List<SampleRow> { Sample(view, 0, events) };
        var milestones = new Milestones();
        var checker = new InvariantChecker(farm);
        PopupManager popups = farm.Scene.Registry.Find<PopupManager>()!;
        string? failure = null;
        int total = (int)Math.Ceiling(settings.Seconds);
        for (int second = 1; second <= total && failure is null; second++)
        {
            try
            {
                farm.AnswerPopups();
                Act(policy, view, popups);
                farm.Advance(1);
                checker.Check(second);
            }
            catch (Exception broken)
            {
                failure = Describe(broken, second, settings, view);
            }
            milestones.Note(second, view, events.Count);
            if (second % 60 == 0 || second == total || failure is not null)
                samples.Add(Sample(view, second, events));
            report?.Invoke(second, clock.Elapsed.TotalSeconds, view.Farm.FarmLevel.Current);
        }
        double played = Math.Min(Now(), total);
        // Quitting saves everything, so the run's saves hold the farm as it ended, to start another run from.
        if (failure is null)
            farm.Host.Quit();
        return new RunResult(settings, samples, events, milestones, played, clock.Elapsed.TotalSeconds, failure);
    }

    // What the policy picked, in its order, until a popup covers the farm.
    private static void Act(IPolicy policy, FarmView view, PopupManager popups)
    {
        foreach (FarmAction action in policy.Choose(view, view.Actions()))
        {
            if (popups.IsAnyPopupVisible)
                return;
            action.Perform();
        }
    }

    private static string PrepareSaves(RunSettings settings)
    {
        string saves = Path.Combine(settings.OutDirectory, SavesFolder);
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
        Directory.CreateDirectory(saves);
        if (settings.SavesDirectory is { } source)
            CopyFolder(source, saves);
        return saves;
    }

    private static void CopyFolder(string source, string target)
    {
        foreach (string file in Directory.GetFiles(source))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(source))
        {
            string copy = Path.Combine(target, Path.GetFileName(folder));
            Directory.CreateDirectory(copy);
            CopyFolder(folder, copy);
        }
    }

    private static SampleRow Sample(FarmView view, double seconds, List<EventRow> events) => new(
        seconds,
        view.Coins,
        view.IncomePerSecond,
        view.Farm.FarmLevel.Current,
        view.LinesBought,
        view.Sales.Level.Current,
        view.Sales.Storage.ResourcesAmount.ToDouble(),
        events.Count(row => row.Kind == nameof(FarmActionKind.ResetLine)));

    private static string Describe(Exception broken, int second, RunSettings settings, FarmView view)
    {
        string what = broken is RunFailure ? broken.Message : broken.ToString();
        return $"{what} at {second} s (policy {settings.Policy}, seed {settings.Seed}); coins {view.Coins:G6}, " +
            $"income {view.IncomePerSecond:G6}/s, farm level {view.Farm.FarmLevel.Current}, {view.LinesBought} lines, " +
            $"sales level {view.Sales.Level.Current}, {view.Sales.Storage.ResourcesAmount.ToDouble():G6} eggs stored";
    }
}
