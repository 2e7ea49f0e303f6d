using System.Numerics;
using Eggstack.Desktop.Input;

namespace Eggstack.Desktop.Tests.Input;

public class DpiPointerTests
{
    /// <summary>A window of 540x960 screen units at each scale; the cursor at its middle, in the platform's units.</summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.25f, true)]
    [InlineData(1.5f, true)]
    [InlineData(2f, true)]
    [InlineData(2f, false)]
    [InlineData(3f, false)]
    public void TheWindowsMiddleIsTheGamesMiddleAtEveryScale(float scale, bool cursorInRenderPixels)
    {
        var screen = new Vector2(540f, 960f);
        Vector2 render = screen * scale;
        Vector2 cursor = cursorInRenderPixels ? render / 2f : screen / 2f;

        Vector2 mapped = DpiPointer.ToScreen(cursor, screen, render, cursorInRenderPixels);

        Assert.Equal(270f, mapped.X, precision: 3);
        Assert.Equal(480f, mapped.Y, precision: 3);
    }

    [Fact]
    public void AWindowResizedOnAScaledScreenKeepsItsOwnRatio()
    {
        // Stretched to 800x600 screen units at 1.5: the bottom-right pixel is the game's bottom-right corner.
        Vector2 mapped = DpiPointer.ToScreen(new Vector2(1200f, 900f), new Vector2(800f, 600f), new Vector2(1200f, 900f), cursorInRenderPixels: true);

        Assert.Equal(new Vector2(800f, 600f), mapped);
    }

    [Fact]
    public void AMinimisedWindowWithNoPixelsLeavesTheCursorAlone()
    {
        Assert.Equal(new Vector2(5f, 7f), DpiPointer.ToScreen(new Vector2(5f, 7f), Vector2.Zero, Vector2.Zero, cursorInRenderPixels: true));
    }
}
