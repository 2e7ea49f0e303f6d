/*
 * Feeds a save store files it cannot accept and checks what becomes of them. Each test plants a
 * file through the bed, past the store, then loads it: TryLoad answers false and Load throws, and
 * in both cases the bad file is moved to a name stamped with the clock's time. Later tests build
 * on that move, checking that two bad files in one second are both kept, that saving afterwards
 * works, and that a file which could not be moved is not overwritten. The bed's clock moves only
 * when a test advances it, so the stamped names are predictable.
 */
using System.Text;
using Eggstack.Engine.Platform;
using Eggstack.Game.Save;
using Eggstack.Game.Save.Generations;
using Eggstack.Game.Tests.Save.Fixtures;

namespace Eggstack.Game.Tests.Save;

/// <summary>Files that exist but are not a readable record are set aside, reported and treated as missing.</summary>
public sealed class SaveStoreUnreadableTests : IDisposable
{
    private readonly SaveTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Each row pairs a label, shown when the load wrongly succeeds, with the file's raw bytes. The
    /// rows fail at different depths: some are not Base64, some decode to broken JSON, and others
    /// are sound JSON that does not fit the record. For example, {"level":3} is 11 bytes and so 16
    /// Base64 characters; cutting 3 leaves 13, which is not a multiple of 4. 2147483648 is one more
    /// than an int can hold.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty file", [] },
        { "not Base64", Ascii("this is not base64!") },
        { "Base64 cut short", Ascii(Base64("{\"level\":3}")[..^3]) },
        { "not UTF-8", Ascii(Convert.ToBase64String([0x7B, 0xFF, 0xFE, 0x7D])) },
        { "JSON cut short", Ascii(Base64("{\"level\":3,\"currency\":{\"PowerOfTen\":")) },
        { "JSON with a comment", Ascii(Base64("{\"level\":3 /* hi */}")) },
        { "two values", Ascii(Base64("{\"level\":1}{\"level\":2}")) },
        { "an array", Ascii(Base64("[1,2,3]")) },
        { "null", Ascii(Base64("null")) },
        { "text for an integer", Ascii(Base64("{\"level\":\"3\"}")) },
        { "fraction for an integer", Ascii(Base64("{\"level\":1.5}")) },
        { "integer too large", Ascii(Base64("{\"level\":2147483648}")) },
        { "null for an integer", Ascii(Base64("{\"level\":null}")) },
        { "decimal out of range", Ascii(Base64("{\"currencyMultiplier\":1e40}")) },
        { "object for a list", Ascii(Base64("{\"usedUnitsID\":{}}")) },
        { "number for a string", Ascii(Base64("{\"usedUnitsID\":[1]}")) },
        { "number part of the wrong kind", Ascii(Base64("{\"currency\":{\"PowerOfTen\":\"x\",\"Value\":1}}")) },
        { "array for a number", Ascii(Base64("{\"currency\":[3,1.5]}")) },
        { "negative power of ten", Ascii(Base64("{\"currency\":{\"PowerOfTen\":-40,\"Value\":1.5}}")) },
        { "power of ten that overflows", Ascii(Base64("{\"currency\":{\"PowerOfTen\":2147483647,\"Value\":10}}")) },
        { "lone surrogate", Ascii(Base64("{\"usedUnitsID\":[\"\\uD800\"]}")) },
        // Valid Base64 all through: refused for its size alone, before it is read whole.
        { "larger than the limit", Enumerable.Repeat((byte)'A', (int)RecordFileCheck.MaxFileBytes + 4).ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void UnreadableFileIsSetAsideReportedAndTreatedAsMissing(string what, byte[] content)
    {
        _bed.WriteBytes("farm", content);
        // A good record is saved beside the bad one to show, at the end of the test, that one
        // unreadable file does not affect the others.
        _bed.Store.Save(new TestBoostData { BoostValue = 2 }, "feverBoost");

        var loaded = _bed.Store.TryLoad<TestFarmData>("farm", out var farm);

        Assert.False(loaded, what);
        Assert.Equal(0, farm.level);
        // The file must be moved and not merely copied, or the key would still count as saved.
        Assert.False(_bed.Store.SaveExists("farm"));
        var setAside = Assert.Single(_bed.SetAsideFiles("farm"));
        // The set-aside file has to keep the exact bytes, so that nothing in it is lost to the
        // failed reading.
        Assert.Equal(content, File.ReadAllBytes(setAside));
        // Single also proves that nothing else was logged, neither by saving the good record nor
        // by a second report of the same file.
        var error = Assert.Single(_bed.Log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("\"farm\"", error.Message);
        Assert.True(_bed.Store.TryLoad<TestBoostData>("feverBoost", out var boost));
        Assert.Equal(2, boost.BoostValue);
    }

    /// <summary>
    /// These values sit in members of other types or deeper in the record, and one bad value
    /// anywhere condemns the whole file. 1e39, for instance, is a valid JSON number but lies beyond
    /// the largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("{\"state\":42}")]
    [InlineData("{\"StartBuildingDate\":\"yesterday\"}")]
    [InlineData("{\"StartBuildingDate\":0}")]
    [InlineData("{\"workerManagerData\":null}")]
    [InlineData("{\"workerManagerData\":{\"workersData\":[{\"x\":\"1.5\"}]}}")]
    [InlineData("{\"workerManagerData\":{\"workersData\":[{\"x\":1e39}]}}")]
    public void ValueThatDoesNotFitTheNestedRecordMakesTheFileUnreadable(string json)
    {
        _bed.WriteJson("line", json);

        Assert.False(_bed.Store.TryLoad<TestLineData>("line", out _));
        Assert.Single(_bed.SetAsideFiles("line"));
    }

    [Fact]
    public void LoadThrowsNamingTheReasonAfterSettingTheFileAside()
    {
        _bed.WriteJson("farm", "{\"level\":\"three\"}");

        var error = Assert.Throws<UnreadableSaveException>(() => _bed.Store.Load<TestFarmData>("farm"));

        Assert.Equal("farm", error.Key);
        Assert.Contains("level", error.Message);
        // The exception carries the path of the moved file, so a caller can tell where the old
        // content went.
        Assert.Equal(Assert.Single(_bed.SetAsideFiles("farm")), error.SetAsidePath);
        // The stamp is the bed's clock reading, 2025-03-14 09:26:53, written as date, hyphen and
        // time.
        Assert.EndsWith("farm.json.unreadable-20250314-092653", error.SetAsidePath);
    }

    [Fact]
    public void SettingAsideNeverOverwritesAnEarlierSetAsideFile()
    {
        _bed.WriteRaw("farm", "first bad file");
        _bed.Store.TryLoad<TestFarmData>("farm", out _);
        // The clock has not moved since the first file was set aside, so both files would get the
        // same stamped name unless the store picks another for the second.
        _bed.WriteRaw("farm", "second bad file, found in the same second");
        _bed.Store.TryLoad<TestFarmData>("farm", out _);

        var files = _bed.SetAsideFiles("farm");

        Assert.Equal(2, files.Length);
        // The contents are sorted, not the names, so the test does not depend on how the second
        // name is made unique.
        Assert.Equal(
            ["first bad file", "second bad file, found in the same second"],
            files.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void SavingAfterASetAsideWritesANewFileAndKeepsTheOldOne()
    {
        _bed.WriteRaw("farm", "###");
        _bed.Store.TryLoad<TestFarmData>("farm", out _);

        _bed.Store.Save(new TestFarmData { level = 1 }, "farm");

        Assert.Equal(1, _bed.Store.Load<TestFarmData>("farm").level);
        Assert.Equal("###", File.ReadAllText(Assert.Single(_bed.SetAsideFiles("farm"))));
    }

    [Fact]
    public void UnreadableFileThatCannotBeSetAsideIsNotSavedOver()
    {
        _bed.WriteRaw("farm", "bad but precious");
        // A folder squatting on the set-aside name makes the move fail, as a read-only folder would.
        Directory.CreateDirectory(_bed.PathOf("farm") + ".unreadable-20250314-092653");

        Assert.False(_bed.Store.TryLoad<TestFarmData>("farm", out _));
        Assert.Contains(_bed.Log.Messages, m => m.Contains("could not be set aside"));
        // The unreadable file still sits under the record's own name here, so saving has to fail
        // instead of replacing it.
        Assert.Throws<IOException>(() => _bed.Store.Save(new TestFarmData { level = 1 }, "farm"));
        Assert.Equal("bad but precious", File.ReadAllText(_bed.PathOf("farm")));

        // One second later the stamp ends in 092654, a name nothing occupies. The save then moves
        // the old file aside itself before writing the new one, with no further load needed.
        _bed.Clock.Advance(TimeSpan.FromSeconds(1));
        _bed.Store.Save(new TestFarmData { level = 1 }, "farm");

        Assert.Equal(1, _bed.Store.Load<TestFarmData>("farm").level);
        Assert.Equal("bad but precious", File.ReadAllText(_bed.PathOf("farm") + ".unreadable-20250314-092654"));
    }

    /// <summary>
    /// Encodes JSON the way a save file holds it, UTF-8 bytes as Base64. The row with invalid UTF-8
    /// encodes its bytes directly, since a string passed through here comes out as valid UTF-8.
    /// </summary>
    private static string Base64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);
}
