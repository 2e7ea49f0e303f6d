/*
 * Checks the title text for a farm level, or for none, and that Show passes a title on only when
 * the level differs from the one before.
 */
using Eggstack.Desktop.App;

namespace Eggstack.Desktop.Tests.App;

public class WindowTitleTests
{
    [Theory]
    [InlineData(null, "Eggstack")]
    [InlineData(1, "Eggstack — Farm level 1")]
    [InlineData(12, "Eggstack — Farm level 12")]
    [InlineData(10000, "Eggstack — Farm level 10000")]
    public void TheTitleNamesTheFarmLevel(int? level, string expected)
    {
        Assert.Equal(expected, WindowTitle.For(level));
    }

    [Fact]
    public void TheWindowIsRetitledOnlyWhenTheLevelChanges()
    {
        var titles = new List<string>();
        var title = new WindowTitle(titles.Add);

        // The leading nulls set no title, since no level is the starting state; the closing null
        // does, because it follows level 4.
        foreach (int? level in new int?[] { null, null, 3, 3, 3, 4, 4, null })
            title.Show(level);

        Assert.Equal(["Eggstack — Farm level 3", "Eggstack — Farm level 4", "Eggstack"], titles);
    }
}
