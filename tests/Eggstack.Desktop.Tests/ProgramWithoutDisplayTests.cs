/*
 * Runs the program outside any virtual screen, once with DISPLAY removed (null) and once naming a
 * display that should not answer, and expects exit code 1 with the matching reason on stderr.
 */
using Eggstack.Desktop.Tests.Support;

namespace Eggstack.Desktop.Tests;

/// <summary>The real program started where no window can open: it must say so and exit, not crash.</summary>
public sealed class ProgramWithoutDisplayTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-no-display", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test never creates this directory and Directory.Delete throws on a missing one, so
        // look first.
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }

    [LinuxTheory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":987", "the X display :987 does not answer")]
    public void WithNoDisplayTheRunEndsWithItsReasonAndExitCodeOne(string? display, string reason)
    {
        var outcome = DesktopProgram.RunWithDisplay(display, "--data-dir", _dataDirectory);

        Assert.True(outcome.ExitCode == 1, outcome.ToString());
        Assert.Contains($"eggstack: cannot open the game window: no display: {reason}", outcome.StandardError);
    }
}
