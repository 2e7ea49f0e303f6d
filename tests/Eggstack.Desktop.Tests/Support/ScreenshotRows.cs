using Eggstack.Engine.Rendering;

namespace Eggstack.Desktop.Tests.Support;

/// <summary>The rows of a screenshot between two columns, told apart by the colour most of their pixels have.</summary>
public sealed class ScreenshotRows
{
    private readonly PngImage _image;
    private readonly int _fromX;
    private readonly int _toX;

    /// <param name="image">The screenshot.</param>
    /// <param name="fromX">The first column looked at.</param>
    /// <param name="toX">The column after the last one looked at.</param>
    public ScreenshotRows(PngImage image, int fromX, int toX)
    {
        if (fromX < 0 || toX > image.Width || fromX >= toX)
            throw new ArgumentOutOfRangeException(nameof(fromX), $"Columns {fromX} to {toX} are not inside a {image.Width} pixel wide image.");
        _image = image;
        _fromX = fromX;
        _toX = toX;
    }

    /// <summary>A colour as the screenshot holds it (0xRRGGBBAA, drawn opaque).</summary>
    public static uint Pixel(Rgba colour) => (uint)colour.R << 24 | (uint)colour.G << 16 | (uint)colour.B << 8 | 0xFF;

    /// <summary>The colour most pixels of row <paramref name="y"/> have.</summary>
    public uint Dominant(int y) =>
        Row(y).GroupBy(pixel => pixel).MaxBy(group => group.Count())!.Key;

    /// <summary>How many pixels of row <paramref name="y"/> are exactly <paramref name="pixel"/>.</summary>
    public int Count(int y, uint pixel) => Row(y).Count(p => p == pixel);

    /// <summary>The dominant colours of rows <paramref name="fromY"/> to <paramref name="toY"/>, both included.</summary>
    public HashSet<uint> DominantColours(int fromY, int toY) =>
        Enumerable.Range(fromY, toY - fromY + 1).Select(Dominant).ToHashSet();

    /// <summary>A pixel as text for failure messages, e.g. #D8B69C.</summary>
    public static string Describe(uint pixel) => $"#{pixel >> 8:X6}";

    private IEnumerable<uint> Row(int y)
    {
        if (y < 0 || y >= _image.Height)
            throw new ArgumentOutOfRangeException(nameof(y), y, $"Row {y} is outside a {_image.Height} pixel high image.");
        for (int x = _fromX; x < _toX; x++)
            yield return _image.PixelAt(x, y);
    }
}
