using System.Numerics;
using Eggstack.Desktop.Graphics;

namespace Eggstack.Desktop.Tests.Graphics;

public class GameColumnTests
{
    [Theory]
    [InlineData(540f, 960f, 0f, 540f)]    // the default portrait window: all game
    [InlineData(720f, 960f, 0f, 720f)]    // exactly 3:4: still all game
    [InlineData(1280f, 720f, 370f, 540f)] // landscape: a 3:4 column in the middle
    [InlineData(1920f, 1080f, 555f, 810f)]
    [InlineData(1001f, 1000f, 125f, 750f)] // odd widths floor to whole pixels
    public void AWindowWiderThanThreeByFourShowsTheGameInACentredColumn(float width, float height, float left, float columnWidth)
    {
        GameColumn column = GameColumn.For(new Vector2(width, height));

        Assert.Equal(new GameColumn(left, new Vector2(columnWidth, height)), column);
        Assert.Equal(left > 0f, column.HasBars);
    }
}
