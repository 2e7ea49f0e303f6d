using System.Numerics;
using Eggstack.Desktop.Tests.Support;

namespace Eggstack.Desktop.Tests;

/// <summary>
/// A fresh game in a real window, past its loading screen: the farm header and the first line are
/// where the game's own layout puts them in a window of that size, told by the colours of the rows
/// of the PNG the program writes.
/// </summary>
public sealed class FreshGameScreenshotTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // The loading screen takes about 175 frames; the farm then has two seconds to settle.
    private const int Frames = 300;

    // Rows this close to an edge may show either side of it (outlines, the stroke of a rounded corner).
    private const int EdgeMargin = 3;

    private readonly string _workDirectory =
        Path.Combine(Path.GetTempPath(), "eggstack-desktop-tests", Guid.NewGuid().ToString("N"));

    public FreshGameScreenshotTests() => Directory.CreateDirectory(_workDirectory);

    public void Dispose() => Directory.Delete(_workDirectory, recursive: true);

    [WindowFact]
    public void TheHeaderAndTheFirstLineAreDrawnWhereTheLayoutPutsThem()
    {
        GameFirstView expected = GameFirstView.At(new Vector2(Width, Height));
        string shot = Path.Combine(_workDirectory, "fresh.png");

        var outcome = DesktopProgram.RunInWindow("--screenshot", shot, "--frames", Frames.ToString(),
            "--size", $"{Width}x{Height}", "--data-dir", Path.Combine(_workDirectory, "data"));

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var image = PngImage.Read(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        AssertHeader(new ScreenshotRows(image, 0, Width), expected);
        // Right of the egg shaft, which stands over the left end of every line.
        AssertFirstLine(new ScreenshotRows(image, (int)MathF.Ceiling(expected.ShaftRight) + EdgeMargin, Width), expected);
    }

    // The bar runs across the window from its top to its lower edge; under its shadow the bar is gone
    // (a round button of the same cream may sit there, but no band across the window).
    private static void AssertHeader(ScreenshotRows rows, GameFirstView expected)
    {
        uint bar = ScreenshotRows.Pixel(expected.HeaderColour);
        foreach (int y in new[] { 0, RowAbove(expected.HeaderBottom) })
        {
            Assert.True(rows.Dominant(y) == bar,
                $"Row {y} should show the header bar ({ScreenshotRows.Describe(bar)}), not mostly {ScreenshotRows.Describe(rows.Dominant(y))}.");
        }
        int edge = RowBelow(expected.HeaderBottom);
        Assert.True(rows.Dominant(edge) != bar, $"Row {edge}, under the bar's lower edge at {expected.HeaderBottom:F1}, is still mostly the bar.");
        int below = RowBelow(expected.HeaderShadowBottom);
        for (int y = below; y < below + 10; y++)
        {
            Assert.True(rows.Count(y, bar) * 4 < Width,
                $"Row {y}, under the header's shadow at {expected.HeaderShadowBottom:F1}, is still a quarter or more the bar's colour.");
        }
    }

    // The line's picture fills the rows from its top to its bottom and no others; its wall and its floor
    // lie in the bands the layout gives them.
    private static void AssertFirstLine(ScreenshotRows rows, GameFirstView expected)
    {
        int top = RowAbove(expected.LineTop);
        int bottom = RowBelow(expected.LineBottom);
        // The meadow around the line, as the rows a little way above and below it show it.
        HashSet<uint> meadow = rows.DominantColours(top - 15, top);
        meadow.UnionWith(rows.DominantColours(bottom, bottom + 15));
        foreach (int y in new[] { top, bottom })
            Assert.True(meadow.Contains(rows.Dominant(y)), $"Row {y}, just outside the first line, is not the meadow around it.");
        for (int y = RowBelow(expected.LineTop); y <= RowAbove(expected.LineBottom); y++)
            Assert.False(meadow.Contains(rows.Dominant(y)), $"Row {y}, inside the first line ({expected.LineTop:F1} to {expected.LineBottom:F1}), shows the meadow.");

        uint wall = ScreenshotRows.Pixel(expected.WallColour);
        float wallHeight = expected.LineWallBottom - expected.LineTop;
        // Below the beam along its top and above the shadow where it meets the floor.
        for (int y = (int)(expected.LineTop + wallHeight * 0.3f); y <= (int)(expected.LineWallBottom - wallHeight * 0.1f); y++)
            Assert.True(rows.Dominant(y) == wall, $"Row {y} should be the first line's wall ({ScreenshotRows.Describe(wall)}), not mostly {ScreenshotRows.Describe(rows.Dominant(y))}.");

        uint floor = ScreenshotRows.Pixel(expected.FloorColour);
        int firstFloorRow = RowBelow(expected.LineWallBottom);
        int[] floorRows = Enumerable.Range(firstFloorRow, RowAbove(expected.LineFloorBottom) - firstFloorRow + 1).ToArray();
        Assert.DoesNotContain(floorRows, y => rows.Dominant(y) == wall);
        // Every other lane is a lighter furrow; the floor's own colour holds the rest.
        int floorColoured = floorRows.Count(y => rows.Dominant(y) == floor);
        Assert.True(floorColoured * 3 >= floorRows.Length,
            $"Only {floorColoured} of the {floorRows.Length} floor rows ({floorRows[0]} to {floorRows[^1]}) are mostly the floor colour {ScreenshotRows.Describe(floor)}.");
    }

    /// <summary>The row a margin above an edge.</summary>
    private static int RowAbove(float edge) => (int)MathF.Floor(edge) - EdgeMargin;

    /// <summary>The row a margin below an edge.</summary>
    private static int RowBelow(float edge) => (int)MathF.Ceiling(edge) + EdgeMargin;
}
