using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Lines;

/// <summary>
/// The root of one production line: it owns the line's level and unlockable, runs the construction
/// check every frame, keeps production going while the line is off screen, performs the prestige
/// reset, and turns the line into its save record and back.
/// </summary>
public sealed partial class ProductionLineController : Component
{
    public ProductionLineConfig? config;

    private Collector? _collector;
    private int _order;
    private Renderer? _renderer;
    private ResourceSpawner? _resourceSpawner;
    private RoutineHandle? _spawnResourcesOutOfScreen;
    // Workers the off-screen production was last judged with.
    private int _offScreenWorkforce;

    public BonusSpawnerManager? BonusSpawnerManager { get; private set; }

    public Unlockable Unlockable { get; private set; } = null!;

    public WorkerManager WorkerManager { get; private set; } = null!;

    public FarmController Farm { get; private set; } = null!;

    public ProductionLineStateMachine StateMachine { get; private set; } = null!;

    public ProductionLineLevel Level { get; private set; } = null!;

    /// <summary>The line's zero-based place in the stack.</summary>
    public int Order => _order;

    public bool IsInNormalState => StateMachine.ActualState == ProductionLineStateMachine.ProductionLineStates.Normal;

    /// <summary>Bubbles appear on a working line whose workers are not all maxed yet.</summary>
    public bool CanSpawnBonuses => IsInNormalState && !WorkerManager.IsMaxed;

    public bool CanSpawnLoveBonus() => IsInNormalState && WorkerManager.LoveMeter < WorkerManager.AvailableLove;

    private bool CanResetLine => WorkerManager.AreAllWorkersUpgraded && Level.IsMaxed;

    private ProductionLineConfig Config =>
        config ?? throw new InvalidOperationException($"{this} has no {nameof(ProductionLineConfig)}; set its config field.");

    /// <summary>
    /// The prestige reset: with every worker upgraded and the level at its cap, the level goes back to
    /// 1, the workers go, and the farm's income multiplier rises one step. False, with nothing changed, otherwise.
    /// </summary>
    public bool ResetProductionLine()
    {
        if (!CanResetLine)
            return false;
        Level.Reset();
        WorkerManager.Reset();
        Farm.FarmCurrency.IncreaseMultiplier();
        FarmActions.Report(Farm, FarmActionKind.ResetLine, _order, new ECurrency(0m, 0));
        return true;
    }

    public ProductionLineData SaveLine() =>
        new(_order, Level.Current, StateMachine.ActualState, WorkerManager.SaveWorkerManager(),
            Unlockable.UnlockDate, Unlockable.StartBuildingDate, Unlockable.IsBought, Unlockable.IsBuilt);

    /// <summary>Rebuilds the line from its record; called after the line is created and before its first frame.</summary>
    public void LoadLine(ProductionLineData load)
    {
        _order = load.order;
        Level = new ProductionLineLevel(load.order, Farm, Config, load.level);
        Unlockable = new Unlockable(Farm, Level, load.order, Config);
        StateMachine.LoadInitialState(load.state);
        WorkerManager.LoadWorkerManager(load.level, load.workerManagerData ?? new WorkerManagerData());
        Unlockable.UnlockDate = load.UnlockDate;
        Unlockable.StartBuildingDate = load.StartBuildingDate;
        if (load.isBought)
            Unlockable.SetBought();
        if (load.isBuilt)
            Unlockable.SetBuilt();
        CheckIfHasCollector();
    }

    protected override void OnCreated()
    {
        Farm = Scene.Registry.Find<FarmController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(FarmController)} in the scene.");
        _order = Owner.SiblingIndex;
        Level = new ProductionLineLevel(_order, Farm, Config);
        Unlockable = new Unlockable(Farm, Level, _order, Config);
        WorkerManager = GetComponent<WorkerManager>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(Workers.Manager.WorkerManager)} on the same object.");
        StateMachine = GetComponent<ProductionLineStateMachine>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(ProductionLineStateMachine)} on the same object.");
        BonusSpawnerManager = GetComponent<BonusSpawnerManager>();
        _resourceSpawner = GetComponent<ResourceSpawner>();
        _renderer = GetComponent<Renderer>();
        _collector = GetComponentInChildren<Collector>(includeInactive: true);
        CheckIfHasCollector();
    }

    protected override void OnFirstFrame()
    {
        DestroyUnusedCollector();
        if (_renderer is not { IsVisible: true })
            _spawnResourcesOutOfScreen = StartSpawningResourcesOutOfScreen();
    }

    protected override void OnFrame()
    {
        Unlockable.UnlockableUpdateChecks();
        FollowWorkforceOffScreen();
    }

    // Only every numberOfLinesPerCollector-th line (5, 10, 15, ...) keeps its collector. Until the
    // first frame a line without one only switches it off: a line being loaded learns its order after
    // its creation, and the saved order has the last word.
    private bool KeepsCollector => _order > 0 && _order % Config.numberOfLinesPerCollector == 0;

    private void CheckIfHasCollector() => _collector?.Owner.SetActive(KeepsCollector);

    private void DestroyUnusedCollector()
    {
        if (_collector is null || KeepsCollector)
            return;
        Scene.Destroy(_collector.Owner);
        _collector = null;
    }
}
