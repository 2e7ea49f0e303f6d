/*
 * Checks that the shipped configuration loads with a playable start, and that a spoiled copy is
 * refused with an error that names the file and the field. The constructor copies the shipped JSON
 * files to a temporary folder, a test edits one file there, and GameConfigs.Load reads that folder
 * through its own ConfigLoader. The other files stay valid, so the expected error can be traced to
 * the one edit. The shipped files themselves are only read.
 */
using Eggstack.Game.Config;
using Eggstack.Game.Scene;

namespace Eggstack.Game.Tests.Scene;

public sealed class GameConfigsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder
    /// and one edit cannot leak into another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "eggstack-game-configs", Guid.NewGuid().ToString("N"));
    private readonly string _folder;

    public GameConfigsTests()
    {
        _folder = Path.Combine(_root, "assets", "config");
        Directory.CreateDirectory(_folder);
        // Only JSON files directly in the shipped folder are copied; subfolders are not searched.
        foreach (string file in Directory.GetFiles(ShippedFolder, "*.json"))
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
    }

    private static string ShippedFolder => ConfigLoader.FindDirectory(AppContext.BaseDirectory);

    /// <summary>
    /// Deletes from the root, so the nested config folder and its edited copies go with it.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void ShippedAssetsLetANewPlayerBuyTheFirstLineAtOnce()
    {
        GameConfigs configs = GameConfigs.LoadShipped();

        Assert.True(configs.ProductionLine.LevelToUnlockPerOrder(0) <= configs.Farm.initialFarmLevel);
        // In play the first line takes the purse from 1000 coins to 400, so its price is 600 and
        // the start covers it.
        Assert.True(configs.Farm.InitialFarmCurrency.IsMoreThan(configs.ProductionLine.PricePerOrder(0), true));
        Assert.Equal(0.02m, configs.Farm.CurrencyMultiplierIncreaseValue);
    }

    /// <summary>
    /// Each row gives the file, the exact text to find, its replacement and the start of the
    /// expected message. Some rows break a single field's range; others break a rule between two
    /// fields, such as a passiveIncomeMinSeconds of 30000 against a maximum of 21600. The search
    /// text must match the shipped file to the character, spaces and decimals included, so retuning
    /// a value means updating its row.
    /// </summary>
    [Theory]
    [InlineData("farm.json", "\"initialFarmLevel\": 1", "\"initialFarmLevel\": 0", "farm.json: initialFarmLevel must be at least 1")]
    [InlineData("farm.json", "\"initialFarmCurrency\": \"1000\"", "\"initialFarmCurrency\": \"1k\"", "farm.json: initialFarmCurrency must be whole coins")]
    [InlineData("farm.json", "\"currencyMultiplierIncreaseValue\": \"0.02\"", "\"currencyMultiplierIncreaseValue\": \"2 %\"", "farm.json: currencyMultiplierIncreaseValue must be a decimal")]
    [InlineData("productionLine.json", "\"levelCap\": 30", "\"levelCap\": 0", "productionLine.json: levelCap must be at least 1")]
    [InlineData("workerManager.json", "\"numberOfWorkers\": 15", "\"numberOfWorkers\": 1", "workerManager.json: numberOfWorkers must be at least 2")]
    [InlineData("workerManager.json", "\"id\": \"fluffy\"", "\"id\": \"bean\"", "workerManager.json: workers[1].id \"bean\" is used by an earlier kind")]
    [InlineData("resource.json", "\"resourceSpeed\": 3.0", "\"resourceSpeed\": -3.0", "resource.json: resourceSpeed must be a number above 0")]
    [InlineData("salesLine.json", "\"vehicleBaseSpeed\": 2.0", "\"vehicleBaseSpeed\": 0", "salesLine.json: vehicleBaseSpeed must be a number above 0")]
    [InlineData("layout.json", "\"rampMinX\": -4.55", "\"rampMinX\": -3.0", "layout.json: rampMinX must be left of rampMaxX")]
    [InlineData("layout.json", "\"lineSpacing\": 3.7", "\"lineSpacing\": 2.0", "layout.json: lineSpacing must be at least lineHeight")]
    [InlineData("tuning.json", "\"loadTimeInSeconds\": 1.0", "\"loadTimeInSeconds\": 0", "tuning.json: loadTimeInSeconds must be a number of seconds above 0")]
    [InlineData("tuning.json", "\"trucksPoolWarmup\": 4", "\"trucksPoolWarmup\": \"four\"", "tuning.json: trucksPoolWarmup is not valid")]
    [InlineData("farm.json", "\"passiveIncomeMaxSeconds\": 21600", "\"passiveIncomeMaxSeconds\": 0", "farm.json: passiveIncomeMaxSeconds must be at least 1")]
    [InlineData("farm.json", "\"passiveIncomeMinSeconds\": 180", "\"passiveIncomeMinSeconds\": 30000", "farm.json: passiveIncomeMinSeconds must not be above passiveIncomeMaxSeconds")]
    [InlineData("farm.json", "\"levelUpAdRewardFactor\": 5", "\"levelUpAdRewardFactor\": 0", "farm.json: levelUpAdRewardFactor must be at least 1")]
    [InlineData("productionLine.json", "\"offScreenSecondsPerLoad\": 10", "\"offScreenSecondsPerLoad\": 0", "productionLine.json: offScreenSecondsPerLoad must be a number of seconds above 0")]
    [InlineData("workerManager.json", "\"workerSpeedUpValue\": 2", "\"workerSpeedUpValue\": 1", "workerManager.json: workerSpeedUpValue must be a number above 1")]
    [InlineData("tuning.json", "\"feverFreeFactor\": 2", "\"feverFreeFactor\": 1", "tuning.json: feverFreeFactor must be at least 2")]
    [InlineData("tuning.json", "\"eggsPoolWarmupPerLine\": 15", "\"eggsPoolWarmupPerLine\": -1", "tuning.json: eggsPoolWarmupPerLine must be at least 0")]
    [InlineData("distractionManager.json", "\"spawnIntervalInSeconds\": 10", "\"spawnIntervalInSeconds\": 0", "distractionManager.json: spawnIntervalInSeconds must be at least 1")]
    [InlineData("distractionManager.json", "\"mushroomLifetimeInSeconds\": 25", "\"mushroomLifetimeInSeconds\": 0", "distractionManager.json: mushroomLifetimeInSeconds must be at least 1")]
    [InlineData("layout.json", "\"mushroomY\": 0.45", "\"mushroomY\": -0.5", "layout.json: mushroomY must put the mushroom between the first line's top")]
    [InlineData("layout.json", "\"mushroomX\": 1.7", "\"mushroomX\": 5.5", "layout.json: mushroomX must put the mushroom inside the first view")]
    public void ABadShippedValueStopsStartUpNamingTheFileAndTheField(string file, string shipped, string spoiled, string messageStart)
    {
        string path = Path.Combine(_folder, file);
        string text = File.ReadAllText(path);
        // Replace leaves the text alone when nothing matches, so this check reports an outdated
        // row instead of a puzzling missing exception. It accepts a longer number too: a level of
        // 10 would contain the fragment ending in 1 and become 00.
        Assert.Contains(shipped, text);
        File.WriteAllText(path, text.Replace(shipped, spoiled));

        var error = Assert.Throws<ConfigException>(() => GameConfigs.Load(new ConfigLoader(_folder)));

        // Only the start is compared, so a row may stop before the message ends, as the mushroomY
        // row does.
        Assert.StartsWith(messageStart, error.Message);
        // The error carries the bare file name, not the path in the temporary folder.
        Assert.Equal(file, error.FileName);
    }

    [Fact]
    public void AFieldLeftOutOfTheLayoutIsNamed()
    {
        string path = Path.Combine(_folder, "layout.json");
        // The comma is removed with the field so that the JSON stays well formed and the error
        // concerns the missing field, not the syntax. If the fragment no longer matches, the file
        // stays valid and the test fails for want of an exception.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"shaftWidth\": 1.1,", ""));

        var error = Assert.Throws<ConfigException>(() => GameConfigs.Load(new ConfigLoader(_folder)));

        Assert.Contains("shaftWidth", error.Message);
    }
}
