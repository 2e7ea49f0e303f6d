using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Views.Widgets;

public sealed class AmountTooltipTests
{
    [Theory]
    // Short enough: left alone, the scientific line too.
    [InlineData("1,234,567", 9, "1,234,567")]
    [InlineData("1,000,000,000,000,000<br>1e+15", 40, "1,000,000,000,000,000<br>1e+15")]
    // Broken after the last comma that fits, as often as needed; a group is never split.
    [InlineData("41,453,247", 7, "41,453,<br>247")]
    [InlineData("1,000,000,000,000,000<br>1e+15", 9, "1,000,<br>000,000,<br>000,000<br>1e+15")]
    // Narrower than one group: the row stays whole rather than break inside a number.
    [InlineData("123,456", 2, "123,456")]
    public void ALongRowOfDigitsBreaksBetweenGroups(string text, int widest, string expected)
    {
        Assert.Equal(expected, AmountTooltip.BreakAtCommas(text, widest));
    }
}
