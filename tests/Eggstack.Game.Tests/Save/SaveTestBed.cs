using System.Text;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;
using Eggstack.Game.Save;

namespace Eggstack.Game.Tests.Save;

/// <summary>A fresh data directory with a store over it, a manual clock and a log the test can read.</summary>
public sealed class SaveTestBed : IDisposable
{
    /// <summary>A fixed zone two hours east of UTC, so the offsets in expected texts do not depend on the machine.</summary>
    public static readonly TimeZoneInfo PlusTwo = TimeZoneInfo.CreateCustomTimeZone("Test+02", TimeSpan.FromHours(2), "Test+02", "Test+02");

    public SaveTestBed(Func<string, Stream>? createTemporary = null)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-save-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Store = createTemporary is null
            ? new SaveStore(DataDirectory, Clock, new DebugLog(Log), PlusTwo)
            : new SaveStore(DataDirectory, Clock, new DebugLog(Log), PlusTwo, createTemporary);
    }

    public string DataDirectory { get; }

    public string SavesDirectory => Path.Combine(DataDirectory, "saves");

    public ManualWallClock Clock { get; } = new(new DateTime(2025, 3, 14, 9, 26, 53));

    public ListLogSink Log { get; } = new();

    public SaveStore Store { get; }

    public string PathOf(string key) => Path.Combine(SavesDirectory, key + ".json");

    /// <summary>Writes a save file by hand: the Base64 of <paramref name="json"/>'s UTF-8 bytes.</summary>
    public void WriteJson(string key, string json) => WriteRaw(key, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));

    public void WriteRaw(string key, string fileText) => WriteBytes(key, Encoding.ASCII.GetBytes(fileText));

    public void WriteBytes(string key, byte[] content)
    {
        Directory.CreateDirectory(SavesDirectory);
        File.WriteAllBytes(PathOf(key), content);
    }

    /// <summary>The JSON inside a save file.</summary>
    public string ReadJson(string key) => Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(PathOf(key))));

    /// <summary>Every file beside the saves whose name marks it as a set-aside copy of <paramref name="key"/>.</summary>
    public string[] SetAsideFiles(string key) =>
        Directory.Exists(SavesDirectory)
            ? Directory.GetFiles(SavesDirectory, key + ".json.unreadable-*").Order(StringComparer.Ordinal).ToArray()
            : [];

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // Left in the temp folder; harmless.
        }
    }
}
