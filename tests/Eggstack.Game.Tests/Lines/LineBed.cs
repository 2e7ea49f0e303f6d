using System.Numerics;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Templates;
using Eggstack.Game.Tests.Ads;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Tests.Workers.Resources;
using Eggstack.Game.Tests.Workers.Units;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Resources;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines;

/// <summary>
/// A farm on the headless host: save system, farm, camera, and a lines manager stacking real lines
/// (controller, state machine with the real panels, worker manager, a floor renderer and a
/// collector child). Its data directory outlives each host, so a test can quit and start again.
/// </summary>
public sealed class LineBed : IDisposable
{
    public const float FirstLineY = 0f;
    public const float LineStep = -3f;
    public static readonly DateTime StartDate = new(2025, 5, 1, 8, 0, 0, DateTimeKind.Local);

    private static readonly Lazy<GameLayout> ShippedLayout = new(() => GameConfigs.LoadShipped().Layout);

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-lines", Guid.NewGuid().ToString("N"));
    private DateTime _now = StartDate;

    public HeadlessHost Host { get; private set; } = null!;

    public SceneGraph Scene { get; private set; } = null!;

    public FarmController Farm { get; private set; } = null!;

    public ProductionLinesManager Manager { get; private set; } = null!;

    public SceneObject Camera { get; private set; } = null!;

    /// <summary>The simulated ad network the panels' ads come from (see <see cref="AdBed"/> for its timings).</summary>
    public AdNetwork Ads { get; private set; } = null!;

    /// <summary>The eggs sent towards the collectors, when the bed was started with eggs.</summary>
    public SceneObject? CollectLine { get; private set; }

    public ProductionLineConfig LineConfig { get; } = ShippedConfig.ProductionLine();

    public WorkerManagerConfig WorkerConfig { get; } = ShippedConfig.WorkerManager().With(c =>
        c.workers = [new() { id = "blob" }, new() { id = "fuzz" }, new() { id = "horn" }, new() { id = "wing" }]);

    /// <summary>Seconds of a worker's load stop; long by default, so workers never unload unless a test wants them to.</summary>
    public float WorkerLoadTime { get; set; } = 10_000f;

    public IReadOnlyList<ProductionLineController> Lines => Manager.productionLines;

    public ProductionLineController Line(int index) => Manager.productionLines[index];

    /// <summary>
    /// Starts a host on the bed's data directory with <paramref name="sceneLines"/> lines placed in the
    /// scene (their template state <paramref name="initialState"/>), and runs no frame.
    /// </summary>
    public LineBed Launch(int sceneLines = 1, States initialState = States.Locked, string coins = "0", bool withEggs = false,
        SceneTemplate?[]? presenters = null)
    {
        Host = new HeadlessHost(seed: 21, start: _now, dataDirectory: _dataDirectory);
        Ads = new AdNetwork(AdBed.NetworkConfig(), Host.Clock, new SeededRandom(22));
        Host.AttachAdNetwork(Ads);
        var template = LineTemplate(initialState, withEggs, presenters ?? PresenterTemplates());
        Scene = Host.LoadScene(scene =>
        {
            scene.CreateObject("Save system").AddComponent<SaveSystem>();
            scene.CreateObject("Ads").AddComponent<AdManager>().config = ShippedConfig.Ads();
            Camera = TestCamera.AddMain(scene, orthographicSize: 8f, y: -3f);

            var farm = scene.CreateObject("Farm").AddComponent<FarmController>();
            farm.config = ShippedConfig.Farm().With(c => c.initialFarmCurrency = coins);
            farm.workerConfig = WorkerConfig;

            if (withEggs)
            {
                CollectLine = scene.CreateObject("Collect line");
                CollectLine.AddComponent<CollectLine>();
                var pool = scene.CreateObject("Eggs pool").AddComponent<ResourcesPool>();
                pool.objectTemplate = EggBed.Template(EggBed.Config(), 0f, -2f);
            }

            var stack = scene.CreateObject("Lines");
            var manager = stack.AddComponent<ProductionLinesManager>();
            manager.productionLineTemplate = template;
            manager.lineConfig = LineConfig;
            manager.workerConfig = WorkerConfig;
            manager.firstProductionLineY = FirstLineY;
            manager.newProductionLineOffsetY = LineStep;
            for (int i = 0; i < sceneLines; i++)
                scene.Instantiate(template, new Vector3(0f, FirstLineY + LineStep * i, 0f), 0f, stack);
        });
        Farm = Scene.FindObjectOfType<FarmController>()!;
        Manager = Scene.FindObjectOfType<ProductionLinesManager>()!;
        return this;
    }

    /// <summary>Pauses (which saves), quits, and starts again <paramref name="away"/> later with the scene's own lines.</summary>
    public LineBed Restart(TimeSpan away, int sceneLines = 1, States initialState = States.Locked, string coins = "0")
    {
        Host.Pause();
        Host.Quit();
        _now = Host.Clock.Now + away;
        Host.Dispose();
        return Launch(sceneLines, initialState, coins);
    }

    /// <summary>Writes a farm record at <paramref name="level"/> before the next launch.</summary>
    public void SeedFarm(int level, ECurrency coins, decimal multiplier = 1m)
    {
        var config = ShippedConfig.Farm();
        NextLaunchStore().Save(new FarmData(level, coins, config.LevelUpRequirement(level + 1), multiplier, [], []), FarmController.SaveKey);
    }

    /// <summary>Writes a stack record before the next launch.</summary>
    public void SeedLines(params ProductionLineData[] lines) =>
        NextLaunchStore().Save(new ProductionLinesManagerData([.. lines]), ProductionLinesManager.SaveKey);

    public void GiveCoins(decimal value, int powerOfTen = 0) => Farm.FarmCurrency.Currency = new ECurrency(value, powerOfTen);

    /// <summary>Earns what the next farm level needs and takes it.</summary>
    public void LevelUpFarm()
    {
        // Income counts toward the level only once the farm has had its first frame.
        if (Host.FramesRun == 0)
            RunFrames();
        Farm.FarmCurrency.AddCurrency(Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
        Farm.FarmLevel.LevelUp();
    }

    public void RunFrames(int frames = 1) => Host.RunFrames(frames);

    public static ProductionLineData Record(int order, States state, int level = 1, bool isBought = false, bool isBuilt = false,
        DateTime? unlockDate = null, DateTime? startBuildingDate = null, WorkerManagerData? workers = null) =>
        new(order, level, state, workers ?? new WorkerManagerData(), unlockDate ?? DateTime.MinValue,
            startBuildingDate ?? DateTime.MinValue, isBought, isBuilt);

    public static T StateOf<T>(ProductionLineController line) where T : ProductionLineState =>
        Assert.IsType<T>(line.StateMachine.CurrentState);

    public void Dispose()
    {
        Host?.Dispose();
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }

    // The saves as the next launch will find them, written at the time it starts.
    private SaveStore NextLaunchStore() => new(_dataDirectory, new ManualWallClock(_now), new DebugLog(new ListLogSink()));

    private SceneTemplate LineTemplate(States initialState, bool withEggs, SceneTemplate?[] presenters)
    {
        var lineConfig = LineConfig;
        var workerConfig = WorkerConfig;
        var workerTemplate = WorkerBed.Template(loadTime: WorkerLoadTime);
        return new SceneTemplate("Line", line =>
        {
            var floor = line.AddComponent<ShapeRenderer>();
            floor.Size = new Vector2(8f, 1.5f);
            line.AddComponent<ProductionLineController>().config = lineConfig;
            var machine = line.AddComponent<ProductionLineStateMachine>();
            machine.initialState = initialState;
            machine.stateTemplates = presenters;
            var workers = line.AddComponent<WorkerManagerMB>();
            workers.config = workerConfig;
            workers.workerTemplate = workerTemplate;
            workers.workersContainer = line.CreateChild("Workers");
            workers.laneStartX = -3f;
            workers.laneEndX = 3f;
            workers.firstLaneY = 0.5f;
            workers.laneSpacing = 0.05f;
            if (withEggs)
                line.AddComponent<ResourceSpawner>().resourceSpawnPositionRange = [new(-3.5f, 0f, 0f), new(-3f, 0.2f, 0f)];
            line.CreateChild("Collector").AddComponent<Collector>();
        });
    }

    /// <summary>The game's line panels, built for the shipped layout.</summary>
    public static SceneTemplate?[] PresenterTemplates() => PanelTemplates.Create(ShippedLayout.Value);

    /// <summary>Taps the middle of the button of <paramref name="index"/>, in the row's order, on the panel of <paramref name="line"/>.</summary>
    public void TapButton(ProductionLineController line, int index)
    {
        UiButton button = line.StateMachine.CurrentState!.StateObject!.GetComponentsInChildren<UiButton>()[index];
        (Vector2 topLeft, Vector2 size) = button.GetComponent<UiRect>()!.ScreenRectangle;
        Host.TapScreen(topLeft + size / 2f);
    }

    /// <summary>Moves the clock past the ads' load delay and runs the frame that hears them loaded.</summary>
    public void LetAdsLoad()
    {
        Host.AdvanceClock(AdBed.LoadDelay);
        RunFrames();
    }

    /// <summary>Closes the ad on screen after <paramref name="watched"/> and runs the frame that hears it.</summary>
    public void CloseAdAfter(TimeSpan watched)
    {
        RunFrames();
        Host.AdvanceClock(watched);
        Assert.True(Ads.CloseCurrentAd(), "an ad should have been playing");
        RunFrames();
    }
}
