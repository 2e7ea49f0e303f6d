/*
 * Checks how nested clip rectangles combine and how fractional rectangles become whole pixels. A
 * push returns the part of the new rectangle that lies inside the clip in force, and a pop returns
 * the clip that applies next, or null once the stack is empty.
 */
using System.Numerics;
using Eggstack.Desktop.Graphics;

namespace Eggstack.Desktop.Tests.Graphics;

public class ClipStackTests
{
    [Fact]
    public void AnInnerClipOnlyNarrowsTheOuterOne()
    {
        var clips = new ClipStack();
        clips.Push(new Vector2(10, 10), new Vector2(100, 100));

        // This clip spans x 50 to 250 and y 0 to 40, the outer one 10 to 110 both ways, so they
        // share x 50 to 110 and y 10 to 40.
        PixelRect inner = clips.Push(new Vector2(50, 0), new Vector2(200, 40));

        Assert.Equal(new PixelRect(50, 10, 60, 30), inner);
    }

    [Fact]
    public void DisjointClipsLeaveNothingToDraw()
    {
        var clips = new ClipStack();
        clips.Push(Vector2.Zero, new Vector2(10, 10));

        PixelRect inner = clips.Push(new Vector2(20, 20), new Vector2(10, 10));

        Assert.Equal(0, inner.Width * inner.Height);
    }

    [Fact]
    public void PoppingRestoresTheOuterClipThenNone()
    {
        var clips = new ClipStack();
        PixelRect outer = clips.Push(Vector2.Zero, new Vector2(100, 100));
        clips.Push(new Vector2(5, 5), new Vector2(10, 10));

        Assert.Equal(outer, clips.Pop());
        Assert.Null(clips.Pop());
    }

    [Fact]
    public void PopWithoutPushIsAnError()
    {
        var clips = new ClipStack();

        var error = Assert.Throws<InvalidOperationException>(() => clips.Pop());
        Assert.Contains("PushClip", error.Message);
    }

    /// <summary>
    /// The near edge rounds down and the far edge up: -3.2 to -1.2 gives -4 to -1, three pixels
    /// wide. A negative width counts as zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 10f, 10f, 0, 0, 11, 11)]
    [InlineData(-3.2f, 4f, 2f, 2f, -4, 4, 3, 2)]
    [InlineData(5f, 5f, -10f, 3f, 5, 5, 0, 3)]
    public void FractionalRectanglesCoverEveryTouchedPixel(float x, float y, float w, float h, int ex, int ey, int ew, int eh)
    {
        Assert.Equal(new PixelRect(ex, ey, ew, eh), PixelRect.Covering(new Vector2(x, y), new Vector2(w, h)));
    }
}
