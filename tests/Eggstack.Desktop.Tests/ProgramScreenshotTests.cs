/*
 * Starts the built program as a separate process through DesktopProgram and judges it by its exit
 * code, its printed text and the PNG it leaves behind. The window tests pass --screenshot with
 * --frames, then decode the picture with PngImage and compare packed 0xRRGGBBAA pixels. They check
 * the exit code before opening the picture, so a failed run reports its captured output instead of
 * a missing file. xUnit builds a new instance for each test case, so each case has its own work
 * directory, made in the constructor and deleted in Dispose.
 */
using Eggstack.Desktop.Graphics;
using Eggstack.Desktop.Tests.Support;
using Eggstack.Game.Scene.Art;
using Raylib_cs;

namespace Eggstack.Desktop.Tests;

/// <summary>The real program in a real window, judged by the PNG it writes.</summary>
public sealed class ProgramScreenshotTests : IDisposable
{
    private readonly string _workDirectory =
        Path.Combine(Path.GetTempPath(), "eggstack-desktop-tests", Guid.NewGuid().ToString("N"));

    public ProgramScreenshotTests() => Directory.CreateDirectory(_workDirectory);

    public void Dispose() => Directory.Delete(_workDirectory, recursive: true);

    [WindowFact]
    public void ScreenshotRunWritesAWindowSizedPngThatShowsSomething()
    {
        string shot = Path.Combine(_workDirectory, "shot.png");
        // Only named here, not created, so finding it after the run proves that the program made
        // it.
        string data = Path.Combine(_workDirectory, "data");

        var outcome = DesktopProgram.RunInWindow(
            "--screenshot", shot, "--frames", "30", "--size", "540x960", "--data-dir", data);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{outcome}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.Pixels.Distinct().Skip(1).Any(), "The screenshot is one flat colour.");
        Assert.True(Directory.Exists(data), "The data directory was not created.");
    }

    [WindowFact]
    public void ALandscapeWindowShowsTheFarmInAPortraitColumnBetweenBars()
    {
        string shot = Path.Combine(_workDirectory, "landscape.png");

        var outcome = DesktopProgram.RunInWindow("--screenshot", shot, "--frames", "30", "--size", "1280x720",
            "--data-dir", Path.Combine(_workDirectory, "data"));

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var image = PngImage.Read(shot);
        Color bar = RaylibGraphicsBackend.BarColour;
        // Packed like PngImage pixels, with full alpha. The casts to uint come before the shifts
        // because a byte would otherwise be promoted to a signed int.
        uint barPixel = (uint)bar.R << 24 | (uint)bar.G << 16 | (uint)bar.B << 8 | 0xFF;
        // The column is 540 wide from x 370: bars fill 0-369 and 910-1279 from top to bottom.
        foreach (int x in new[] { 0, 369, 910, 1279 })
        {
            // 369 and 910 are the bars' innermost pixels, so a column even one pixel too wide on
            // either side fails.
            foreach (int y in new[] { 0, 360, 719 })
                Assert.Equal(barPixel, image.PixelAt(x, y));
        }
        // Along the middle row at least 501 of the 540 pixels must differ from the bar, which
        // leaves 39 that may share its colour.
        Assert.True(Enumerable.Range(370, 540).Count(x => image.PixelAt(x, 360) != barPixel) > 500, "The game's column is not drawn.");
    }

    [WindowFact]
    public void TheGalleryShowsTheArtAndSavesNothing()
    {
        string shot = Path.Combine(_workDirectory, "gallery.png");
        string data = Path.Combine(_workDirectory, "data");

        var outcome = DesktopProgram.RunInWindow("--gallery", "--screenshot", shot, "--frames", "30", "--data-dir", data);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        // The postcard has the road across its top, where the game would still show its loading meadow.
        uint road = ScreenshotRows.Pixel(Palette.Road);
        var image = PngImage.Read(shot);
        // The threshold is a fiftieth of the picture, so it follows the window size: 540x960 would
        // need more than 10368 road pixels.
        Assert.True(image.Pixels.Count(pixel => pixel == road) > image.Pixels.Count / 50, "No road in view: this is not the gallery.");
        Assert.False(Directory.Exists(Path.Combine(data, "saves")), "The gallery wrote saves.");
    }

    [Theory]
    [InlineData("--size", "huge")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--no-such-option")]
    public void BadArgumentsStopBeforeAWindowOpensWithTheReason(params string[] arguments)
    {
        var outcome = DesktopProgram.RunWithoutWindow(arguments);

        Assert.True(outcome.ExitCode != 0, outcome.ToString());
        Assert.Contains("--", outcome.StandardError);
        Assert.Contains("--help", outcome.StandardError);
    }

    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        // Requested help belongs on stdout with exit code 0, while refused arguments explain
        // themselves on stderr.
        var outcome = DesktopProgram.RunWithoutWindow("--help");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Contains("--screenshot FILE", outcome.StandardOutput);
    }
}
