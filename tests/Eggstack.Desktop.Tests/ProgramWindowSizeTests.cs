/*
 * Requests a 200x900 window and reads the size that really opened from the screenshot's
 * dimensions.
 */
using Eggstack.Desktop.Tests.Support;
using Eggstack.Game.Scene;

namespace Eggstack.Desktop.Tests;

/// <summary>The window never opens smaller than the farm is laid out for (see <see cref="SmallestScreen"/>).</summary>
public sealed class ProgramWindowSizeTests : IDisposable
{
    private readonly string _workDirectory =
        Path.Combine(Path.GetTempPath(), "eggstack-desktop-tests", Guid.NewGuid().ToString("N"));

    public ProgramWindowSizeTests() => Directory.CreateDirectory(_workDirectory);

    public void Dispose() => Directory.Delete(_workDirectory, recursive: true);

    [WindowFact]
    public void ATooSmallWindowOpensAtTheSmallestSize()
    {
        string shot = Path.Combine(_workDirectory, "small.png");

        var outcome = DesktopProgram.RunInWindow("--screenshot", shot, "--frames", "5", "--size", "200x900",
            "--data-dir", Path.Combine(_workDirectory, "data"));

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var image = PngImage.Read(shot);
        // Only the width is raised: the height of 900 must survive unchanged, so the size is not
        // scaled as a whole. The request tests the limit only while SmallestScreen.Width is above
        // 200.
        Assert.Equal((SmallestScreen.Width, 900), (image.Width, image.Height));
    }
}
