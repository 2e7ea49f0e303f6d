using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Workers.Manager;

/// <summary>
/// A line's workers: how many the line may have, creating them on their lanes, the love meter that
/// buys workers and upgrades, production and walking speed by line level, the line's monster kind,
/// and the workers' save record. The scene uses <see cref="WorkerManagerMB"/>, which says where new
/// workers appear.
/// </summary>
public abstract partial class WorkerManager : Component, IAddLove
{
    public WorkerManagerConfig? config;

    /// <summary>The object cloned for every worker.</summary>
    public SceneTemplate? workerTemplate;

    /// <summary>Parent of the line's workers (and nothing else); lanes and spawn position are in its local coordinates.</summary>
    public SceneObject? workersContainer;

    /// <summary>First and last load point, in the workers container's coordinates.</summary>
    public Vector3[] loadPointsRange = new Vector3[2];

    /// <summary>First and last unload point, in the workers container's coordinates.</summary>
    public Vector3[] unloadPointsRange = new Vector3[2];

    private readonly List<Worker> _workers = [];
    private Vector3[] _loadPoints = [];
    private int _loveMeterCap;
    private int _order;
    private string? _unitID;
    private Vector3[] _unloadPoints = [];
    private float _workersBaseSpeedMultiplier = 1f;
    private int _workersCapacity;
    private MonsterWorkerSO? _workerSO;

    /// <summary>Raised when a worker is added or upgraded, on every level-up and on every <see cref="AddLove"/>.</summary>
    public event Action? WorkerManagerUpdate;

    /// <summary>
    /// Raised on every level-up of the line once the limits and the workers follow the new level;
    /// listen here, not to the level, to act on a new level.
    /// </summary>
    public event ILevel.LevelHandler? LevelFollowed;

    public float WorkersSpeedMultiplierPerLevel { get; private set; }

    public float WorkersTimeToPassDistance { get; private set; }

    /// <summary>How far the love meter may be filled at the current level.</summary>
    public int AvailableLove { get; private set; } = 1;

    /// <summary>How many workers the current level allows.</summary>
    public int AvailableWorkers { get; private set; } = 1;

    /// <summary>Love collected and not lost.</summary>
    public int LoveMeter { get; private set; }

    public int NumberOfWorkers => _workers.Count;

    public int NumberOfUpgradedWorkers
    {
        get
        {
            int upgraded = 0;
            foreach (var worker in _workers)
            {
                if (worker.WorkerUpgrade.IsUpgraded)
                    upgraded++;
            }
            return upgraded;
        }
    }

    public bool AreWorkersMaxed => NumberOfWorkers == _workersCapacity;

    /// <summary>Every worker is upgraded (true for a line without workers).</summary>
    public bool AreAllWorkersUpgraded => NumberOfWorkers == NumberOfUpgradedWorkers;

    public bool CanCollectLove => LoveMeter < AvailableLove;

    public bool IsLoveMeterMaxed => AvailableLove == _loveMeterCap;

    /// <summary>Every slot is filled and love still buys upgrades.</summary>
    public bool IsUpgrading => NumberOfWorkers == _workersCapacity && NumberOfWorkers < AvailableLove;

    public bool IsMaxed => IsLoveMeterMaxed && AreWorkersMaxed && AreAllWorkersUpgraded;

    /// <summary>A love point would buy something now: a new worker, or an upgrade once every slot is filled.</summary>
    public bool CanSpendLove => IsLoveAvailable && (AreWorkersAvailable || (CanUpgradeWorker && !AreAllWorkersUpgraded));

    /// <summary>The line's order: its position in the stack, from 0.</summary>
    public int Order => _order;

    /// <summary>Most workers the line can have (the number of lanes).</summary>
    public int WorkersCapacity => _workersCapacity;

    /// <summary>Most love the meter can ever hold: one per worker and one per upgrade.</summary>
    public int LoveMeterCap => _loveMeterCap;

    /// <summary>The line's monster kind id, or null until one is chosen.</summary>
    public string? UnitID => _unitID;

    /// <summary>The line's workers in creation (and lane) order.</summary>
    public IReadOnlyList<Worker> Workers => _workers;

    private bool AreWorkersAvailable => NumberOfWorkers < AvailableWorkers && NumberOfWorkers < _workersCapacity;

    private bool CanUpgradeWorker => NumberOfWorkers == _workersCapacity;

    private bool IsLoveAvailable => NumberOfWorkers + NumberOfUpgradedWorkers < LoveMeter;

    private WorkerManagerConfig Config =>
        config ?? throw new InvalidOperationException($"{this} has no {nameof(WorkerManagerConfig)}; set its config field.");

    /// <summary>Where a new worker appears, in the workers container's coordinates.</summary>
    public abstract Vector3 WorkerSpawnPosition();

    /// <summary>Fills the love meter by <paramref name="loveAmount"/> while it is below what the level allows.</summary>
    public void AddLove(int loveAmount)
    {
        if (LoveMeter < AvailableLove)
            LoveMeter += loveAmount;
        RaiseWorkerManagerUpdate();
    }

    /// <summary>Love that could still be spent: on workers while slots are open, else on upgrades.</summary>
    public float GetLovePotential() =>
        AreWorkersAvailable ? LoveMeter - NumberOfWorkers : LoveMeter - NumberOfWorkers - NumberOfUpgradedWorkers;

    /// <summary>Eggs per unload of one worker at the line's present level (a new number).</summary>
    public EAmount ActualWorkerProduction() => WorkerProductionOnLevel(CurrentLevel);

    /// <summary>Eggs per unload of one worker at <paramref name="level"/> (a new number).</summary>
    public EAmount WorkerProductionOnLevel(int level)
    {
        EAmount production = Config.WorkerBaseProductionPerOrder(_order).Clone();
        if (level > 1)
        {
            EAmount increase = Config.WorkerProductionIncreasePerLevel(_order).Clone();
            increase.Multiply(level - 1);
            production.Add(increase);
        }
        return production;
    }

    public EAmount WorkerProductionIncreasePerLevel() => Config.WorkerProductionIncreasePerLevel(_order);

    public float ActualSpeedModifier() => SpeedModifierOnLevel(CurrentLevel);

    public float SpeedModifierOnLevel(int level) => _workersBaseSpeedMultiplier + WorkersSpeedMultiplierPerLevel * (level - 1);

    /// <summary>The line's monster kind, chosen now if the line has none yet.</summary>
    public MonsterWorkerSO GetWorkerSO()
    {
        if (_unitID is null || _workerSO is null)
            ChoseRandomUnitFromConfig();
        return _workerSO!;
    }

    public SceneTemplate? GetWorkerTemplate() => workerTemplate;

    /// <summary>The worker at <paramref name="index"/>; an index outside the list is an error.</summary>
    public Worker GetWorkerByIndex(int index)
    {
        if (index < 0 || index >= _workers.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "Index Out of WorkersList");
        return _workers[index];
    }

    protected override void OnCreated()
    {
        _order = Owner.SiblingIndex;
        FindLineParts();
        LoadConfig();
        PreparePointRanges();
        PreparePointsInRange();
    }

    protected override void OnFirstFrame() => ListenToLevel();

    protected override void OnDestroyed() => StopListeningToLevel();

    /// <summary>Lets a subclass work out the two point ranges before the lanes are built from them.</summary>
    protected virtual void PreparePointRanges()
    {
    }

    private void LoadConfig()
    {
        var source = Config;
        _workersCapacity = source.numberOfWorkers;
        _loveMeterCap = source.LoveMeterCap;
        _workersBaseSpeedMultiplier = source.workerBaseSpeedModifier;
        WorkersSpeedMultiplierPerLevel = source.workerSpeedMultiplierPerLevel;
        WorkersTimeToPassDistance = source.workersTimeToPassDistance;
    }

    private void RaiseWorkerManagerUpdate() => WorkerManagerUpdate?.Invoke();
}
