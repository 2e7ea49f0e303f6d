namespace Eggstack.Desktop.CommandLine;

/// <summary>How the program was asked to run, after the command line has been checked.</summary>
/// <param name="DataDirectory">Where saves go; null means the per-user default.</param>
/// <param name="WindowWidth">Initial window width in pixels.</param>
/// <param name="WindowHeight">Initial window height in pixels.</param>
/// <param name="Verbose">Keep the debug log on, written to stderr.</param>
/// <param name="ScreenshotPath">When set, run <paramref name="Frames"/> frames, write this PNG and exit.</param>
/// <param name="Frames">How many frames a screenshot run lasts.</param>
/// <param name="StatsFrames">When above 0, time this many frames of the game scene, uncapped, print where the time went and exit.</param>
/// <param name="Gallery">Show the art gallery instead of the game.</param>
/// <param name="ExportPath">When set, write the saved farm to this file and exit.</param>
/// <param name="ImportPath">When set, check the farm in this file, save it as the newest and play it.</param>
/// <param name="UndoImport">Bring back the farm from before the last import, then play it.</param>
/// <param name="AutosaveSeconds">Seconds of play between saves; null means the game's own interval.</param>
public sealed record DesktopOptions(
    string? DataDirectory,
    int WindowWidth,
    int WindowHeight,
    bool Verbose,
    string? ScreenshotPath,
    int Frames,
    int StatsFrames = 0,
    bool Gallery = false,
    string? ExportPath = null,
    string? ImportPath = null,
    bool UndoImport = false,
    double? AutosaveSeconds = null)
{
    /// <summary>A portrait phone-like window that fits most desktop screens.</summary>
    public const int DefaultWidth = 540;

    /// <inheritdoc cref="DefaultWidth"/>
    public const int DefaultHeight = 960;

    /// <summary>The options of a plain run: default window, default data directory.</summary>
    public static DesktopOptions Defaults { get; } = new(null, DefaultWidth, DefaultHeight, false, null, 0);

    /// <summary>True for a <c>--screenshot</c> run, which ends by itself.</summary>
    public bool IsScreenshotRun => ScreenshotPath is not null;

    /// <summary>True for a <c>--frame-stats</c> run, which ends by itself.</summary>
    public bool IsStatsRun => StatsFrames > 0;
}
