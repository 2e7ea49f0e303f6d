/*
 * Tests the order in which the data directory is chosen: an override is used as given, then
 * XDG_DATA_HOME with eggstack appended, then .local/share/eggstack under HOME. A blank override
 * and an empty or relative XDG value count as not set.
 */
using Eggstack.Engine.Platform;

namespace Eggstack.Engine.Tests.Platform;

public class DataDirectoryResolverTests
{
    [Theory]
    [InlineData("/tmp/override", "/xdg", "/home/ann", "/tmp/override")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/eggstack")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/eggstack")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/eggstack")]
    [InlineData("  ", null, "/home/ann", "/home/ann/.local/share/eggstack")]
    public void ResolvesOverrideThenXdgDataHomeThenHome(string? overridePath, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        string resolved = DataDirectoryResolver.Resolve(overridePath, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void ARelativeOverrideBecomesAbsolute()
    {
        // The lookup knows no variables, so the result can come only from the override.
        string resolved = DataDirectoryResolver.Resolve("saves-here", _ => null);

        Assert.True(Path.IsPathRooted(resolved));
        Assert.EndsWith("saves-here", resolved);
    }
}
