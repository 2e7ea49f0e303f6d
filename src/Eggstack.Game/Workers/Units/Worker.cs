using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Workers.Units;

/// <summary>
/// One monster walking a lane of its line: its per-trip capacity, its upgrade, its kind's body and
/// its save record. Movement, the two stops and the body sit beside it on the same object.
/// </summary>
public sealed class Worker : Component, IUpdateCapacity, IUpdateSpeedModifier
{
    /// <summary>Shown when the worker is upgraded; the template keeps it hidden.</summary>
    public SceneObject? upgradedIcon;

    /// <summary>The monster's body (found on the object at creation when not set).</summary>
    public RigAnimator? rigAnimator;

    /// <summary>Draws the body (found on the object at creation when not set).</summary>
    public RigRenderer? rigRenderer;

    private Capacity? _capacity;
    private WorkerMovement? _movement;
    private WorkerUpgrade? _workerUpgrade;
    private LoadResources? _loadResources;
    private UnloadResources? _unloadResources;

    /// <summary>Raised by the worker manager just before it destroys this worker to rebuild its line.</summary>
    public event Action? WorkerDestroyed;

    public WorkerMovement Movement => _movement ??= GetComponent<WorkerMovement>() ?? throw WorkerParts.Missing(this, nameof(WorkerMovement));

    /// <summary>What the worker carries per trip; made by <see cref="Initialize"/>.</summary>
    public Capacity Capacity => _capacity ?? throw new InvalidOperationException($"{this} has no capacity until it is initialised.");

    public WorkerUpgrade WorkerUpgrade => _workerUpgrade ??= new WorkerUpgrade(upgradedIcon);

    public UnloadResources UnloadResources =>
        _unloadResources ??= GetComponent<UnloadResources>() ?? throw WorkerParts.Missing(this, nameof(UnloadResources));

    public LoadResources LoadResources =>
        _loadResources ??= GetComponent<LoadResources>() ?? throw WorkerParts.Missing(this, nameof(LoadResources));

    /// <summary>The worker's line; null only for a worker that is not on a line.</summary>
    public ProductionLineController? ProductionLineController { get; private set; }

    /// <summary>The place of this worker's bubble, on the same object.</summary>
    public ISpawnWorkerBonus? BonusSpawner { get; private set; }

    /// <summary>The kind applied by <see cref="SetSO"/>.</summary>
    public WorkerSO? WorkerSO { get; private set; }

    /// <summary>Sets up a fresh clone: its lane and pace, its capacity, its line and its kind.</summary>
    public void Initialize(
        WorkerMovementParameters movementParameters,
        EAmount startingCapacity,
        ProductionLineController? controller,
        WorkerSO? workerSO)
    {
        Movement.Initialize(movementParameters);
        _capacity = new Capacity(startingCapacity);
        ProductionLineController = controller;
        if (workerSO is not null)
            SetSO(workerSO);
    }

    /// <summary>Dresses the body as <paramref name="workerSO"/>: rig, walking animation, skin, facing and draw order.</summary>
    public void SetSO(WorkerSO workerSO)
    {
        ArgumentNullException.ThrowIfNull(workerSO);
        WorkerSO = workerSO;
        if (rigAnimator is not null && workerSO.skeletonDataAsset is not null)
        {
            rigAnimator.SetRig(workerSO.skeletonDataAsset);
            rigAnimator.Player.Play(workerSO.animationId, loop: true);
            rigAnimator.Pose.SetSkin(string.IsNullOrEmpty(workerSO.skin) ? null : workerSO.skin);
            rigAnimator.Pose.MirrorX = workerSO.internalFlipX;
        }
        if (rigRenderer is not null)
        {
            rigRenderer.SortingLayer = workerSO.sortingLayer;
            rigRenderer.SortingOrder = workerSO.sortingOrder;
        }
    }

    /// <summary>Replaces the per-trip capacity.</summary>
    public void UpdateCapacity(EAmount actualCapacity) => Capacity.Update(actualCapacity);

    /// <summary>Sets the movement's line-level speed factor.</summary>
    public void UpdateSpeedModifier(float speedModifier) => Movement.UpdateSpeedLevel(speedModifier);

    /// <summary>What one unload yields before the worker's own upgrade: see <see cref="CalculateCapacityAfterProductionLineResets"/>.</summary>
    public EAmount GetActualCapacity() => CalculateCapacityAfterProductionLineResets();

    /// <summary>A copy of the capacity times the factor of the line's prestige tier; the capacity is left as it is.</summary>
    public EAmount CalculateCapacityAfterProductionLineResets()
    {
        EAmount amount = Capacity.Value.Clone();
        int factor = ProductionLineController is { } line ? TierFactor(line.StateMachine.ActualState) : 1;
        if (factor != 1)
            amount.Multiply(factor);
        return amount;
    }

    /// <summary>The worker's record: lane, position, load flag, the two stop remainders and the upgrade.</summary>
    public WorkerData SaveWorkersData()
    {
        Vector3 position = Transform.Position;
        return new WorkerData
        {
            order = Owner.SiblingIndex,
            x = position.X,
            y = position.Y,
            z = position.Z,
            isLoaded = Capacity.IsLoaded(),
            loadCooldown = LoadResources.cooldown,
            unloadCooldown = UnloadResources.cooldown,
            isUpgraded = WorkerUpgrade.IsUpgraded,
        };
    }

    /// <summary>
    /// Restores a record onto a freshly made worker (whose manager has already replaced the saved
    /// position by a point of the lane).
    /// </summary>
    public void LoadData(WorkerData workerData)
    {
        ArgumentNullException.ThrowIfNull(workerData);
        Owner.SiblingIndex = workerData.order;
        Transform.Position = new Vector3(workerData.x, workerData.y, workerData.z);
        if (workerData.isUpgraded)
            WorkerUpgrade.Upgrade();
        if (workerData.isLoaded)
            Capacity.Load();
        else
            Capacity.Unload();
        LoadResources.cooldown = workerData.loadCooldown;
        UnloadResources.cooldown = workerData.unloadCooldown;
        Movement.UpdateTarget(workerData.isLoaded);
        Movement.isMoving = workerData.unloadCooldown <= 0f && workerData.loadCooldown <= 0f;
    }

    internal void RaiseWorkerDestroyed() => WorkerDestroyed?.Invoke();

    protected override void OnCreated()
    {
        rigAnimator ??= GetComponent<RigAnimator>();
        rigRenderer ??= GetComponent<RigRenderer>();
        _movement = GetComponent<WorkerMovement>();
        BonusSpawner = GetComponent<ISpawnWorkerBonus>();
        _workerUpgrade = new WorkerUpgrade(upgradedIcon);
        _loadResources = GetComponent<LoadResources>();
        _unloadResources = GetComponent<UnloadResources>();
    }

    /// <summary>
    /// How much every unload of a line in <paramref name="state"/> is worth: each prestige tier
    /// doubles it, and a maxed line keeps the last tier's factor.
    /// </summary>
    public static int TierFactor(ProductionLineStateMachine.ProductionLineStates state) => state switch
    {
        ProductionLineStateMachine.ProductionLineStates.Locked
            or ProductionLineStateMachine.ProductionLineStates.Unlocked
            or ProductionLineStateMachine.ProductionLineStates.Building
            or ProductionLineStateMachine.ProductionLineStates.Normal => 1,
        ProductionLineStateMachine.ProductionLineStates.Upgraded1 => 2,
        ProductionLineStateMachine.ProductionLineStates.Upgraded2 => 4,
        ProductionLineStateMachine.ProductionLineStates.Upgraded3
            or ProductionLineStateMachine.ProductionLineStates.Maxed => 8,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "Not a production line state."),
    };
}
