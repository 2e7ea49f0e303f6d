/*
 * Writes farm.json into a temporary assets/config folder and loads it through ConfigLoader as a
 * TestConfig. The failure cases spoil one piece of a complete file, or replace the file
 * altogether, and check the message, field and file name that the ConfigException carries. The
 * remaining cases cover which names are accepted and how the assets folder is searched for from a
 * start folder upwards.
 */
using Eggstack.Game.Config;
using Eggstack.Game.Tests.Save;

namespace Eggstack.Game.Tests.Config;

public sealed class ConfigLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case a folder of its
    /// own.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "eggstack-config-tests", Guid.NewGuid().ToString("N"));
    private readonly string _folder;

    public ConfigLoaderTests()
    {
        _folder = Path.Combine(_root, "assets", "config");
        Directory.CreateDirectory(_folder);
    }

    /// <summary>
    /// One test deletes the config folder itself, but the root above it remains, so this delete
    /// still finds its target.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    // Every field of TestConfig, as designers write them: comments and trailing commas allowed.
    private const string Complete = """
        {
          // designers may comment
          "initialFarmLevel": 2,
          "initialFarmCurrency": "1000000",
          "walkSpeed": 0.75,
          "priceFactor": 1.15,
          "kinds": [ { "name": "blob", "workers": 3 }, { "name": "bean", "workers": 1 }, ],
        }
        """;

    /// <summary>
    /// German writes the decimal separator as a comma and groups digits with a dot, so a
    /// culture-dependent read of 0.75 or 1.15 would give a different number.
    /// </summary>
    [Fact]
    [UseCulture("de-DE")]
    public void ReadsDesignerFieldsWhateverTheCulture()
    {
        File.WriteAllText(Path.Combine(_folder, "farm.json"), Complete);

        var config = new ConfigLoader(_folder).Load<TestConfig>("farm");

        Assert.Equal(2, config.initialFarmLevel);
        Assert.Equal(0.75f, config.walkSpeed);
        Assert.Equal(1.15m, config.priceFactor);
        Assert.Equal("1000000", config.initialFarmCurrency);
        Assert.Equal(("blob", 3), (config.kinds[0].name, config.kinds[0].workers));
    }

    // Each case changes one piece of the complete file.
    [Theory]
    [InlineData("\"initialFarmLevel\": 2", "\"initialFarmLevel\": 0", "initialFarmLevel", "farm.json: initialFarmLevel must be at least 1 (it is 0)")]
    [InlineData("\"walkSpeed\": 0.75", "\"walkSpeed\": -1", "walkSpeed", "farm.json: walkSpeed must be above 0")]
    [InlineData("\"initialFarmCurrency\": \"1000000\"", "\"initialFarmCurrency\": null", "initialFarmCurrency", "farm.json: initialFarmCurrency must not be empty")]
    [InlineData("\"name\": \"bean\"", "\"name\": \" \"", "kinds[1].name", "farm.json: kinds[1].name must not be empty")]
    [InlineData("\"initialFarmLevel\": 2", "\"initialFarmLevel\": \"one\"", "initialFarmLevel", "farm.json: initialFarmLevel is not valid (line 3): ")]
    [InlineData("\"walkSpeed\": 0.75", "\"walkSpeed\": 1,5", null, "farm.json: is not valid (line 5): ")]
    [InlineData("\"workers\": 3", "\"workers\": 2.5", "kinds[0].workers", "farm.json: kinds[0].workers is not valid (line 7): ")]
    [InlineData("\"initialFarmLevel\": 2", "\"initalFarmLevel\": 2", "initalFarmLevel", "farm.json: initalFarmLevel is not valid (line 3): ")]
    [InlineData("\"kinds\": [ { \"name\": \"blob\", \"workers\": 3 }, { \"name\": \"bean\", \"workers\": 1 }, ]", "\"kinds\": 3", "kinds", "farm.json: kinds is not valid (line 7): ")]
    // A field left out is named with its path, however deep.
    [InlineData("\"initialFarmLevel\": 2,", "", "initialFarmLevel", "farm.json: initialFarmLevel is missing")]
    [InlineData(", \"workers\": 1", "", "kinds[1].workers", "farm.json: kinds[1].workers is missing")]
    public void BadValueStopsWithAMessageNamingTheFileAndTheField(string piece, string replacement, string? field, string messageStart)
    {
        // Replace returns the text unchanged when the piece is absent; this check reports an
        // outdated piece directly, not as a load that failed to throw.
        Assert.Contains(piece, Complete);
        File.WriteAllText(Path.Combine(_folder, "farm.json"), Complete.Replace(piece, replacement, StringComparison.Ordinal));

        AssertStops(field, messageStart);
    }

    /// <summary>
    /// The three ways differ: an object cut off after its first member, valid JSON that yields no
    /// object, and an object without its first required field.
    /// </summary>
    [Theory]
    [InlineData("{\"initialFarmLevel\": 2", "initialFarmLevel", "farm.json: initialFarmLevel is not valid (line 1): ")]
    [InlineData("null", null, "farm.json: holds null instead of an object")]
    [InlineData("{}", "initialFarmLevel", "farm.json: initialFarmLevel is missing")]
    public void AFileThatIsNoAssetStopsNamingTheFile(string json, string? field, string messageStart)
    {
        File.WriteAllText(Path.Combine(_folder, "farm.json"), json);

        AssertStops(field, messageStart);
    }

    /// <summary>
    /// Only the start of the message is compared, because the parse errors go on with detail after
    /// the line number. The field is null when the error belongs to no single field, as with 1,5:
    /// the comma ends the value and the 5 stands where a name should.
    /// </summary>
    private void AssertStops(string? field, string messageStart)
    {
        var error = Assert.Throws<ConfigException>(() => new ConfigLoader(_folder).Load<TestConfig>("farm"));

        Assert.StartsWith(messageStart, error.Message);
        Assert.Equal(field, error.Field);
        Assert.Equal("farm.json", error.FileName);
    }

    [Fact]
    public void MissingFileStopsNamingTheFileAndWhereItWasLookedFor()
    {
        var error = Assert.Throws<ConfigException>(() => new ConfigLoader(_folder).Load<TestConfig>("sales"));

        Assert.StartsWith("sales.json: is missing (looked for ", error.Message);
        Assert.Contains(Path.Combine(_folder, "sales.json"), error.Message);
    }

    [Theory]
    [InlineData("../farm")]
    [InlineData("sub/farm")]
    [InlineData("..")]
    public void NameThatIsNotAPlainFileNameIsRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => new ConfigLoader(_folder).Load<TestConfig>(name));
    }

    [Fact]
    public void FindsTheAssetsFolderBesideTheProgramOrInAFolderAboveIt()
    {
        // Three levels below the root and without an assets folder on the way, so the search has
        // to climb to find it.
        var deep = Path.Combine(_root, "bin", "Debug", "net10.0");
        Directory.CreateDirectory(deep);

        Assert.Equal(_folder, ConfigLoader.FindDirectory(_root));
        Assert.Equal(_folder, ConfigLoader.FindDirectory(deep));
    }

    [Fact]
    public void ProgramFindsTheShippedAssetsFromItsBuildOutput()
    {
        var folder = ConfigLoader.ForProgram().ConfigDirectory;

        // Either copied beside the program or the source tree's own folder, found by walking up.
        var home = Path.GetFullPath(Path.Combine(folder, "..", ".."));
        Assert.True(
            File.Exists(Path.Combine(home, "Eggstack.sln")) || File.Exists(Path.Combine(home, "Eggstack.Game.Tests.dll")),
            $"{folder} is neither the repository's assets nor the program's");
    }

    [Fact]
    public void NoAssetsFolderAnywhereStopsStartUp()
    {
        // Works without the recursive flag because this test writes no file there. The empty
        // assets folder stays, so the search must insist on assets/config as a whole.
        Directory.Delete(_folder);

        var error = Assert.Throws<ConfigException>(() => ConfigLoader.FindDirectory(_root));

        Assert.StartsWith("assets/config: is not beside the program", error.Message);
    }
}
