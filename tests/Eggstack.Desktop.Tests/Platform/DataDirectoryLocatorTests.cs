/*
 * Checks the order in which the data folder is chosen: the command line's path as it stands, then
 * an absolute XDG_DATA_HOME, then the home folder. An empty or relative XDG_DATA_HOME is passed
 * over.
 */
using Eggstack.Desktop.Platform;

namespace Eggstack.Desktop.Tests.Platform;

public class DataDirectoryLocatorTests
{
    [Theory]
    [InlineData("/saves/here", "/xdg", "/saves/here")]
    [InlineData(null, "/xdg", "/xdg/eggstack")]
    [InlineData(null, null, "/home/player/.local/share/eggstack")]
    [InlineData(null, "", "/home/player/.local/share/eggstack")]
    [InlineData(null, "relative/data", "/home/player/.local/share/eggstack")]
    public void CommandLineThenXdgDataHomeThenHome(string? commandLine, string? xdgDataHome, string expected)
    {
        string located = DataDirectoryLocator.Locate(
            commandLine,
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            "/home/player");

        Assert.Equal(expected, located);
    }
}
