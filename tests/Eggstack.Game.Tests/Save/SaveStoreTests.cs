/*
 * Runs a save store against real files in a temporary folder. Most tests save or load through the
 * bed's store and then check either the record that comes back or the JSON and file names left on
 * disk. The test of a failing write builds a second bed whose temporary stream breaks partway, and
 * puts its first file there by hand so that only the store's own write meets the failure.
 */
using System.Globalization;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Save.Fixtures;

namespace Eggstack.Game.Tests.Save;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own empty data directory, clock and log, and files cannot leak from one case into another.
    /// </summary>
    private readonly SaveTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void RecordRoundTripsWhateverTheCulture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // The values are picked to show losses: the first number has more digits than a double
            // can hold, and 1.050 has a trailing zero that a careless conversion would drop.
            var farm = new TestFarmData
            {
                level = 12,
                nextLevelRequirementsRemaining = new ECurrency(9.99999999999999999999999m, 48),
                currency = new ECurrency(1.050m, 7),
                currencyMultiplier = 1.02m,
                usedUnitsID = [],
                unlockedUnitsId = ["{A}", "{B}"],
            };
            // 1234567 ticks are 0.1234567 seconds, so all seven fractional digits have to be
            // written and read back for the dates to match.
            var activated = new DateTime(2025, 3, 14, 23, 59, 59, DateTimeKind.Local).AddTicks(1234567);

            _bed.Store.Save(farm, "farm");
            _bed.Store.Save(new TestBoostData { BoostActivationDate = activated, BoostValue = 2 }, "profitBoost");
            var farmBack = _bed.Store.Load<TestFarmData>("farm");
            var boostBack = _bed.Store.Load<TestBoostData>("profitBoost");

            Assert.Equal((9.99999999999999999999999m, 48), (farmBack.nextLevelRequirementsRemaining.Value, farmBack.nextLevelRequirementsRemaining.PowerOfTen));
            // Decimal equality ignores trailing zeros, so 1.050 would equal 1.05; comparing the
            // text is what tests the scale.
            Assert.Equal("1.050", farmBack.currency.Value.ToString(CultureInfo.InvariantCulture)); // the scale survives
            Assert.Equal(1.02m, farmBack.currencyMultiplier);
            Assert.Empty(farmBack.usedUnitsID);
            Assert.Equal(["{A}", "{B}"], farmBack.unlockedUnitsId);
            Assert.Equal(activated, boostBack.BoostActivationDate);
            // DateTime equality compares ticks only and ignores the kind, so the kind needs its
            // own check.
            Assert.Equal(DateTimeKind.Local, boostBack.BoostActivationDate.Kind);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void FirstSaveCreatesTheSavesFolderUnderTheDataDirectory()
    {
        // The bed creates only the data directory, so this also covers asking about a record while
        // the saves folder itself is missing.
        Assert.False(_bed.Store.SaveExists("settings"));

        _bed.Store.Save(new TestBoostData(), "settings");

        Assert.True(File.Exists(Path.Combine(_bed.DataDirectory, "saves", "settings.json")));
        Assert.True(_bed.Store.SaveExists("settings"));
        Assert.Equal(Path.Combine(_bed.DataDirectory, "saves", "settings.json"), _bed.Store.PathOf("settings"));
    }

    [Fact]
    public void SavingTwiceLeavesOnlyTheSecondContent()
    {
        _bed.Store.Save(new TestFarmData { level = 1, usedUnitsID = ["a long list", "of units", "that makes the first file longer"] }, "farm");

        _bed.Store.Save(new TestFarmData { level = 2 }, "farm");

        // The first content is longer than the second, so a write that reused the old file without
        // cutting it would leave a tail behind. The text also pins that null members are written
        // out and that a zero decimal appears as 0.0.
        Assert.Equal(
            "{\"level\":2,\"nextLevelRequirementsRemaining\":null,\"currency\":null,\"currencyMultiplier\":0.0,\"usedUnitsID\":null,\"unlockedUnitsId\":null}",
            _bed.ReadJson("farm"));
        // The listing covers the whole folder, so a leftover temporary file would fail the test
        // too.
        Assert.Equal(["farm.json"], Directory.GetFiles(_bed.SavesDirectory).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    public void WriteFailingMidwayThrowsAndLeavesTheOldFileWhole(int bytesBeforeFailure)
    {
        using var bed = new SaveTestBed(path => new FailingStream(path, bytesBeforeFailure));
        // WriteJson goes straight to the file system, past the store and its failing stream, so a
        // whole old file exists before the save is tried.
        bed.WriteJson("farm", "{\"level\":5}");
        var before = File.ReadAllBytes(bed.PathOf("farm"));

        Assert.Throws<IOException>(() => bed.Store.Save(new TestFarmData { level = 6, usedUnitsID = ["x"] }, "farm"));

        Assert.Equal(before, File.ReadAllBytes(bed.PathOf("farm")));
        Assert.Equal(["farm.json"], Directory.GetFiles(bed.SavesDirectory).Select(Path.GetFileName));
        Assert.Equal(5, bed.Store.Load<TestFarmData>("farm").level);
    }

    [Fact]
    public void LoadingAMissingRecordIsAnErrorButTryLoadSimplySaysNo()
    {
        // A missing file is an ordinary case for TryLoad and leaves the log empty, unlike an
        // unreadable file, which is reported as an error.
        Assert.Throws<FileNotFoundException>(() => _bed.Store.Load<TestFarmData>("farm"));

        Assert.False(_bed.Store.TryLoad<TestFarmData>("farm", out var farm));
        Assert.Equal(default, farm.level);
        Assert.Empty(_bed.Log.Entries);
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../farm")]
    [InlineData("saves/farm")]
    [InlineData("a\\b")]
    [InlineData("nul\0")]
    public void KeyThatIsNotAPlainFileNameIsRefused(string key)
    {
        // ThrowsAny also accepts types derived from ArgumentException. A key such as "../farm"
        // would otherwise name a file beside the saves folder instead of inside it.
        Assert.ThrowsAny<ArgumentException>(() => _bed.Store.Save(new TestBoostData(), key));
        Assert.ThrowsAny<ArgumentException>(() => _bed.Store.SaveExists(key));
        // The folder may not exist at all, and listing a missing folder throws, so existence is
        // tested first.
        Assert.False(Directory.Exists(_bed.SavesDirectory) && Directory.EnumerateFileSystemEntries(_bed.SavesDirectory).Any());
    }

    [Fact]
    public void MemberReferringBackToAnObjectBeingWrittenIsLeftOut()
    {
        var node = new TestLoopNode { name = "a" };
        node.next = node;

        _bed.Store.Save(new TestLoopData { node = node }, "loop");

        // The looping member is absent altogether, not written as null as an unset list is.
        Assert.Equal("{\"node\":{\"name\":\"a\"}}", _bed.ReadJson("loop"));
    }

    [Fact]
    public void NonFiniteFloatsRoundTrip()
    {
        var worker = new TestWorkerData { x = float.NaN, y = float.PositiveInfinity, z = float.NegativeInfinity };

        _bed.Store.Save(worker, "worker");
        var back = _bed.Store.Load<TestWorkerData>("worker");

        // The tuples are compared with Equals, under which NaN equals NaN; the == operator would
        // call them different.
        Assert.Equal((float.NaN, float.PositiveInfinity, float.NegativeInfinity), (back.x, back.y, back.z));
    }

    [Fact]
    public void DeleteAllRemovesTheSavesFolder()
    {
        _bed.Store.Save(new TestBoostData(), "feverBoost");

        _bed.Store.DeleteAll();

        Assert.False(Directory.Exists(_bed.SavesDirectory));
        Assert.True(Directory.Exists(_bed.DataDirectory));
        _bed.Store.DeleteAll(); // nothing left to delete is fine
    }
}
