using Eggstack.Desktop.Tests.Support;
using Eggstack.Game.Scene;

namespace Eggstack.Desktop.Tests;

/// <summary>The window as a player meets it: what a run prints, and how small it may be.</summary>
public sealed class ProgramWindowTests : IDisposable
{
    private readonly string _workDirectory =
        Path.Combine(Path.GetTempPath(), "eggstack-desktop-tests", Guid.NewGuid().ToString("N"));

    public ProgramWindowTests() => Directory.CreateDirectory(_workDirectory);

    public void Dispose() => Directory.Delete(_workDirectory, recursive: true);

    [WindowFact]
    public void RaylibSpeaksOnlyWithVerboseAndThenOnStderr()
    {
        var quiet = Run(Path.Combine(_workDirectory, "quiet.png"));
        var verbose = Run(Path.Combine(_workDirectory, "verbose.png"), "--verbose");

        Assert.True(quiet.ExitCode == 0 && verbose.ExitCode == 0, $"{quiet}\n{verbose}");
        Assert.True(quiet.StandardOutput.Length == 0 && quiet.StandardError.Length == 0, $"A plain run printed:\n{quiet}");
        Assert.Contains("raylib Info: Initializing raylib", verbose.StandardError);
        Assert.DoesNotContain("raylib", verbose.StandardOutput);
        // Where the machine has no sound card (a virtual display usually has none), the game says so once.
        if (verbose.StandardError.Contains("AUDIO: Failed to initialize playback device"))
            Assert.Single(verbose.StandardError.Split('\n'), line => line.Contains("No sound device"));
    }

    /// <summary>Smaller than <see cref="SmallestScreen"/>, the farm's text would be too small to read.</summary>
    [WindowFact]
    public void ATooNarrowWindowOpensAtTheSmallestWidth()
    {
        string shot = Path.Combine(_workDirectory, "narrow.png");

        var outcome = Run(shot, "--size", "200x900");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var image = PngImage.Read(shot);
        Assert.Equal((SmallestScreen.Width, 900), (image.Width, image.Height));
    }

    /// <summary>A short screenshot run.</summary>
    private DesktopProgram.Outcome Run(string shot, params string[] extra) =>
        DesktopProgram.RunInWindow(["--screenshot", shot, "--frames", "5",
            "--data-dir", Path.Combine(_workDirectory, "data"), .. extra]);
}
