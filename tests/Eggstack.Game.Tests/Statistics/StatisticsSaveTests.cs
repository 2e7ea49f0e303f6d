/*
 * Plays a farm until it has statistics worth keeping, restarts it, and compares what the keeper
 * then reports with what it held or with a clean start. The constructor prepares the played farm,
 * and each test restarts it through the bed, two of them passing a callback that rewrites the save
 * directory for the next start. A frame runs after each restart before anything is read. The
 * private helpers build a store on that directory and land a generation with the statistics record
 * removed or replaced.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Statistics;
using Eggstack.Game.Tests.Scene;

namespace Eggstack.Game.Tests.Statistics;

public sealed class StatisticsSaveTests : IDisposable
{
    private readonly GameBed _bed = new();

    /// <summary>
    /// Every test starts from a farm with one bought line, a truck sale of 5 eggs and half a minute
    /// of play, so that counts lost in a restart differ from counts kept.
    /// </summary>
    public StatisticsSaveTests()
    {
        _bed.Host.RunFrames(2);
        _bed.FinishTutorial();
        _bed.BuyAndBuild(_bed.Line(0));
        StatisticsCountingTests.SellTruck(_bed, 5);
        _bed.Host.RunSeconds(30f);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looked up on every read, so after a restart it gives the statistics of the scene the bed
    /// holds then, not those of the closed one.
    /// </summary>
    private FarmStatistics Figures => _bed.Scene.Registry.Find<StatisticsKeeper>()!.Statistics;

    [Fact]
    public void TheStatisticsSurviveARestartAndGoOnCountingFromTheLoadedFarm()
    {
        StatisticsData before = Figures.ToRecord();
        // Guards the comparison below: with zero trucks or lines, a farm that lost its statistics
        // would look the same as one that kept them.
        Assert.True(before.trucksSent > 0 && before.linesBought == 1, $"{before.trucksSent} trucks, {before.linesBought} lines");

        _bed.Restart(TimeSpan.FromMinutes(1));
        _bed.Host.RunFrames(1);

        StatisticsData after = Figures.ToRecord();
        Assert.Equal((before.trucksSent, before.linesBought, before.lineResets, before.farmStarted),
            (after.trucksSent, after.linesBought, after.lineResets, after.farmStarted));
        Assert.True(after.eggsSold!.IsEqual(before.eggsSold!) && after.coinsEarned!.IsEqual(before.coinsEarned!)
            && after.bestMinuteCoins!.IsEqual(before.bestMinuteCoins!), "a number changed over the restart");
        // The minute away is no play; the frame after the start is.
        Assert.Equal((double)before.playedSeconds, (double)after.playedSeconds, 0.1);

        // Loading replaced the purse and the sales line's profit: the counts follow the loaded ones.
        _bed.Purse.AddCurrency(new ECurrency(100m, 0));
        // Built on a clone, so the 100 added next leaves the earlier record as it was. The total
        // must be the saved earnings plus exactly 100; counting the loaded balance as income would
        // overshoot it.
        ECurrency expected = before.coinsEarned!.Clone();
        expected.Add(new ECurrency(100m, 0));
        Assert.True(expected.IsEqual(Figures.CoinsEarned), $"earned {Figures.CoinsEarned.View(true)}, expected {expected.View(true)}");
        // The baseline is taken just before the sale, so only the 5 eggs of this truck may
        // separate it from the new total.
        EAmount eggs = Figures.EggsSold.Clone();
        StatisticsCountingTests.SellTruck(_bed, 5);
        eggs.Add(new EAmount(5m, 0));
        Assert.True(eggs.IsEqual(Figures.EggsSold), $"sold {Figures.EggsSold.View(false)} eggs, expected {eggs.View(false)}");
    }

    [Fact]
    public void AFarmSavedBeforeTheStatisticsStartsThemCleanFromThePlayersFirstPlay()
    {
        // Three days pass while the farm is closed, which keeps the first play well apart from the
        // time of the restart when the start date is checked.
        _bed.Restart(TimeSpan.FromDays(3), directory => LandWithout(directory, StatisticsKeeper.SaveKey));
        _bed.Host.RunFrames(1);

        AssertStartedClean();
        Assert.Equal(1, _bed.Lines.NumberOfUnlockedProductionLines);
    }

    /// <summary>
    /// Each case spoils one field of an otherwise good record, so a rejection can only come from
    /// that field. The text names the case in the failure message.
    /// </summary>
    public static TheoryData<string, Func<StatisticsData, StatisticsData>> UnusableRecords => new()
    {
        { "a newer version", record => record with { version = StatisticsData.CurrentVersion + 1 } },
        { "no version", record => record with { version = 0 } },
        { "a negative count", record => record with { trucksSent = -1 } },
        { "negative play time", record => record with { playedSeconds = -5m } },
        { "a missing number", record => record with { coinsEarned = null } },
        { "a start before any farm", record => record with { farmStarted = new DateTime(1999, 12, 31) } },
        { "a start far ahead", record => record with { farmStarted = new DateTime(9001, 1, 1) } },
    };

    [Theory]
    [MemberData(nameof(UnusableRecords))]
    public void AnUnusableRecordIsSetAsideWithItsBytesAndTheStatisticsStartClean(string damage, Func<StatisticsData, StatisticsData> damaged)
    {
        StatisticsData bad = damaged(Figures.ToRecord());
        byte[]? written = null;
        // The callback hands the written bytes out through the captured variable, because the
        // set-aside file can only be compared with them after the restart.
        _bed.Restart(TimeSpan.FromMinutes(1), directory => written = Overwrite(directory, bad));
        _bed.Host.RunFrames(1);

        AssertStartedClean();
        string savesDirectory = Path.Combine(_bed.Scene.Registry.Find<SaveSystem>()!.Store.DataDirectory, SaveStore.SavesFolderName);
        // Exactly one file may match: none would mean the record was dropped, and two that it was
        // set aside twice.
        string aside = Assert.Single(Directory.GetFiles(savesDirectory, StatisticsKeeper.SaveKey + ".json.unreadable-*"));
        Assert.True(written!.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), $"{damage}: the set-aside copy differs from the record");
        // The farm's other records still load.
        Assert.Equal(1, _bed.Lines.NumberOfUnlockedProductionLines);
    }

    private void AssertStartedClean()
    {
        StatisticsData record = Figures.ToRecord();
        Assert.Equal((0, 0, 0), (record.trucksSent, record.linesBought, record.lineResets));
        Assert.Equal(("0", "0"), (record.eggsSold!.View(false), record.coinsEarned!.View(false)));
        // Not compared with zero, since the frame run after the restart may already count as play.
        Assert.True(record.playedSeconds < 1m, $"{record.playedSeconds} s played");
        Assert.Equal(_bed.Scene.FindObjectOfType<PlayerManager>()!.Player.PlayingSince, record.farmStarted);
        // Pins the date to the bed's first start; the line above alone would also pass if both
        // values had moved to the restart.
        Assert.Equal(HeadlessHost.DefaultStart, record.farmStarted);
    }

    private SaveStore StoreIn(string directory) => new(directory, _bed.Host.Clock, new DebugLog(_bed.Host.LogSink));

    // The newest generation again, without one record: a farm saved by a game that did not keep it yet.
    private void LandWithout(string directory, string key)
    {
        SaveStore store = StoreIn(directory);
        var files = new Dictionary<string, byte[]>(store.CurrentRecordFiles(), StringComparer.Ordinal);
        // Fails at once if the generation held no such record, as the test would then prove
        // nothing about a missing one.
        Assert.True(files.Remove(key));
        store.Land(files, "test");
    }

    // A new generation whose statistics are the given record; returns the record's file as written.
    private byte[] Overwrite(string directory, StatisticsData record)
    {
        SaveStore store = StoreIn(directory);
        // Save runs inside the generation being written, and the bytes come from that generation's
        // own files, keyed by record.
        return store.WriteGeneration(() => store.Save(record, StatisticsKeeper.SaveKey)).Files[StatisticsKeeper.SaveKey];
    }
}
