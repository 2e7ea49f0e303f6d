using System.Text;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Save;

namespace Eggstack.Game.Tests.Scene.DamagedSaves;

/// <summary>
/// The game started over the played farm's saves, five seconds after it quit, with the file of one
/// key replaced by damaged bytes; then a few seconds of play and a save of everything.
/// </summary>
public sealed class DamagedStart : IDisposable
{
    private const float PlaySeconds = 3f;

    public DamagedStart(PlayedFarmSaves saves, string key, byte[] damagedFile)
    {
        Key = key;
        DamagedFile = damagedFile;
        Game = new GameBed();
        TimeSpan away = saves.QuitAt + TimeSpan.FromSeconds(5) - Game.Host.Clock.Now;
        Game.Restart(away, dataDirectory =>
        {
            var store = new SaveStore(dataDirectory, new ManualWallClock(saves.QuitAt), new DebugLog(new ListLogSink()));
            SavesDirectory = store.SavesDirectory;
            Directory.CreateDirectory(SavesDirectory);
            foreach ((string other, string json) in saves.Json)
                File.WriteAllText(store.PathOf(other), FileOf(json));
            File.WriteAllBytes(store.PathOf(key), damagedFile);
        });
        Game.Host.RunSeconds(PlaySeconds);
        Game.Scene.Registry.Find<SaveSystem>()!.SaveAll();
    }

    public GameBed Game { get; }

    public string Key { get; }

    public byte[] DamagedFile { get; }

    public string SavesDirectory { get; private set; } = "";

    /// <summary>Errors of the debug log.</summary>
    public IEnumerable<string> Errors => Game.Host.LogSink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>The files a key's unreadable records were set aside as.</summary>
    public string[] SetAsideFiles(string key) => Directory.GetFiles(SavesDirectory, key + ".json.unreadable-*");

    /// <summary>A save file's text: the Base64 of the record's UTF-8 JSON.</summary>
    public static string FileOf(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// The damaged record was set aside with its bytes kept, and it is the only trouble: no other
    /// record was set aside, and the log's only error is that report.
    /// </summary>
    public void AssertOnlyTheDamagedRecordSetAside()
    {
        string setAside = Assert.Single(SetAsideFiles(Key));
        Assert.Equal(DamagedFile, File.ReadAllBytes(setAside));
        Assert.Empty(Directory.GetFiles(SavesDirectory, "*.unreadable-*").Except([setAside]));
        string report = Assert.Single(Errors);
        Assert.StartsWith($"Save \"{Key}\" is unreadable (", report, StringComparison.Ordinal);
    }

    /// <summary>Every record but the damaged one was loaded: the farm is the played one.</summary>
    public void AssertTheOtherRecordsLoaded()
    {
        if (Key != ProductionLinesManager.SaveKey)
            Assert.Equal(3, Game.Lines.productionLines.Count);
        if (Key != SalesLineController.SaveKey)
            Assert.Equal(3, Game.SalesLine.Level.Current);
        if (Key != FarmController.SaveKey)
            Assert.Equal(3, Game.Farm.FarmLevel.Current);
    }

    public void Dispose() => Game.Dispose();
}
