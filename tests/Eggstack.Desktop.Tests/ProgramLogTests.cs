using Eggstack.Desktop.Tests.Support;

namespace Eggstack.Desktop.Tests;

/// <summary>What a run prints: nothing at all for a player, everything on stderr with --verbose.</summary>
public sealed class ProgramLogTests : IDisposable
{
    private readonly string _workDirectory =
        Path.Combine(Path.GetTempPath(), "eggstack-desktop-tests", Guid.NewGuid().ToString("N"));

    public ProgramLogTests() => Directory.CreateDirectory(_workDirectory);

    public void Dispose() => Directory.Delete(_workDirectory, recursive: true);

    [WindowFact]
    public void RaylibSpeaksOnlyWithVerboseAndThenOnStderr()
    {
        var quiet = Run();
        var verbose = Run("--verbose");

        Assert.True(quiet.ExitCode == 0 && verbose.ExitCode == 0, $"{quiet}\n{verbose}");
        Assert.True(quiet.StandardOutput.Length == 0 && quiet.StandardError.Length == 0, $"A plain run printed:\n{quiet}");
        Assert.Contains("raylib Info: Initializing raylib", verbose.StandardError);
        Assert.DoesNotContain("raylib", verbose.StandardOutput);
        // Where the machine has no sound card (a virtual display usually has none), the game says so once.
        if (verbose.StandardError.Contains("AUDIO: Failed to initialize playback device"))
            Assert.Single(verbose.StandardError.Split('\n'), line => line.Contains("No sound device"));
    }

    private DesktopProgram.Outcome Run(params string[] extra) =>
        DesktopProgram.RunInWindow(["--screenshot", Path.Combine(_workDirectory, "shot.png"), "--frames", "5",
            "--data-dir", Path.Combine(_workDirectory, "data"), .. extra]);
}
