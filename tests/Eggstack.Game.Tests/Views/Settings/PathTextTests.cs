/*
 * Checks that PathText.ShortenMiddle leaves a fitting path alone and otherwise puts one ellipsis
 * character, counted in the limit, in place of its middle.
 */
using Eggstack.Game.Views.Settings;

namespace Eggstack.Game.Tests.Views.Settings;

public class PathTextTests
{
    /// <summary>
    /// The path has 31 characters. A limit of 30 keeps 14 from the start and 15 from the end.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.local/share/eggstack", 40, "/home/ann/.local/share/eggstack")]
    [InlineData("/home/ann/.local/share/eggstack", 31, "/home/ann/.local/share/eggstack")]
    [InlineData("/home/ann/.local/share/eggstack", 30, "/home/ann/.loc…/share/eggstack")]
    [InlineData("/home/ann/.local/share/eggstack", 11, "/home…stack")]
    public void APathTooLongLosesItsMiddleAndKeepsBothEnds(string path, int max, string shown)
    {
        string shortened = PathText.ShortenMiddle(path, max);

        Assert.Equal(shown, shortened);
        Assert.True(shortened.Length <= max);
    }
}
