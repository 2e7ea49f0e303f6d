using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;

namespace Eggstack.Desktop.CommandLine;

/// <summary>
/// The program's options as a <see cref="Command"/>: each reads and checks its own value and
/// says what is wrong in the game's words. Built afresh for each parse, so parses never share state.
/// </summary>
internal sealed class DesktopCommand
{
    /// <summary>Where an option's description starts in the usage text.</summary>
    private const int DescriptionColumn = 22;

    /// <summary>The usage text's width, so it reads in a narrow terminal.</summary>
    private const int UsageWidth = 92;

    public DesktopCommand()
    {
        // A plain command, not the library's root one: the game has no version switch or shell completion,
        // so such words are unknown options like any other, and the root's own help and version options
        // would load the library's translated texts, which took half of a start's parse.
        Root = new Command("Eggstack.Desktop", "Eggstack, an idle farm game.");
        foreach (Option option in Options)
            Root.Options.Add(option);
    }

    public Command Root { get; }

    public Option<bool> Help { get; } = new("--help", "-h") { Description = "show this text and exit", Arity = ArgumentArity.Zero };

    public Option<string> DataDirectory { get; } = Valued("--data-dir", "DIR",
        "keep saves in DIR (default: $XDG_DATA_HOME/eggstack, else ~/.local/share/eggstack)",
        (text, result) => string.IsNullOrWhiteSpace(text) ? Refuse<string>(result, "--data-dir needs a directory.") : Path.GetFullPath(text));

    public Option<(int Width, int Height)> Size { get; } = Valued("--size", "WxH",
        "initial window size in pixels (default 540x960)", ParseSize);

    public Option<bool> Verbose { get; } = Flag("--verbose", "keep the debug log on, written to stderr");

    public Option<string> Screenshot { get; } = Valued("--screenshot", "FILE",
        "with --frames N: run N frames, write the window to FILE (.png), exit",
        (text, result) => text.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && Path.GetFileNameWithoutExtension(text).Length > 0
            ? Path.GetFullPath(text)
            : Refuse<string>(result, $"--screenshot writes a PNG; give a file name ending in .png, not '{text}'."));

    public Option<int> Frames { get; } = Valued("--frames", "N", "how many frames a screenshot run lasts",
        (text, result) => ParseCount(text) ?? Refuse<int>(result, $"--frames expects a whole number of at least 1, not '{text}'."));

    public Option<int> FrameStats { get; } = Valued("--frame-stats", "N",
        "time N frames of the game scene (after the loading screen), with no frame cap or vsync; print the median "
        + "and 99th-percentile frame time and the split (update, draw, present), exit",
        (text, result) => ParseCount(text) ?? Refuse<int>(result, $"--frame-stats expects a whole number of frames of at least 1, not '{text}'."));

    public Option<bool> Gallery { get; } = Flag("--gallery",
        "show every piece of the game's art, animating, instead of the game (nothing is loaded or saved)");

    public Option<string> Export { get; } = FileOption("--export",
        "write the saved farm to FILE as one text (with a checksum), exit");

    public Option<string> Import { get; } = FileOption("--import",
        "check the farm in FILE (written by --export); only when it passes, save it as the newest farm (the one before stays) and play it");

    public Option<bool> UndoImport { get; } = Flag("--undo-import", "bring back the farm from before the last import and play it");

    public Option<double> AutosaveSeconds { get; } = Valued("--autosave-seconds", "S",
        "save every S seconds of play instead of every 30 (for tests)",
        (text, result) => double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds) && seconds > 0
            ? seconds
            : Refuse<double>(result, $"--autosave-seconds expects a number of seconds above 0, such as 0.5, not '{text}'."));

    /// <summary>Every option, in the order the usage lists them.</summary>
    public IEnumerable<Option> Options =>
        [Help, DataDirectory, Size, Verbose, Screenshot, Frames, FrameStats, Gallery, Export, Import, UndoImport, AutosaveSeconds];

    /// <summary>The --help text: one line per option and its value, with its description wrapped beside it.</summary>
    public string Usage()
    {
        var text = new StringBuilder("Usage: Eggstack.Desktop [options]\n\n");
        foreach (Option option in Options)
        {
            string name = option.HelpName is { } value ? $"{option.Name} {value}" : option.Name;
            string indent = new(' ', DescriptionColumn);
            string first = $"  {name}".PadRight(DescriptionColumn - 2) + "  ";
            text.Append(string.Join('\n', Wrap(option.Description ?? "", UsageWidth - DescriptionColumn)
                .Select((line, i) => (i == 0 ? first : indent) + line)));
            text.Append('\n');
        }
        return text.ToString().TrimEnd('\n');
    }

    private static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    private static Option<string> FileOption(string name, string description) =>
        Valued(name, "FILE", description,
            (text, result) => string.IsNullOrWhiteSpace(text) ? Refuse<string>(result, $"{name} needs a file.") : Path.GetFullPath(text));

    /// <summary>An option with one value, read by <paramref name="parse"/>, which <see cref="Refuse"/>s a value it cannot use.</summary>
    private static Option<T> Valued<T>(string name, string helpName, string description, Func<string, ArgumentResult, T> parse) =>
        new(name)
        {
            Description = description,
            HelpName = helpName,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result => parse(result.Tokens[0].Value, result),
        };

    /// <summary>Records why the value cannot be used; the parse then fails with it.</summary>
    private static T Refuse<T>(ArgumentResult result, string reason)
    {
        result.AddError(reason);
        return default!;
    }

    private static (int Width, int Height) ParseSize(string text, ArgumentResult result)
    {
        string[] parts = text.Split('x', 'X');
        if (parts.Length != 2 || !TryParseSide(parts[0], out int width) || !TryParseSide(parts[1], out int height))
            return Refuse<(int, int)>(result, $"--size expects WIDTHxHEIGHT in pixels, e.g. 540x960, not '{text}'.");
        const int min = CommandLineParser.MinWindowSide, max = CommandLineParser.MaxWindowSide;
        if (width is < min or > max || height is < min or > max)
            return Refuse<(int, int)>(result, $"--size {text}: each side must be between {min} and {max} pixels.");
        return (width, height);
    }

    private static int? ParseCount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= 1 ? count : null;

    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side);

    private static IEnumerable<string> Wrap(string text, int width)
    {
        var line = new StringBuilder();
        foreach (string word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                yield return line.ToString();
                line.Clear();
            }
            line.Append(line.Length > 0 ? " " : "").Append(word);
        }
        yield return line.ToString();
    }
}
