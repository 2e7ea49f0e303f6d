/*
 * Checks that ads.json is read, validated and turned into a network configuration, both as shipped
 * and after edits. The edited cases replace a piece of the shipped text, write the result to a
 * temporary folder and load it from there. One group expects a ConfigException naming the file and
 * field. Another loads the same file through AdsConfig.Load and through the general ConfigLoader,
 * and requires equal outcomes, then checks whether AdsConfigQuickRead took the file or declined
 * it.
 */
using Eggstack.Engine.Ads;
using Eggstack.Engine.Time;
using Eggstack.Engine.Platform;
using Eggstack.Game.Ads;
using Eggstack.Game.Config;

namespace Eggstack.Game.Tests.Ads;

public sealed class AdsConfigTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so tests running side by side cannot
    /// overwrite each other's ads.json, and Dispose can delete the folder whole.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "eggstack-ads-config-tests", Guid.NewGuid().ToString("N"));

    public AdsConfigTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The edits search this text literally, including its spacing and line breaks, so reformatting
    /// the shipped file breaks them even if its values stay the same.
    /// </summary>
    private static string ShippedText => File.ReadAllText(Path.Combine(ConfigLoader.ForProgram().ConfigDirectory, "ads.json"));

    [Fact]
    public void ShippedSettingsGiveEveryPlacementItsUnitAndMakeAWorkingNetwork()
    {
        AdsConfig config = AdsConfig.Load(ConfigLoader.ForProgram());

        // Compares the file with the placement table in code, as the two state the same unit and
        // reward pairs separately.
        foreach (AdPlacement placement in AdManager.Placements)
            Assert.Equal(placement.RewardType, config.units[placement.UnitId].rewardType);
        Assert.Equal([AdNetwork.SimulatedDeviceId], config.testDeviceIds);
        AdNetworkConfig network = config.ToNetworkConfig();
        // An empty result means the configuration has no problems; only then is a network built
        // from it.
        Assert.Empty(network.Validate());
        using var built = new AdNetwork(network, new ManualWallClock(new DateTime(2025, 1, 1)), new SeededRandom(1));
        // Sorting both sides compares them as sets, so an additional unit in the file fails just
        // as a missing one does.
        Assert.Equal(AdManager.Placements.Select(p => p.UnitId).Order(), built.UnitIds.Order());
    }

    [Fact]
    public void PlacementTableHasSevenDistinctUnitsAndRewardTypes()
    {
        // Units and reward types are both used as keys: RewardOf-style lookups need one placement
        // per unit, and the reward type alone selects the reward operation.
        Assert.Equal(7, AdManager.Placements.Select(p => p.UnitId).Distinct().Count());
        Assert.Equal(7, AdManager.Placements.Select(p => p.RewardType).Distinct().Count());
    }

    /// <summary>
    /// Each row holds the shipped text, its replacement and a part of the expected message.
    /// Changing fillRate from 1.0 to 1.5, for example, must produce the message with the range and
    /// the value found. Where the wording comes only partly from the game, as for "five", the row
    /// checks just the beginning.
    /// </summary>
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
        // Replace leaves the text alone when it finds no match, so without this check an outdated
        // row would test the unedited file.
        Assert.Contains(shipped, text);
        File.WriteAllText(Path.Combine(_folder, "ads.json"), text.Replace(shipped, replacement, StringComparison.Ordinal));

        var error = Assert.Throws<ConfigException>(() => AdsConfig.Load(new ConfigLoader(_folder)));

        // The file name is checked apart from the message, since callers can read it as a
        // property.
        Assert.Equal("ads.json", error.FileName);
        Assert.Contains(expected, error.Message);
    }

    // Edits of the shipped file: ones the start's own pass takes, and ones it must leave to the serializer.
    public static TheoryData<string, string, string, bool> Edits => new()
    {
        { "as shipped", "{\n", "{\n", true },
        { "fields in another order", "\"fillRate\": 1.0,\n  \"countdownSeconds\": 5.0,", "\"countdownSeconds\": 5.0,\n  \"fillRate\": 1.0,", true },
        { "an escaped field name", "\"fillRate\"", "\"fill\\u0052ate\"", true },
        { "a trailing comma", "\"rewardAmount\": 1 }\n  }", "\"rewardAmount\": 1 },\n  },", true },
        { "a bad value", "\"fillRate\": 1.0", "\"fillRate\": 1.5", true },
        { "a field written twice", "\"fillRate\": 1.0,", "\"fillRate\": 1.0, \"fillRate\": 0.5,", false },
        { "a unit written twice", "\"units\": {", "\"units\": { \"eggstack-rewarded-level-up\": { \"rewardType\": \"x\", \"rewardAmount\": 1 },", false },
        { "a field left out", "\"countdownSeconds\": 5.0,", "", false },
        { "a unit's field left out", ", \"rewardAmount\": 1 }", " }", false },
        { "a field of its own", "\"fillRate\": 1.0,", "\"fillRate\": 1.0, \"extra\": 1,", false },
        { "a null unit", "{ \"rewardType\": \"golden_mushroom\", \"rewardAmount\": 1 }", "null", false },
        { "a null device", "\"EGGSTACK-SIMULATED-DEVICE\"", "null", false },
        { "a number as text", "1.5", "\"1.5\"", false },
        { "a number past a double", "\"fillRate\": 1.0", "\"fillRate\": 1e999", true },
        { "a second value", "{\n", "{} {\n", false },
        { "an unclosed object", "\"rewardAmount\": 1 }\n  }", "\"rewardAmount\": 1 }\n", false },
        { "a list instead of the object", "\"units\": {", "\"units\": [ {", false },
    };

    /// <summary>
    /// Two things are checked per edit: both ways of loading end the same, and the quick pass takes
    /// the file or returns null as the row says. Taking a file does not mean its values are valid:
    /// a fillRate of 1.5 is taken, yet loading it still fails with the same message as the
    /// serializer's route. In the last assertion "is not null" binds tighter than "==", so the flag
    /// is compared with whether a result came back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void TheStartsOwnPassReadsAFileAsTheSerializerDoes(string name, string shipped, string replacement, bool takenByThePass)
    {
        string text = ShippedText;
        Assert.Contains(shipped, text);
        File.WriteAllText(Path.Combine(_folder, "ads.json"), text.Replace(shipped, replacement, StringComparison.Ordinal));
        var loader = new ConfigLoader(_folder);

        // Compared with Assert.True so that a failure shows the row's name.
        Assert.True(Outcome(() => loader.Load<AdsConfig>(AdsConfig.AssetName)) == Outcome(() => AdsConfig.Load(loader)), name);
        // A plain file left to the serializer would keep every start waiting for it.
        Assert.True(takenByThePass == AdsConfigQuickRead.TryRead(File.ReadAllBytes(Path.Combine(_folder, "ads.json"))) is not null, name);
    }

    /// <summary>
    /// Turns a load into one string, either the values read or the error message, so that successes
    /// and failures compare alike. Units are listed in the order the dictionary yields them, so a
    /// difference in order counts too. Exceptions other than ConfigException pass through and fail
    /// the test.
    /// </summary>
    private static string Outcome(Func<AdsConfig> load)
    {
        try
        {
            AdsConfig config = load();
            return string.Join(" | ", config.loadDelaySeconds, config.fillRate, config.countdownSeconds, string.Join(", ", config.testDeviceIds),
                string.Join(", ", config.units.Select(unit => $"{unit.Key}: {unit.Value.rewardType} {unit.Value.rewardAmount}")));
        }
        catch (ConfigException e)
        {
            return e.Message;
        }
    }
}
