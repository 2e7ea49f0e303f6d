using Eggstack.Engine.Ads;
using Eggstack.Engine.Time;
using Eggstack.Engine.Platform;
using Eggstack.Game.Ads;
using Eggstack.Game.Config;

namespace Eggstack.Game.Tests.Ads;

public sealed class AdsConfigTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "eggstack-ads-config-tests", Guid.NewGuid().ToString("N"));

    public AdsConfigTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string ShippedText => File.ReadAllText(Path.Combine(ConfigLoader.ForProgram().ConfigDirectory, "ads.json"));

    [Fact]
    public void ShippedSettingsGiveEveryPlacementItsUnitAndMakeAWorkingNetwork()
    {
        AdsConfig config = AdsConfig.Load(ConfigLoader.ForProgram());

        foreach (AdPlacement placement in AdManager.Placements)
            Assert.Equal(placement.RewardType, config.units[placement.UnitId].rewardType);
        Assert.Equal([AdNetwork.SimulatedDeviceId], config.testDeviceIds);
        AdNetworkConfig network = config.ToNetworkConfig();
        Assert.Empty(network.Validate());
        using var built = new AdNetwork(network, new ManualWallClock(new DateTime(2025, 1, 1)), new SeededRandom(1));
        Assert.Equal(AdManager.Placements.Select(p => p.UnitId).Order(), built.UnitIds.Order());
    }

    [Fact]
    public void PlacementTableHasSevenDistinctUnitsAndRewardTypes()
    {
        Assert.Equal(7, AdManager.Placements.Select(p => p.UnitId).Distinct().Count());
        Assert.Equal(7, AdManager.Placements.Select(p => p.RewardType).Distinct().Count());
    }

    [Theory]
    [InlineData("\"fillRate\": 1.0", "\"fillRate\": 1.5", "ads.json: fillRate must be between 0 and 1 (it is 1.5)")]
    [InlineData("\"loadDelaySeconds\": 1.5", "\"loadDelaySeconds\": -1", "ads.json: loadDelaySeconds must be a number of seconds of at least 0 (it is -1)")]
    [InlineData("\"countdownSeconds\": 5.0", "\"countdownSeconds\": \"five\"", "ads.json: countdownSeconds ")]
    [InlineData("\"fillRate\"", "\"fill_rate\"", "fill_rate")]
    [InlineData("[ \"EGGSTACK-SIMULATED-DEVICE\" ]", "[ \" \" ]", "ads.json: testDeviceIds[0] must not be empty")]
    [InlineData("\"rewardType\": \"golden_mushroom\", \"rewardAmount\": 1", "\"rewardType\": \"golden_mushroom\", \"rewardAmount\": -2",
        "ads.json: units[\"eggstack-rewarded-golden-mushroom\"].rewardAmount must be a number of at least 0 (it is -2)")]
    [InlineData("\"eggstack-rewarded-fever-boost\": { \"rewardType\": \"boost_fever\", \"rewardAmount\": 1 },", "",
        "ads.json: units[\"eggstack-rewarded-fever-boost\"] is missing: the FeverBoostAdId placement needs its ad unit")]
    [InlineData("\"rewardType\": \"boost_fever\"", "\"rewardType\": \"boost_profit\"",
        "ads.json: units[\"eggstack-rewarded-fever-boost\"].rewardType must be \"boost_fever\" for the FeverBoostAdId placement (it is \"boost_profit\")")]
    public void BadValueStopsTheStartNamingFileAndField(string shipped, string replacement, string expected)
    {
        string text = ShippedText;
        Assert.Contains(shipped, text);
        File.WriteAllText(Path.Combine(_folder, "ads.json"), text.Replace(shipped, replacement, StringComparison.Ordinal));

        var error = Assert.Throws<ConfigException>(() => AdsConfig.Load(new ConfigLoader(_folder)));

        Assert.Equal("ads.json", error.FileName);
        Assert.Contains(expected, error.Message);
    }
}
