namespace Eggstack.Desktop.CommandLine;

/// <summary>
/// What the command line asked for: run with <see cref="Options"/>, print the usage, or stop
/// with <see cref="Error"/>. Exactly one of the three holds.
/// </summary>
internal sealed record CommandLineResult(DesktopOptions? Options, bool HelpRequested, string? Error)
{
    public static CommandLineResult Run(DesktopOptions options) => new(options, false, null);

    public static CommandLineResult Help { get; } = new(null, true, null);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
