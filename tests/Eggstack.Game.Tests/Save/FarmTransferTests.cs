/*
 * Moves a farm between two save directories as a single Base64 text and checks what reaches the
 * disk. Export reads the store's current records, Import checks the text with the rules' Problem
 * method and lands it as a new generation, and UndoImport lands the farm from before the import
 * again. Results are read through NextStart, a fresh store on the same directory, so they come
 * from the files and not from the store that wrote them.
 */
using System.Text;
using Eggstack.Engine.Hosting;
using Eggstack.Game.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Save.Generations;
using Eggstack.Game.Save.Transfer;
using Eggstack.Game.Shell.Tutorial;

namespace Eggstack.Game.Tests.Save;

/// <summary>The whole farm out as one text and back in, checked before anything is written, and undone.</summary>
public sealed class FarmTransferTests : IDisposable
{
    /// <summary>
    /// Tests get other farms by replacing the exact text "level":3, so that part must keep its
    /// spelling here.
    /// </summary>
    private const string Farm = """{"level":3,"nextLevelRequirementsRemaining":{"PowerOfTen":0,"Value":1.0},"currency":{"PowerOfTen":0,"Value":1.0},"currencyMultiplier":1.0}""";
    private const string Tutorial = """{"tutorialStep":2,"steps":[1,1,0,0,0,0]}""";

    private static readonly SavedRecordRules Rules = new(GameConfigs.LoadShipped(), HeadlessHost.DefaultStart);

    private readonly SaveTestBed _from = new();
    private readonly SaveTestBed _to = new();

    /// <summary>
    /// Both beds start with one landed generation. The receiver's farm is at level 7 and the
    /// sender's at 3, so a loaded level tells which farm is in place.
    /// </summary>
    public FarmTransferTests()
    {
        LandRecords(_from, (FarmController.SaveKey, Farm), (TutorialManager.SaveKey, Tutorial));
        LandRecords(_to, (FarmController.SaveKey, Farm.Replace("\"level\":3", "\"level\":7", StringComparison.Ordinal)));
    }

    public void Dispose()
    {
        _from.Dispose();
        _to.Dispose();
    }

    [Fact]
    public void AnExportedFarmImportsAsANewGenerationAndTheUndoBringsBackTheOneBefore()
    {
        string text = FarmTransfer.Export(_from.Store);

        var imported = FarmTransfer.Import(_to.Store, text, Rules.Problem);

        // The constructor landed generation 1 in the receiver, so the import becomes number 2.
        Assert.Equal(2, imported.Number);
        Assert.Equal(_from.Store.CurrentRecordFiles(), imported.Files);
        Assert.Equal(3, NextStart(_to).Load<FarmData>(FarmController.SaveKey).level);

        // Plays on long enough for the rotation to pass the farm from before the import: it is kept.
        for (int i = 0; i < SaveGenerations.Kept + 1; i++)
            _to.Store.WriteGeneration(() => _to.Store.Save(NextStart(_to).Load<FarmData>(FarmController.SaveKey), FarmController.SaveKey));
        var undone = FarmTransfer.UndoImport(NextStart(_to));

        Assert.Equal(SaveManifest.UndoneImportOrigin, undone.Origin);
        Assert.Equal(7, NextStart(_to).Load<FarmData>(FarmController.SaveKey).level);
        // The current generation now comes from an undo, and there is no import left to take back.
        Assert.Throws<FarmTransferException>(() => FarmTransfer.UndoImport(NextStart(_to)));
    }

    [Fact]
    public void AFarmStillInTheOlderLayoutBecomesAGenerationBeforeTheImportSoTheUndoFindsIt()
    {
        using var older = new SaveTestBed();
        // Writes the record without landing a generation, so the import has to turn this farm into
        // one before replacing it; otherwise the undo would have nothing to return to.
        older.WriteJson(FarmController.SaveKey, Farm.Replace("\"level\":3", "\"level\":5", StringComparison.Ordinal));

        FarmTransfer.Import(older.Store, FarmTransfer.Export(_from.Store), Rules.Problem);
        FarmTransfer.UndoImport(NextStart(older));

        Assert.Equal(5, NextStart(older).Load<FarmData>(FarmController.SaveKey).level);
    }

    /// <summary>
    /// Each row is a name, the text to import and a part of the expected message. Rows built with
    /// Export carry a checksum that matches their records, so they fail on the version or the
    /// records and not on the checksum. The large multiplier still fits a decimal, so its check has
    /// to refuse it rather than the parser. The last row's id alone is as long as the size limit,
    /// and the JSON around it takes the record over.
    /// </summary>
    public static TheoryData<string, string, string> BadImports => new()
    {
        { "not Base64", "this is not an export!", "not Base64" },
        { "not JSON", Base64("{\"version\":1,"), "not JSON" },
        { "an unknown version", Export(2, $$"""{"farm":{{Farm}}}"""), "version 2" },
        { "a checksum that does not match", Tampered(), "checksum" },
        { "no records", Export(1, "{}"), "no records" },
        { "an unknown record", Export(1, """{"barn":{"level":1}}"""), "\"barn\"" },
        { "a record that does not decode", Export(1, """{"farm":{"level":"three"}}"""), "\"farm\"" },
        { "a record that fails its checks", Export(1, """{"tutorial":{"tutorialStep":9,"steps":[0,0,0,0,0,0]}}"""), "\"tutorial\"" },
        { "a stack with no lines", Export(1, """{"productionLines":{"productionLines":[]}}"""), "productionLines count" },
        { "a fever at a factor no offer gives", Export(1, """{"feverBoost":{"BoostActivationDate":"0001-01-01T00:00:00","EndOfBoostDate":"2030-01-01T00:00:00","IsReady":false,"BoostValue":-1}}"""), "BoostValue: -1" },
        { "a multiplier near decimal's limit", Export(1, "{\"farm\":" + Farm.Replace("\"currencyMultiplier\":1.0", "\"currencyMultiplier\":79000000000000000000000000000.0", StringComparison.Ordinal) + "}"), "currencyMultiplier" },
        { "a record over the size limit", Export(1, "{\"player\":{\"id\":\"" + new string('x', (int)RecordFileCheck.MaxFileBytes) + "\"}}"), "larger than" },
    };

    [Theory]
    [MemberData(nameof(BadImports))]
    public void AnImportThatFailsItsChecksSaysWhyAndChangesNothing(string what, string text, string reason)
    {
        // Taken before the import so that a file added, removed or altered by a refused import
        // shows up as a difference.
        var before = Snapshot(_to);

        var failure = Assert.Throws<FarmTransferException>(() => FarmTransfer.Import(_to.Store, text, Rules.Problem));

        // The row's name and the full message are shown on failure, since the rows share one test
        // method.
        Assert.True(failure.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {failure.Message}");
        Assert.Equal(before, Snapshot(_to));
    }

    [Fact]
    public void ThereIsNothingToExportOrUndoOnANewFarm()
    {
        using var empty = new SaveTestBed();

        Assert.Throws<FarmTransferException>(() => FarmTransfer.Export(empty.Store));
        Assert.Throws<FarmTransferException>(() => FarmTransfer.UndoImport(empty.Store));
    }

    /// <summary>
    /// Uses the bed's own directory, clock and time zone, as a restarted game would.
    /// </summary>
    private static Eggstack.Game.Save.SaveStore NextStart(SaveTestBed bed) =>
        new(bed.DataDirectory, bed.Clock, new Eggstack.Engine.Platform.DebugLog(bed.Log), SaveTestBed.PlusTwo);

    /// <summary>
    /// Record files hold the Base64 form of their JSON, so the text is encoded before its bytes are
    /// landed as one generation.
    /// </summary>
    private static void LandRecords(SaveTestBed bed, params (string Key, string Json)[] records) =>
        bed.Store.Land(records.ToDictionary(r => r.Key, r => Encoding.ASCII.GetBytes(Base64(r.Json))), SaveManifest.SavedOrigin);

    /// <summary>
    /// Lists each file as its relative path and checksum. The order in which the file system
    /// returns files isn't guaranteed, so the list is sorted to make two snapshots comparable.
    /// </summary>
    private static string[] Snapshot(SaveTestBed bed) =>
        Directory.GetFiles(bed.SavesDirectory, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(bed.SavesDirectory, path) + ":" + SaveManifest.Checksum(File.ReadAllBytes(path)))
            .Order(StringComparer.Ordinal).ToArray();

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    // An export as this game writes one, with any version and records.
    private static string Export(int version, string records) =>
        Base64($$"""{"version":{{version}},"records":{{records}},"sha256":"{{SaveManifest.Checksum(Encoding.UTF8.GetBytes(records))}}"}""");

    // The checksum of one farm over the records of another.
    private static string Tampered() =>
        Base64("{\"version\":1,\"records\":{\"farm\":{\"level\":4}},\"sha256\":\"" + SaveManifest.Checksum(Encoding.UTF8.GetBytes("{\"farm\":" + Farm + "}")) + "\"}");
}
