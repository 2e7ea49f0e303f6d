/*
 * Assembles a playable farm in code for the bonus tests and others that need real lines. The
 * constructor attaches the ad network, loads a scene with the farm, the pools and the stack of
 * lines, and by default runs one frame so that the components start. Tests then change the first
 * line through LevelTo and Hire, advance time with RunSeconds, and read the outcome through
 * Places, WorkersWithBubbles and ShownBubbles. Those three are worked out again on each read, so
 * they reflect the line as it is at that moment. The static templates at the end describe a line,
 * its panels and its workers.
 */
using System.Numerics;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters;
using Eggstack.Game.Lines.Presenters.Panels;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Scene.Templates;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Tests.Ads;
using Eggstack.Game.Tests.Views.Sales;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Tests.Workers.Resources;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Plasma;
using Eggstack.Game.Workers.Resources;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Tests.Workers.Bonuses;

/// <summary>
/// A stack of working lines on the headless host, each with its controller, state machine, worker
/// manager, bubble manager and egg spawner, beside the farm, the save system, the egg, bubble, pop and
/// bolt pools and the collect line; each line has its plasma ball. The first line is the one the tests play with.
/// </summary>
public sealed class LineBed : HeadlessBed
{
    private static readonly Vector3 WorkerBubblePoint = new(0f, 1.2f, 0f);

    /// <summary>
    /// The state applies only to the lines placed here at the start. Passing start as false leaves
    /// the first frame to the test, which can then change the scene before anything has run.
    /// </summary>
    public LineBed(int lines = 1, bool start = true, ProductionLineStateMachine.ProductionLineStates state = ProductionLineStateMachine.ProductionLineStates.Normal)
        : base(new HeadlessHost(9))
    {
        // The line panels offer ads, so the farm has the ad layer a game has.
        Host.AttachAdNetwork(new AdNetwork(AdBed.NetworkConfig(), Host.Clock, new SeededRandom(10)));
        LoadScene(scene =>
        {
            TestCamera.AddMain(scene);
            scene.CreateObject("Ads").AddComponent<AdManager>().config = ShippedConfig.Ads();

            scene.CreateObject("Save system").AddComponent<SaveSystem>();
            // The properties are filled inside this callback, which is why they are declared with
            // null! and a private setter.
            Farm = scene.CreateObject("Farm").AddComponent<FarmController>();
            Farm.config = ShippedConfig.Farm();
            Farm.workerConfig = WorkerConfig;

            scene.CreateObject("Collect line").AddComponent<CollectLine>();
            EggPool = scene.CreateObject("Eggs pool").AddComponent<ResourcesPool>();
            EggPool.resourcesPerLine = ShippedConfig.Tuning().eggsPoolWarmupPerLine;
            EggPool.objectTemplate = EggBed.Template(EggBed.Config(), rampMaxX: -6f, rampMinX: -7f);
            BubblePool = scene.CreateObject("Bubbles pool").AddComponent<WorkerBonusPool>();
            BubblePool.objectTemplate = BubbleBed.Template;
            PopPool = MoneyPopBed.AddPool(scene);
            BoltPool = scene.CreateObject("Bolts pool").AddComponent<BoltsPool>();
            BoltPool.objectTemplate = BoltTemplate.Create(ShippedConfig.Tuning());
            BoltPool.numberOfObjectsToWarmup = BoltWarmup;

            var stack = scene.CreateObject("Lines");
            Manager = stack.AddComponent<ProductionLinesManager>();
            // Lines that the manager creates from its own template begin locked, whatever state
            // was asked for the starting lines.
            Manager.productionLineTemplate = LineTemplate(ProductionLineStateMachine.ProductionLineStates.Locked);
            Manager.lineConfig = ShippedConfig.ProductionLine();
            Manager.workerConfig = WorkerConfig;
            // The same spacing as the starting lines below, which stand at y = 0, -4, -8 and so
            // on.
            Manager.newProductionLineOffsetY = -4f;
            var template = LineTemplate(state);
            for (int i = 0; i < lines; i++)
                scene.Instantiate(template, new Vector3(0f, -4f * i, 0f), 0f, stack);
        });
        // Read only after the scene is loaded, since the manager is created in the callback above.
        Lines = Manager.productionLines;
        if (start)
            Host.RunFrames(1);
    }

    /// <summary>
    /// The shipped settings with the worker list cut down to a single entry; the farm, the lines
    /// manager and each line share this one object, so a change to it would reach other tests too.
    /// </summary>
    public static WorkerManagerConfig WorkerConfig { get; } = ShippedConfig.WorkerManager().With(c => c.workers = [new MonsterWorkerSO { id = "blob" }]);

    public FarmController Farm { get; private set; } = null!;

    public ResourcesPool EggPool { get; private set; } = null!;

    public WorkerBonusPool BubblePool { get; private set; } = null!;

    public MoneyPopPool PopPool { get; private set; } = null!;

    public const int BoltWarmup = 3;

    /// <summary>Where each line's plasma ball stands, line-local.</summary>
    public static readonly Vector3 PlasmaBallPoint = new(3f, -1f, 0f);

    public BoltsPool BoltPool { get; private set; } = null!;

    /// <summary>The first line's plasma ball.</summary>
    public PlasmaBallBehaviour PlasmaBall => Line.GetComponent<FarmContainerBehaviour>()!.PlasmaBall!;

    public ProductionLinesManager Manager { get; private set; } = null!;

    public IReadOnlyList<ProductionLineController> Lines { get; }

    /// <summary>
    /// Shortcut to the first line. Bubbles, Workers, Places and the level helpers all go through
    /// it, so other lines must be reached by way of Lines.
    /// </summary>
    public ProductionLineController Line => Lines[0];

    public BonusSpawnerManager Bubbles => Line.BonusSpawnerManager!;

    public WorkerManager Workers => Line.WorkerManager;

    /// <summary>The bubble places of the first line's workers, in worker order.</summary>
    public IReadOnlyList<WorkerBonusSpawner> Places =>
        Workers.Workers.Select(worker => worker.GetComponent<WorkerBonusSpawner>()!).ToList();

    /// <summary>Indexes of the first line's workers that show a bubble.</summary>
    public IReadOnlyList<int> WorkersWithBubbles =>
        Places.Select((place, index) => (place, index)).Where(pair => pair.place.HasActiveBonus).Select(pair => pair.index).ToList();

    /// <summary>
    /// A snapshot in worker order: a list taken before a tap still holds the tapped bubble, while a
    /// new read leaves it out.
    /// </summary>
    public IReadOnlyList<WorkerBonus> ShownBubbles =>
        Places.Where(place => place.HasActiveBonus).Select(place => place.ActiveBonus!).ToList();

    /// <summary>Pays for level-ups of the first line until it stands at <paramref name="level"/>.</summary>
    public void LevelTo(int level)
    {
        // Replaces the farm's balance with 10 to the 30th so that level-ups can be paid for. Tests
        // that compare balances have to read theirs after this call.
        Farm.FarmCurrency.Currency = new ECurrency(1m, 30);
        // Only raises the level: a line already at or above the target is left as it is. The loop
        // ends only if each LevelUp succeeds, which is why the balance is set first.
        while (Line.Level.Current < level)
            Line.Level.LevelUp();
    }

    /// <summary>Levels the first line up as far as needed and hires <paramref name="count"/> workers.</summary>
    public void Hire(int count)
    {
        // The level is raised to at least the number of workers before any is added. Hire(6) on a
        // new line therefore leaves it at level 6, which also sets the bubble's money value (10)
        // and the love meter's limit. The count is added to workers already hired, but only the
        // count itself is used for the level.
        LevelTo(Math.Max(Line.Level.Current, count));
        for (int i = 0; i < count; i++)
            Workers.AddWorkerWithoutLove();
    }

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// A worker with the movement, loading and bubble components but no view, since the tests here
    /// look at bubbles and not at how workers are drawn.
    /// </summary>
    private static SceneTemplate WorkerTemplate { get; } = new("Worker", worker =>
    {
        worker.AddComponent<Rigidbody2D>();
        worker.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        worker.AddComponent<Worker>();
        worker.AddComponent<WorkerMovement>().SetSpeedUp(ShippedConfig.WorkerManager());
        worker.AddComponent<LoadResources>();
        worker.AddComponent<UnloadResources>();
        worker.AddComponent<WorkerBonusSpawner>().spawnPoint = WorkerBubblePoint;
    });

    private static SceneTemplate Panel<T>() where T : StatePresenter, new() =>
        new(typeof(T).Name, panel =>
        {
            // The component is added first and then tested, so only panels whose presenter deals
            // with ads get a provider.
            if (panel.AddComponent<T>() is IAdBehaviour)
                panel.AddComponent<AdProvider>();
        });

    /// <summary>
    /// Builds a new template on each call because the initial state is captured in it.
    /// </summary>
    private static SceneTemplate LineTemplate(ProductionLineStateMachine.ProductionLineStates state) => new("Line", line =>
    {
        line.AddComponent<ProductionLineController>().config = ShippedConfig.ProductionLine();
        var machine = line.AddComponent<ProductionLineStateMachine>();
        machine.initialState = state;
        // The order of the list matters: locked, unlocked, countdown, working, three upgraded
        // panels, then maxed. The upgraded presenter is repeated to fill its three places.
        machine.stateTemplates =
        [
            Panel<ProductionLineLockedPresenter>(), Panel<ProductionLineUnlockedPresenter>(), Panel<ProductionLineCountdownPresenter>(), Panel<ProductionLineWorking>(),
            Panel<ProductionLineUpgraded>(), Panel<ProductionLineUpgraded>(), Panel<ProductionLineUpgraded>(), Panel<ProductionLineMaxed>(),
        ];
        var workers = line.AddComponent<WorkerManagerMB>();
        workers.config = WorkerConfig;
        workers.workerTemplate = WorkerTemplate;
        // The lane is four units long; the container that holds the workers is shifted three units
        // to the left of the line below.
        workers.laneStartX = 0f;
        workers.laneEndX = 4f;
        line.AddComponent<BonusSpawnerManager>().config = ShippedConfig.WorkerBonus();
        line.AddComponent<ResourceSpawner>().resourceSpawnPositionRange = [new Vector3(-5f, 0f, 0f), new Vector3(-4f, 0.2f, 0f)];
        // The container must exist before it is handed to the worker manager, which keeps the
        // hired workers apart from the line's other children.
        var container = line.CreateChild("Workers");
        container.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        workers.workersContainer = container;
        PlasmaBallTemplate.AddTo(line, PlasmaBallPoint);
    });
}
