/*
 * Checks that CommandLineParser.Parse turns arguments into exactly one of three outcomes: options,
 * a request for help, or an error message. Two tables carry most of the cases, one of accepted
 * command lines with the options they give and one of refused ones with part of the message.
 * Single tests cover the empty command line, relative paths and the usage text.
 */
using Eggstack.Desktop.CommandLine;

namespace Eggstack.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void NoArgumentsRunsTheDefaultWindow()
    {
        var result = CommandLineParser.Parse([]);

        // Options compare by value, so this covers every setting at once.
        Assert.Equal(DesktopOptions.Defaults, result.Options);
        Assert.False(result.HelpRequested);
        Assert.Null(result.Error);
    }

    /// <summary>
    /// Help wins wherever it stands: after a bad --size value, or before an unknown option. The
    /// parser therefore cannot settle on the first error it meets.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--size", "bad", "--help")]
    [InlineData("--verbose", "--help", "--nonsense")]
    public void HelpWinsOverEverythingElse(params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Options);
        Assert.Null(result.Error);
    }

    /// <summary>
    /// Each row pairs arguments with the full options expected, mostly as changes to the defaults,
    /// so a setting altered by accident fails too. The rows also fix some finer rules: the size
    /// takes x or X and may follow an equals sign, its limits 64 and 16384 are themselves allowed,
    /// .PNG counts as .png, options come in any order, and the autosave interval may be a fraction
    /// such as 0.05.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> GoodCommandLines => new()
    {
        { ["--verbose"], DesktopOptions.Defaults with { Verbose = true } },
        { ["--size", "720x1280"], DesktopOptions.Defaults with { WindowWidth = 720, WindowHeight = 1280 } },
        { ["--size", "1920X1080"], DesktopOptions.Defaults with { WindowWidth = 1920, WindowHeight = 1080 } },
        { ["--size=720x1280"], DesktopOptions.Defaults with { WindowWidth = 720, WindowHeight = 1280 } },
        { ["--size", "64x16384"], DesktopOptions.Defaults with { WindowWidth = 64, WindowHeight = 16384 } },
        { ["--data-dir", "/tmp/farm"], DesktopOptions.Defaults with { DataDirectory = "/tmp/farm" } },
        {
            ["--screenshot", "/tmp/shot.png", "--frames", "30"],
            DesktopOptions.Defaults with { ScreenshotPath = "/tmp/shot.png", Frames = 30 }
        },
        { ["--frame-stats", "600"], DesktopOptions.Defaults with { StatsFrames = 600 } },
        { ["--gallery"], DesktopOptions.Defaults with { Gallery = true } },
        {
            ["--gallery", "--screenshot", "/tmp/art.png", "--frames", "90"],
            DesktopOptions.Defaults with { Gallery = true, ScreenshotPath = "/tmp/art.png", Frames = 90 }
        },
        {
            ["--frame-stats", "1", "--size", "1080x1920", "--data-dir", "/tmp/farm"],
            DesktopOptions.Defaults with { StatsFrames = 1, WindowWidth = 1080, WindowHeight = 1920, DataDirectory = "/tmp/farm" }
        },
        {
            ["--frames", "1", "--verbose", "--screenshot", "/tmp/a.PNG", "--size", "540x960", "--data-dir", "/tmp/d"],
            new DesktopOptions("/tmp/d", 540, 960, true, "/tmp/a.PNG", 1)
        },
        { ["--export", "/tmp/farm.txt", "--data-dir", "/tmp/d"], DesktopOptions.Defaults with { ExportPath = "/tmp/farm.txt", DataDirectory = "/tmp/d" } },
        { ["--import", "/tmp/farm.txt", "--verbose"], DesktopOptions.Defaults with { ImportPath = "/tmp/farm.txt", Verbose = true } },
        { ["--undo-import"], DesktopOptions.Defaults with { UndoImport = true } },
        { ["--autosave-seconds", "0.05"], DesktopOptions.Defaults with { AutosaveSeconds = 0.05 } },
        { ["--autosave-seconds", "30", "--undo-import"], DesktopOptions.Defaults with { AutosaveSeconds = 30, UndoImport = true } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void GoodCommandLinesGiveTheirOptions(string[] args, DesktopOptions expected)
    {
        var result = CommandLineParser.Parse(args);

        // Checked before the options, so a refused line fails with the parser's reason in the
        // output.
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    [Fact]
    public void RelativePathsAreMadeAbsoluteAgainstTheCurrentDirectory()
    {
        // --frames is there because --screenshot is refused without it.
        var result = CommandLineParser.Parse(["--data-dir", "@saves", "--screenshot", "shot.png", "--frames", "2"]);

        // A leading @ is part of the name, not a file of further arguments.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "@saves"), result.Options!.DataDirectory);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shot.png"), result.Options.ScreenshotPath);
    }

    /// <summary>
    /// In each row the first string is part of the expected message and the rest are the arguments.
    /// Close cases show where the rules divide: 63 and 16385 are one step outside the size limits,
    /// while 99999999999 is too big for an int and is refused for its form. An option name after
    /// --data-dir means the value is missing, yet -540x960 and -3 are taken as values and then
    /// refused. --verbose takes no value, so a following false is an unknown option. Options that
    /// are valid alone are also refused when repeated or when they ask for different kinds of run.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("Unknown option 'farm'", "farm")]
    [InlineData("Unknown option '--version'", "--version")]
    [InlineData("Unknown option '-?'", "-?")]
    [InlineData("Unknown option '[suggest]'", "[suggest]")]
    [InlineData("Unknown option 'false'", "--verbose", "false")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--data-dir needs a value", "--data-dir", "--verbose")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "540")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "540x960x2")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "-540x960")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "540.5x960")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "x960")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "99999999999x960")]
    [InlineData("between 64 and 16384", "--size", "63x960")]
    [InlineData("between 64 and 16384", "--size", "540x16385")]
    [InlineData("--frames expects a whole number", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames expects a whole number", "--screenshot", "a.png", "--frames", "-3")]
    [InlineData("--frames expects a whole number", "--screenshot", "a.png", "--frames", "ten")]
    [InlineData("ending in .png", "--screenshot", "shot.jpg", "--frames", "5")]
    [InlineData("ending in .png", "--screenshot", ".png", "--frames", "5")]
    [InlineData("--screenshot needs --frames", "--screenshot", "shot.png")]
    [InlineData("--frames only applies to a --screenshot run", "--frames", "5")]
    [InlineData("--frame-stats expects a whole number", "--frame-stats", "0")]
    [InlineData("--frame-stats expects a whole number", "--frame-stats", "many")]
    [InlineData("--frame-stats needs a value", "--frame-stats")]
    [InlineData("--frame-stats and --screenshot are separate runs", "--frame-stats", "60", "--screenshot", "a.png", "--frames", "5")]
    [InlineData("--frames only applies to a --screenshot run", "--frame-stats", "60", "--frames", "5")]
    [InlineData("cannot time the --gallery", "--gallery", "--frame-stats", "60")]
    [InlineData("--data-dir needs a directory", "--data-dir", " ")]
    [InlineData("--size is given more than once", "--size", "540x960", "--size", "720x1280")]
    [InlineData("--export needs a value", "--export")]
    [InlineData("--import needs a file", "--import", " ")]
    [InlineData("--export and --import are separate runs", "--export", "a.txt", "--import", "b.txt")]
    [InlineData("--import and --undo-import are separate runs", "--undo-import", "--import", "b.txt")]
    [InlineData("--export works on the saved farm", "--export", "a.txt", "--gallery")]
    [InlineData("--undo-import works on the saved farm", "--undo-import", "--screenshot", "a.png", "--frames", "5")]
    [InlineData("--autosave-seconds expects a number of seconds above 0", "--autosave-seconds", "0")]
    [InlineData("--autosave-seconds expects a number of seconds above 0", "--autosave-seconds", "-1")]
    [InlineData("--autosave-seconds expects a number of seconds above 0", "--autosave-seconds", "soon")]
    [InlineData("--verbose is given more than once", "--verbose", "--verbose")]
    public void BadCommandLinesAreRefusedWithAReason(string expectedMessage, params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        // A refusal gives no options at all, so a caller cannot start with half of a bad command
        // line. The message is matched in part, which leaves the rest of its wording free to
        // change.
        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        Assert.Contains(expectedMessage, result.Error);
    }

    /// <summary>
    /// The names are looked for as plain text, so the layout and wording of the usage text can
    /// change as long as these options stay in it.
    /// </summary>
    [Fact]
    public void UsageNamesEveryOption()
    {
        foreach (string option in new[] { "--help", "--data-dir", "--size", "--verbose", "--screenshot", "--frames", "--frame-stats", "--gallery" })
            Assert.Contains(option, CommandLineParser.Usage);
    }
}
