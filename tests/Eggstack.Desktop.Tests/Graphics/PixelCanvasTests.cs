/*
 * Paints shapes on a small in-memory canvas and reads single pixels back, so no window is needed.
 * The shape cases come from a table that pairs a paint action with pixels it must fill and pixels
 * it must leave empty. Separate tests check the blending of partial coverage and partial alpha,
 * and the outline of the painted window icon.
 */
using System.Numerics;
using Eggstack.Desktop.Graphics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Desktop.Tests.Graphics;

public class PixelCanvasTests
{
    private static readonly Rgba Red = new(255, 0, 0);

    /// <summary>A 10-pixel canvas of 10 units: one unit a pixel, the origin at the centre, y up.</summary>
    public static TheoryData<string, Action<IRigCanvas>, (int X, int Y)[], (int X, int Y)[]> Shapes => new()
    {
        { "rectangle", c => c.FillRoundedRect(new Vector2(-3f, 3f), new Vector2(2f, 2f), 0f, Red), [(1, 1), (2, 2)], [(3, 3), (1, 7)] },
        { "rounded corner", c => c.FillRoundedRect(Vector2.Zero, new Vector2(10f, 10f), 4f, Red), [(5, 5), (0, 5), (5, 9)], [(0, 0), (9, 9)] },
        { "ellipse", c => c.FillEllipse(Vector2.Zero, new Vector2(4f, 2f), Red), [(3, 4), (6, 5)], [(5, 2), (5, 7)] },
        { "triangle, clockwise", c => c.FillTriangle(new Vector2(-5f, -5f), new Vector2(-5f, 5f), new Vector2(5f, -5f), Red), [(1, 8)], [(8, 1)] },
        { "triangle, anticlockwise", c => c.FillTriangle(new Vector2(-5f, -5f), new Vector2(5f, -5f), new Vector2(-5f, 5f), Red), [(1, 8)], [(8, 1)] },
        { "line", c => c.DrawLine(new Vector2(-5f, 0f), new Vector2(5f, 0f), 2f, Red), [(0, 4), (9, 5)], [(5, 2), (5, 7)] },
    };

    /// <summary>
    /// Inside pixels must equal the paint colour exactly, so they have to be fully covered. Outside
    /// pixels must have zero alpha, so even a faint smoothed edge there fails. Pixel rows count
    /// downwards while canvas y points up: the rectangle centred on y 3 fills rows 1 and 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachShapeCoversItsPixelsAndNoOthers(string shape, Action<IRigCanvas> paint, (int X, int Y)[] inside, (int X, int Y)[] outside)
    {
        var canvas = new PixelCanvas(10, 10f);

        paint(canvas);

        foreach (var (x, y) in inside)
            Assert.True(canvas.PixelAt(x, y) == Red, $"The {shape} left ({x}, {y}) as {canvas.PixelAt(x, y)}.");
        foreach (var (x, y) in outside)
            Assert.True(canvas.PixelAt(x, y).A == 0, $"The {shape} painted ({x}, {y}).");
    }

    [Fact]
    public void AnEdgeIsSmoothedAndAHalfSeeThroughColourMixesWithWhatIsBelow()
    {
        var canvas = new PixelCanvas(10, 10f);
        canvas.FillRoundedRect(Vector2.Zero, new Vector2(10f, 10f), 0f, new Rgba(0, 0, 255));
        canvas.FillRoundedRect(new Vector2(-2.5f, 0f), new Vector2(5f, 10f), 0f, Red.WithAlpha(0.5f));
        // Covers the left half of the last column of pixels.
        canvas.FillRoundedRect(new Vector2(4.75f, 0f), new Vector2(0.5f, 2f), 0f, Rgba.White);

        // Half of 255 is 127.5: the red over opaque blue rounds to 128 and the blue that remains
        // to 127.
        Assert.Equal(new Rgba(128, 0, 127), canvas.PixelAt(0, 5));
        Assert.Equal(new Rgba(0, 0, 255), canvas.PixelAt(5, 5));
        // The white strip spans x 4.5 to 5, half of the pixel from 4 to 5, so red and green rise
        // halfway to 255 while blue is already full.
        Assert.Equal(new Rgba(128, 128, 255), canvas.PixelAt(9, 5));
    }

    [Fact]
    public void TheIconIsAnUprightEggOnASeeThroughSquare()
    {
        var icon = WindowIcon.Paint();
        // Both helpers count the pixels with some paint in one row or column, so smoothed edge
        // pixels count too.
        int Row(int y) => Enumerable.Range(0, icon.Size).Count(x => icon.PixelAt(x, y).A > 0);
        int Column(int x) => Enumerable.Range(0, icon.Size).Count(y => icon.PixelAt(x, y).A > 0);
        int middle = icon.Size / 2;

        Assert.Equal(0, icon.PixelAt(0, 0).A);
        Assert.Equal(0, icon.PixelAt(icon.Size - 1, icon.Size - 1).A);
        // Sixteen rows below the middle, since rows grow downwards.
        Assert.Equal(Palette.Cream, icon.PixelAt(middle, middle + 16));
        Assert.True(Column(middle) > Row(middle), "The egg is wider than it is tall.");
        Assert.True(Column(middle) > icon.Size * 3 / 4, "The egg does not fill the icon's height.");
    }
}
