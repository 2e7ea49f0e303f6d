using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Game.Save;

namespace Eggstack.Game.Tests.Save;

/// <summary>A host over a data directory that outlives it, so a test can quit and start the game again.</summary>
public sealed class SaveSceneBed : IDisposable
{
    private readonly SaveTestBed _files = new();

    public SaveTestBed Files => _files;

    public ListLogSink Log { get; } = new();

    public GameHost Host { get; private set; } = null!;

    public SceneGraph Scene { get; private set; } = null!;

    /// <summary>Starts a new host on the same data directory and builds a scene with a save system.</summary>
    public SceneGraph Start(Action<SceneGraph> build)
    {
        Host = new GameHost(new HostOptions
        {
            Clock = new ManualWallClock(new DateTime(2025, 3, 14, 9, 0, 0)),
            DataDirectory = _files.DataDirectory,
            LogSink = Log,
        });
        Scene = Host.LoadScene(scene =>
        {
            scene.CreateObject("save system").AddComponent<SaveSystem>();
            build(scene);
        });
        return Scene;
    }

    public SaveSystem SaveSystem => Scene.FindObjectOfType<SaveSystem>()!;

    public void RunFrame() => Host.Tick(1f / 60f, default);

    public void Pause()
    {
        Host.NotifyPaused(true);
        RunFrame();
    }

    public void Quit()
    {
        Host.NotifyQuit();
        RunFrame();
    }

    /// <summary>The record files the next start would read ("farm.json" and so on), from the newest generation or the older layout.</summary>
    public string[] SaveFiles() =>
        NextStartStore().CurrentRecordFiles().Keys.Select(key => key + ".json").Order(StringComparer.Ordinal).ToArray();

    /// <summary>A store over the same data directory, as the next start would open it.</summary>
    public SaveStore NextStartStore() => new(_files.DataDirectory, _files.Clock, new DebugLog(_files.Log));

    public void Dispose() => _files.Dispose();
}
