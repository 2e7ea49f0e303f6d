/*
 * Turns the argument list into a SimOptions in one pass from left to right. Each option swaps the
 * record for a changed copy, so options left out keep the record's defaults and a repeated one
 * takes its last value. Values are checked as they are read, and the first one refused ends the
 * parse with an ArgumentException, which Program prints before it returns exit code 2.
 */
using System.Globalization;
using Eggstack.Sim.Policies;

namespace Eggstack.Sim.CommandLine;

/// <summary>Reads the simulator's command line; a line it does not understand is an <see cref="ArgumentException"/> saying why.</summary>
public static class SimOptionsParser
{
    public const string Usage = """
        Plays the game headless, as fast as the machine allows, and writes what happened.

          --policy NAME      idle, cheapest, payback (default), tapper, or all (each side by side)
          --hours H          simulated hours to play (default 1; fractions allowed)
          --seed N[,N...]    the seed, or several seeds to run side by side (default 5)
          --out DIR          where the run writes samples.csv, events.csv, summary.md and the plots
                             (default sim-out; with several runs, one folder each inside it)
          --config DIR       a designer's copy of assets/config instead of the shipped one
          --data-dir DIR     start from the saves in DIR (copied into the run's folder, never written)
          --no-ads           never watch an offered ad
          --quiet            no progress bar
          --compare DIR...   draw the samples.csv of each run folder together into --out; runs nothing
          --help             show this and exit
        Exit codes: 0 done, 1 a rule of play broke (the message gives the state and the seed) or a bad
        configuration, 2 a command line that is not understood.
        """;

    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new SimOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Steps i onto the option's value, and the loop's own i++ then steps past it: for
            // "--hours 2" at the start, i goes from 0 to 1 here and the loop goes on at 2. The
            // next argument is taken as it stands, even if it begins with "--".
            string Value() => ++i < args.Count ? args[i] : throw new ArgumentException($"{name} needs a value");
            options = name switch
            {
                "--policy" => options with { Policy = PolicyName(Value()) },
                "--hours" => options with { Hours = Hours(Value()) },
                "--seed" => options with { Seeds = Seeds(Value()) },
                "--out" => options with { OutDirectory = Value() },
                "--config" => options with { ConfigDirectory = ExistingFolder(name, Value()) },
                "--data-dir" => options with { DataDirectory = ExistingFolder(name, Value()) },
                "--no-ads" => options with { AdsWatched = false },
                "--quiet" => options with { Quiet = true },
                "--compare" => options with { Compare = Folders(args, ref i) },
                "--help" => options with { Help = true },
                _ => throw new ArgumentException($"unknown option \"{name}\""),
            };
        }
        return options;
    }

    private static string PolicyName(string value)
    {
        // "all" is no policy in the catalog, so it is let through separately; Program.Play expands
        // it into the catalog's names.
        if (value != SimOptions.AllPolicies && !PolicyCatalog.Names.Contains(value))
            throw new ArgumentException($"--policy: unknown policy \"{value}\" (known: {string.Join(", ", PolicyCatalog.Names)}, {SimOptions.AllPolicies})");
        return value;
    }

    /// <summary>
    /// Invariant culture reads "0.5" alike on every machine, and "1,5" is refused because the Float
    /// style allows no thousands separators. NaN fails the comparison with zero, and infinity needs
    /// the finite check.
    /// </summary>
    private static double Hours(string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double hours) && hours > 0 && double.IsFinite(hours)
            ? hours
            : throw new ArgumentException($"--hours: \"{value}\" is not a positive number of hours");

    private static int[] Seeds(string value)
    {
        string[] parts = value.Split(',');
        var seeds = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out seeds[i]))
                throw new ArgumentException($"--seed: \"{parts[i]}\" is not a whole number");
        }
        // Runs side by side get folders named by policy and seed, so a repeated seed would have
        // two runs writing the same files. The parsed numbers are compared, so "5,05" counts as a
        // repeat too.
        if (seeds.Distinct().Count() != seeds.Length)
            throw new ArgumentException($"--seed: \"{value}\" names a seed twice");
        return seeds;
    }

    private static string ExistingFolder(string option, string value) =>
        Directory.Exists(value) ? value : throw new ArgumentException($"{option}: no folder \"{value}\"");

    // Every value up to the next option.
    private static string[] Folders(IReadOnlyList<string> args, ref int i)
    {
        var folders = new List<string>();
        // Looks one argument ahead before stepping, so i ends on the last folder: with "--compare
        // a b --out c" it stops at 2 and the loop goes on at "--out".
        while (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            folders.Add(ExistingFolder("--compare", args[++i]));
        if (folders.Count == 0)
            throw new ArgumentException("--compare needs at least one run folder");
        return [.. folders];
    }
}
