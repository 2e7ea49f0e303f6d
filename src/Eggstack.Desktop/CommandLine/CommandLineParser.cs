using System.CommandLine;
using System.CommandLine.Parsing;

namespace Eggstack.Desktop.CommandLine;

/// <summary>Turns the program's arguments into <see cref="DesktopOptions"/> or a clear complaint.</summary>
internal static class CommandLineParser
{
    /// <summary>Smallest window side --size takes; also keeps typos like 5x9 out (the window itself keeps a larger minimum).</summary>
    public const int MinWindowSide = 64;

    /// <summary>Larger than any screen; a bigger number is a typo.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>Taken as written: an argument starting with @ is a path, not a file of more arguments.</summary>
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>The --help text.</summary>
    public static string Usage => new DesktopCommand().Usage();

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var command = new DesktopCommand();
        ParseResult parsed = command.Root.Parse(args, Configuration);
        // Asking for help is never an error, whatever else is on the line.
        if (parsed.GetValue(command.Help))
            return CommandLineResult.Help;
        if (FirstProblem(parsed) is { } problem)
            return CommandLineResult.Fail(problem);

        var options = DesktopOptions.Defaults with
        {
            DataDirectory = parsed.GetValue(command.DataDirectory),
            Verbose = parsed.GetValue(command.Verbose),
            ScreenshotPath = parsed.GetValue(command.Screenshot),
            StatsFrames = parsed.GetValue(command.FrameStats),
            Gallery = parsed.GetValue(command.Gallery),
            ExportPath = parsed.GetValue(command.Export),
            ImportPath = parsed.GetValue(command.Import),
            UndoImport = parsed.GetValue(command.UndoImport),
            AutosaveSeconds = parsed.GetResult(command.AutosaveSeconds) is null ? null : parsed.GetValue(command.AutosaveSeconds),
        };
        if (parsed.GetResult(command.Size) is not null)
        {
            var (width, height) = parsed.GetValue(command.Size);
            options = options with { WindowWidth = width, WindowHeight = height };
        }
        bool hasFrames = parsed.GetResult(command.Frames) is not null;

        if (options.ScreenshotPath is not null && !hasFrames)
            return CommandLineResult.Fail("--screenshot needs --frames N (how many frames to run first).");
        if (hasFrames && options.ScreenshotPath is null)
            return CommandLineResult.Fail("--frames only applies to a --screenshot run.");
        // A screenshot run hands the game exact 60 Hz frames; timing it would measure nothing real.
        if (options.IsStatsRun && options.IsScreenshotRun)
            return CommandLineResult.Fail("--frame-stats and --screenshot are separate runs; give one of them.");
        if (options.IsStatsRun && options.Gallery)
            return CommandLineResult.Fail("--frame-stats times the game scene; it cannot time the --gallery.");
        if (SaveCommandConflict(options) is { } conflict)
            return CommandLineResult.Fail(conflict);

        return CommandLineResult.Run(options with { Frames = parsed.GetValue(command.Frames) });
    }

    /// <summary>What stops the line before its options are read: a repeat, an unknown word, a missing or unusable value.</summary>
    private static string? FirstProblem(ParseResult parsed)
    {
        var given = parsed.RootCommandResult.Children.OfType<OptionResult>().ToList();
        if (given.FirstOrDefault(option => option.IdentifierTokenCount > 1) is { } repeated)
            return $"{repeated.Option.Name} is given more than once.";
        // A bracketed first word is taken as a directive even with none defined: it is no option of ours either.
        string? unknown = parsed.Tokens.FirstOrDefault(token => token.Type == TokenType.Directive)?.Value ?? parsed.UnmatchedTokens.FirstOrDefault();
        if (unknown is not null)
            return $"Unknown option '{unknown}'.";
        if (given.FirstOrDefault(IsMissingItsValue) is { } bare)
            return $"{bare.Option.Name} needs a value.";
        return parsed.Errors.FirstOrDefault()?.Message;
    }

    /// <summary>No value, or an option where the value should be (the value was most likely left out).</summary>
    private static bool IsMissingItsValue(OptionResult option) =>
        option.Option.Arity.MinimumNumberOfValues > 0
        && (option.Tokens.Count == 0 || option.Tokens[0].Value.StartsWith("--", StringComparison.Ordinal));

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
}
