/*
 * Checks the settings of the simulated ad network: which values are refused, how they are read
 * from JSON and that a running network keeps its own set of units. The refusal cases take a fresh
 * valid configuration from Sound, spoil one setting and expect the field to be named both by
 * Validate and by the exception of the AdNetwork constructor.
 */
using System.Text.Json;
using Eggstack.Engine.Ads;

namespace Eggstack.Engine.Tests.Ads;

public sealed class AdNetworkConfigTests
{
    /// <summary>
    /// Each row pairs a change that spoils the settings with text the problem must contain. NaN has
    /// its own row because it is neither below 0 nor above 1, so a plain check of those two bounds
    /// would miss it.
    /// </summary>
    public static TheoryData<Action<AdNetworkConfig>, string> BadSettings => new()
    {
        { c => c.FillRate = 1.5, "FillRate" },
        { c => c.FillRate = -0.1, "FillRate" },
        { c => c.FillRate = double.NaN, "FillRate" },
        { c => c.LoadDelaySeconds = -1, "LoadDelaySeconds" },
        { c => c.CountdownSeconds = double.PositiveInfinity, "CountdownSeconds" },
        { c => c.Units["unit-a"].RewardType = " ", "Units[\"unit-a\"].RewardType" },
        { c => c.Units["unit-a"].RewardAmount = -2, "Units[\"unit-a\"].RewardAmount" },
        { c => c.Units[""] = new AdUnitConfig { RewardType = "x" }, "empty unit identifier" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void ValidationNamesTheBadField(Action<AdNetworkConfig> spoil, string field)
    {
        AdNetworkConfig config = Sound();
        spoil(config);

        Assert.Contains(config.Validate(), problem => problem.Contains(field, StringComparison.Ordinal));
        var refused = Assert.Throws<ArgumentException>(() => new AdNetwork(config, new Engine.Time.ManualWallClock(default), new ScriptedRandom()));
        Assert.Contains(field, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SoundSettingsHaveNoProblems() => Assert.Empty(Sound().Validate());

    [Fact]
    public void FillsFromJson()
    {
        const string json = """
            { "fillRate": 0.8, "loadDelaySeconds": 2, "countdownSeconds": 5,
              "units": { "unit-a": { "rewardType": "bonus_a", "rewardAmount": 1 } } }
            """;

        // The Web options match camelCase names, so fillRate fills FillRate.
        AdNetworkConfig config = JsonSerializer.Deserialize<AdNetworkConfig>(json, JsonSerializerOptions.Web)!;

        Assert.Empty(config.Validate());
        Assert.Equal(0.8, config.FillRate);
        Assert.Equal("bonus_a", config.Units["unit-a"].RewardType);
    }

    [Fact]
    public void ChangingTheSettingsLaterDoesNotChangeARunningNetwork()
    {
        AdNetworkConfig config = Sound();
        using var network = new AdNetwork(config, new Engine.Time.ManualWallClock(default), new ScriptedRandom());

        // Empties the caller's dictionary only, so the network must still list unit-a.
        config.Units.Clear();

        Assert.Equal(["unit-a"], network.UnitIds);
    }

    private static AdNetworkConfig Sound() => new()
    {
        Units = { ["unit-a"] = new AdUnitConfig { RewardType = "bonus_b", RewardAmount = 1 } },
    };
}
