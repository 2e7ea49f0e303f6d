/*
 * Checks that ResourceConfig.Validate accepts a positive egg speed and rejects others with a
 * ConfigException naming the file and the field.
 */
using Eggstack.Game.Config;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Workers.Resources;

public class ResourceConfigTests
{
    /// <summary>
    /// NaN and infinity need their own rows, since a plain "&lt;= 0" test is false for both.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AnEggSpeedThatIsNotAPositiveNumberStopsTheStart(float speed)
    {
        var config = new ResourceConfig { resourceSpeed = speed };

        var error = Assert.Throws<ConfigException>(() => config.Validate(new ConfigValidator("resource.json")));

        Assert.Contains("resource.json", error.Message);
        Assert.Contains(nameof(ResourceConfig.resourceSpeed), error.Message);
    }

    [Fact]
    public void APositiveEggSpeedPasses() =>
        new ResourceConfig { resourceSpeed = 0.5f }.Validate(new ConfigValidator("resource.json"));
}
