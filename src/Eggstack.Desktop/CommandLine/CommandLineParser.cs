using System.Globalization;

namespace Eggstack.Desktop.CommandLine;

/// <summary>Turns the program's arguments into <see cref="DesktopOptions"/> or a clear complaint.</summary>
internal static class CommandLineParser
{
    /// <summary>Smallest window that still shows something useful; also keeps typos like 5x9 out.</summary>
    public const int MinWindowSide = 64;

    /// <summary>Larger than any screen; a bigger number is a typo.</summary>
    public const int MaxWindowSide = 16384;

    public const string Usage =
        """
        Usage: Eggstack.Desktop [options]

          --help              show this text and exit
          --data-dir DIR      keep saves in DIR (default: $XDG_DATA_HOME/eggstack,
                              else ~/.local/share/eggstack)
          --size WxH          initial window size in pixels (default 540x960)
          --verbose           keep the debug log on, written to stderr
          --screenshot FILE   with --frames N: run N frames, write the window to FILE (.png), exit
          --frames N          how many frames a screenshot run lasts
          --frame-stats N     time N frames of the game scene (after the loading screen),
                              with no frame cap or vsync; print the median and 99th-percentile
                              frame time and the split (update, draw, present), exit
          --gallery           show every piece of the game's art, animating, instead of the
                              game (nothing is loaded or saved)
          --export FILE       write the saved farm to FILE as one text (with a checksum), exit
          --import FILE       check the farm in FILE (written by --export); only when it passes,
                              save it as the newest farm (the one before stays) and play it
          --undo-import       bring back the farm from before the last import and play it
          --autosave-seconds S  save every S seconds of play instead of every 30 (for tests)
        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // Asking for help is never an error, whatever else is on the line.
        if (args.Any(a => a is "--help" or "-h"))
            return CommandLineResult.Help;

        var options = DesktopOptions.Defaults;
        int? frames = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);

        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (!seen.Add(name))
                return CommandLineResult.Fail($"{name} is given more than once.");

            switch (name)
            {
                case "--verbose":
                    options = options with { Verbose = true };
                    continue;
                case "--gallery":
                    options = options with { Gallery = true };
                    continue;
                case "--undo-import":
                    options = options with { UndoImport = true };
                    continue;
                case "--data-dir" or "--size" or "--screenshot" or "--frames" or "--frame-stats"
                    or "--export" or "--import" or "--autosave-seconds":
                    break;
                default:
                    return CommandLineResult.Fail($"Unknown option '{name}'.");
            }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return CommandLineResult.Fail($"{name} needs a value.");
            string value = args[++i];

            string? error = name switch
            {
                "--data-dir" => ParseDataDirectory(value, ref options),
                "--size" => ParseSize(value, ref options),
                "--screenshot" => ParseScreenshot(value, ref options),
                "--frame-stats" => ParseStatsFrames(value, ref options),
                "--export" => ParseFile(name, value, path => options = options with { ExportPath = path }),
                "--import" => ParseFile(name, value, path => options = options with { ImportPath = path }),
                "--autosave-seconds" => ParseAutosave(value, ref options),
                _ => ParseFrames(value, out frames),
            };
            if (error is not null)
                return CommandLineResult.Fail(error);
        }

        if (options.ScreenshotPath is not null && frames is null)
            return CommandLineResult.Fail("--screenshot needs --frames N (how many frames to run first).");
        if (frames is not null && options.ScreenshotPath is null)
            return CommandLineResult.Fail("--frames only applies to a --screenshot run.");
        // A screenshot run hands the game exact 60 Hz frames; timing it would measure nothing real.
        if (options.IsStatsRun && options.IsScreenshotRun)
            return CommandLineResult.Fail("--frame-stats and --screenshot are separate runs; give one of them.");
        if (options.IsStatsRun && options.Gallery)
            return CommandLineResult.Fail("--frame-stats times the game scene; it cannot time the --gallery.");
        if (SaveCommandConflict(options) is { } conflict)
            return CommandLineResult.Fail(conflict);

        return CommandLineResult.Run(options with { Frames = frames ?? 0 });
    }

    private static string? ParseDataDirectory(string value, ref DesktopOptions options)
    {
        if (string.IsNullOrWhiteSpace(value))
            return "--data-dir needs a directory.";
        options = options with { DataDirectory = Path.GetFullPath(value) };
        return null;
    }

    private static string? ParseFile(string name, string value, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(value))
            return $"{name} needs a file.";
        set(Path.GetFullPath(value));
        return null;
    }

    private static string? ParseAutosave(string value, ref DesktopOptions options)
    {
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) || seconds <= 0)
            return $"--autosave-seconds expects a number of seconds above 0, such as 0.5, not '{value}'.";
        options = options with { AutosaveSeconds = seconds };
        return null;
    }

    // One thing done to the saves at a time, and only to the game's own farm.
    private static string? SaveCommandConflict(DesktopOptions options)
    {
        var given = new List<string>();
        if (options.ExportPath is not null) given.Add("--export");
        if (options.ImportPath is not null) given.Add("--import");
        if (options.UndoImport) given.Add("--undo-import");
        if (given.Count > 1)
            return $"{string.Join(" and ", given)} are separate runs; give one of them.";
        if (given.Count == 1 && (options.Gallery || options.IsStatsRun || options.IsScreenshotRun))
            return $"{given[0]} works on the saved farm; it cannot go with --gallery, --frame-stats or --screenshot.";
        return null;
    }

    private static string? ParseSize(string value, ref DesktopOptions options)
    {
        string[] parts = value.Split('x', 'X');
        if (parts.Length != 2 || !TryParseSide(parts[0], out int width) || !TryParseSide(parts[1], out int height))
            return $"--size expects WIDTHxHEIGHT in pixels, e.g. 540x960, not '{value}'.";
        if (width is < MinWindowSide or > MaxWindowSide || height is < MinWindowSide or > MaxWindowSide)
            return $"--size {value}: each side must be between {MinWindowSide} and {MaxWindowSide} pixels.";
        options = options with { WindowWidth = width, WindowHeight = height };
        return null;
    }

    private static string? ParseScreenshot(string value, ref DesktopOptions options)
    {
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileNameWithoutExtension(value).Length == 0)
            return $"--screenshot writes a PNG; give a file name ending in .png, not '{value}'.";
        options = options with { ScreenshotPath = Path.GetFullPath(value) };
        return null;
    }

    private static string? ParseFrames(string value, out int? frames)
    {
        frames = TryParseCount(value);
        return frames is null ? $"--frames expects a whole number of at least 1, not '{value}'." : null;
    }

    private static string? ParseStatsFrames(string value, ref DesktopOptions options)
    {
        if (TryParseCount(value) is not { } count)
            return $"--frame-stats expects a whole number of frames of at least 1, not '{value}'.";
        options = options with { StatsFrames = count };
        return null;
    }

    private static int? TryParseCount(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= 1 ? count : null;

    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side);
}
