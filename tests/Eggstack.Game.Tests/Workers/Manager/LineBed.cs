using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Tests.Workers.Units;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Tests.Workers.Manager;

/// <summary>
/// A farm with a stack of bare lines: controller, state machine and worker manager on each, the
/// state machine and controller switched off so only the worker manager acts. Lanes run from x 0
/// (load) to x 7 (unload), the first at y 0 and each next 0.5 lower, in a container placed at
/// (10, 20) under the line; workers appear at (-1, 0) of the container.
/// </summary>
public sealed class LineBed : HeadlessBed
{
    public static readonly Vector3 ContainerPosition = new(10f, 20f, 0f);
    public static readonly Vector3 SpawnPosition = new(-1f, 0f, 0f);
    public const float LaneSpacing = 0.5f;
    public const float LaneLength = 7f;

    private readonly List<ProductionLineController> _lines = [];

    public LineBed(
        int lanes = 15,
        int kinds = 3,
        int lines = 1,
        int seed = 11,
        string? dataDirectory = null,
        float laneSpacing = LaneSpacing,
        Action<SceneGraph>? sceneParts = null,
        Action<SceneObject>? lineParts = null,
        Action<SceneObject>? workerParts = null)
        : base(new HeadlessHost(seed, dataDirectory: dataDirectory))
    {
        Config = WorkerManagerConfigTests.WithKinds([.. Enumerable.Range(0, kinds).Select(i => $"kind-{i}")]);
        Config.numberOfWorkers = lanes;
        LoadScene(scene =>
        {
            scene.CreateObject("save system").AddComponent<SaveSystem>();
            var farm = scene.CreateObject("farm").AddComponent<FarmController>();
            // Coins for every level-up a test pays for.
            farm.config = ShippedConfig.Farm().With(c => c.initialFarmCurrency = "1000000");
            farm.workerConfig = Config;
            Farm = farm;
            sceneParts?.Invoke(scene);
            Stack = scene.CreateObject("lines");
            for (int i = 0; i < lines; i++)
                _lines.Add(BuildLine(Stack, Config, laneSpacing, lineParts, workerParts));
        });
    }

    public WorkerManagerConfig Config { get; }

    public FarmController Farm { get; private set; } = null!;

    public SceneObject Stack { get; private set; } = null!;

    public ProductionLineController Line => _lines[0];

    public WorkerManagerMB Manager => ManagerOf(0);

    public WorkerManagerMB ManagerOf(int line) => (WorkerManagerMB)_lines[line].WorkerManager;

    public ProductionLineController LineAt(int line) => _lines[line];

    /// <summary>Loads <paramref name="data"/> into the first line, as the lines manager does before the first frame.</summary>
    public void LoadLine(int level, WorkerManagerData data, ProductionLineStateMachine.ProductionLineStates state = ProductionLineStateMachine.ProductionLineStates.Normal) =>
        Line.LoadLine(new ProductionLineData(Line.Order, level, state, data, default, default, isBought: true, isBuilt: true));

    /// <summary>Raises the first line's level by paying for each step.</summary>
    public void LevelUpTo(int level)
    {
        while (Line.Level.Current < level)
            Line.Level.LevelUp();
    }

    private static ProductionLineController BuildLine(
        SceneObject stack,
        WorkerManagerConfig config,
        float laneSpacing,
        Action<SceneObject>? lineParts,
        Action<SceneObject>? workerParts)
    {
        var line = stack.CreateChild("line");
        var controller = line.AddComponent<ProductionLineController>();
        controller.config = ShippedConfig.ProductionLine();
        // Only the worker manager is under test: no construction checks, off-screen deliveries or states.
        controller.IsEnabled = false;
        line.AddComponent<ProductionLineStateMachine>().IsEnabled = false;
        var manager = line.AddComponent<WorkerManagerMB>();
        manager.config = config;
        manager.workerTemplate = WorkerBed.Template(workerParts: workerParts);
        var container = line.CreateChild("workers");
        container.Transform.LocalPosition = ContainerPosition;
        manager.workersContainer = container;
        manager.laneStartX = 0f;
        manager.laneEndX = LaneLength;
        manager.firstLaneY = 0f;
        manager.laneSpacing = laneSpacing;
        manager.spawnPosVector3 = SpawnPosition;
        lineParts?.Invoke(line);
        return controller;
    }
}
