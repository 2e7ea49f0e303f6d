/*
 * Parses the command line, then prints the help, compares earlier runs or plays new ones. Play
 * makes one RunSettings for each pair of policy and seed, runs them in parallel through PlayOne,
 * and then draws the comparison if there were several. PlayOne simulates a run and writes its
 * folder, and the failures found in the results decide the exit code.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Eggstack.Game.Config;
using Eggstack.Sim.CommandLine;
using Eggstack.Sim.Output;
using Eggstack.Sim.Policies;
using Eggstack.Sim.Run;
using Eggstack.Sim.Terminal;

namespace Eggstack.Sim;

/// <summary>The balance simulator: plays the game scene headless, as fast as the machine allows.</summary>
internal static class Program
{
    /// <summary>
    /// These codes are listed in SimOptionsParser.Usage, so a change must be made in both places.
    /// </summary>
    private const int Done = 0;
    private const int RuleBroken = 1;
    private const int BadCommandLine = 2;

    private static int Main(string[] args)
    {
        SimOptions options;
        // Only the parsing sits in this try, so an ArgumentException from a later step is not
        // reported as a bad command line.
        try
        {
            options = SimOptionsParser.Parse(args);
        }
        catch (ArgumentException bad)
        {
            Console.Error.WriteLine(bad.Message);
            Console.Error.WriteLine("Run with --help for the options.");
            return BadCommandLine;
        }
        if (options.Help)
        {
            Console.WriteLine(SimOptionsParser.Usage);
            return Done;
        }
        try
        {
            return options.Compare.Count > 0 ? Compare(options) : Play(options);
        }
        catch (ConfigException bad)
        {
            Console.Error.WriteLine(bad.Message);
            return RuleBroken;
        }
    }

    private static int Compare(SimOptions options)
    {
        // The trailing separator is trimmed because GetFileName gives an empty name for "runs/a/";
        // trimmed, the legend reads "a". ToList reads the samples of each run before the output
        // folder is created.
        var runs = options.Compare
            .Select(folder => (Name: Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)),
                Samples: SamplesCsv.Read(Path.Combine(folder, RunOutput.SamplesFile))))
            .ToList();
        Directory.CreateDirectory(options.OutDirectory);
        ComparePlots.Write(options.OutDirectory, runs);
        Console.WriteLine($"Compared {runs.Count} runs into {options.OutDirectory}");
        return Done;
    }

    private static int Play(SimOptions options)
    {
        IReadOnlyList<string> policies = options.Policy == SimOptions.AllPolicies ? PolicyCatalog.Names : [options.Policy];
        var settings = (from policy in policies
                        from seed in options.Seeds
                        select new RunSettings(policy, options.Hours * 3600, seed, options.OutDirectory, options.ConfigDirectory,
                            options.DataDirectory, options.AdsWatched)).ToList();
        // Several runs would overwrite each other's files in one folder, so each gets its own,
        // such as "payback-seed5". The names differ because the parser refuses repeated seeds.
        if (settings.Count > 1)
            settings = [.. settings.Select(run => run with { OutDirectory = Path.Combine(options.OutDirectory, $"{run.Policy}-seed{run.Seed}") })];

        // Runs end in any order on several threads, so each result is stored under its index in
        // settings.
        var results = new ConcurrentDictionary<int, RunResult>();
        // One bar for one run; side-by-side runs only report as each ends.
        bool showProgress = settings.Count == 1 && !options.Quiet;
        Parallel.For(0, settings.Count, i => results[i] = PlayOne(settings[i], showProgress));

        // Parallel.For has returned, so each index has its result; reading them by index restores
        // the order of policies, then seeds, for the plots and messages.
        var ordered = Enumerable.Range(0, settings.Count).Select(i => results[i]).ToList();
        if (ordered.Count > 1)
        {
            ComparePlots.Write(options.OutDirectory, [.. ordered.Select(run => ($"{run.Settings.Policy} seed {run.Settings.Seed}", run.Samples))]);
        }
        foreach (RunResult failed in ordered.Where(run => run.Failure is not null))
            Console.Error.WriteLine($"{failed.Settings.Policy} seed {failed.Settings.Seed} failed: {failed.Failure}");
        // One failed run is enough for exit code 1, but the others have still been played and
        // written.
        return ordered.Any(run => run.Failure is not null) ? RuleBroken : Done;
    }

    private static RunResult PlayOne(RunSettings settings, bool showProgress)
    {
        RunResult result;
        // The block ends before the files are written, so the progress is disposed before the
        // closing line is printed.
        using (var progress = RunProgress.Start(settings.Seconds, showProgress))
            result = SimulationRun.Execute(settings, progress.Report);
        // Written whether or not the run has a Failure, so a stopped run leaves its samples and
        // events to look into.
        RunOutput.Write(result);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{settings.Policy} seed {settings.Seed}: {SummaryMarkdown.Clock(result.SimulatedSeconds)} simulated in {result.RealSeconds:0.0} s ({result.SpeedUp:0}× real time), farm level {result.Samples[^1].FarmLevel} -> {settings.OutDirectory}"));
        return result;
    }
}
