using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Save;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Economy;

/// <summary>The farm and the player record on the headless host, over a data directory that outlives each start.</summary>
public sealed class FarmSceneBed : IDisposable
{
    public static readonly DateTime StartDate = new(2025, 7, 3, 18, 30, 0, DateTimeKind.Local);

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-farm", Guid.NewGuid().ToString("N"));
    private DateTime _now = StartDate;

    public HeadlessHost Host { get; private set; } = null!;

    public SceneGraph Scene { get; private set; } = null!;

    public FarmController Farm { get; private set; } = null!;

    public PlayerManager Player { get; private set; } = null!;

    public FarmConfig Config { get; } = ShippedConfig.Farm().With(c => (c.initialFarmCurrency, c.initialFarmLevel) = ("600", 2));

    public WorkerManagerConfig WorkerConfig { get; } = ShippedConfig.WorkerManager().With(c =>
        c.workers = [new() { id = "blob" }, new() { id = "fuzz" }, new() { id = "horn" }, new() { id = "wing" }]);

    public SaveStore Store => SaveSystem.StoreOf(Scene);

    /// <summary>Starts a host; <paramref name="build"/> runs inside the scene build, after the farm is added.</summary>
    public FarmSceneBed Launch(Action<SceneGraph, FarmController>? build = null, bool saveSystemActive = true)
    {
        Host = new HeadlessHost(seed: 9, start: _now, dataDirectory: _dataDirectory);
        Scene = Host.LoadScene(scene =>
        {
            var saves = scene.CreateObject("Save system");
            saves.AddComponent<SaveSystem>();
            saves.SetActive(saveSystemActive);
            Farm = scene.CreateObject("Farm").AddComponent<FarmController>();
            Farm.config = Config;
            Farm.workerConfig = WorkerConfig;
            Player = scene.CreateObject("Player").AddComponent<PlayerManager>();
            build?.Invoke(scene, Farm);
        });
        return this;
    }

    /// <summary>Pauses and quits (both save), then starts again <paramref name="away"/> later.</summary>
    public FarmSceneBed Restart(TimeSpan away)
    {
        Host.Pause();
        Host.Quit();
        _now = Host.Clock.Now + away;
        Host.Dispose();
        return Launch();
    }

    /// <summary>Whether a start now would find a record of <paramref name="key"/>.</summary>
    public bool SaveExists(string key) => new SaveStore(_dataDirectory, Host.Clock, new Eggstack.Engine.Platform.DebugLog(Host.LogSink)).SaveExists(key);

    public void Dispose()
    {
        Host?.Dispose();
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }
}
