using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;
using Eggstack.Game.Lines;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>
/// Times a line's bubbles and decides their kind: while the line works normally, one new bubble
/// every <see cref="WorkerBonusConfig.bonusSpawnTimeIntervalInSeconds"/> on the first free worker that carries bubbles; love while the meter can take
/// it, else coins. Shown bubbles are re-decided whenever the line's workers change.
/// </summary>
public sealed class BonusSpawnerManager : Component
{
    public WorkerBonusConfig? config;

    private WorkerBonusConfig Config =>
        config ?? throw new InvalidOperationException($"{this} has no {nameof(WorkerBonusConfig)}; set its config field.");

    private readonly List<ISpawnWorkerBonus> _bonusSpawnerList = [];
    // The tap handler this manager put on each bubble it showed, so a cleared bubble forgets it.
    private readonly Dictionary<WorkerBonus, Action> _clickHandlers = [];
    private ProductionLineController? _controller;
    private bool _isSpawning;

    /// <summary>The spawn routine is running.</summary>
    public bool IsSpawning => _isSpawning;

    /// <summary>The workers' bubble places, in the order the workers were added.</summary>
    public IReadOnlyList<ISpawnWorkerBonus> BonusSpawners => _bonusSpawnerList;

    /// <summary>The bubbles shown on the line now, waiting for a tap.</summary>
    public IReadOnlyCollection<WorkerBonus> ShownBubbles => _clickHandlers.Keys;

    /// <summary>Bubbles may be shown: the line works normally and is not maxed.</summary>
    public bool CanSpawn => _controller is { } controller && controller.CanSpawnBonuses;

    /// <summary>The line's level now.</summary>
    public int ActualLevel => Controller.Level.Current;

    private bool CanSpawnLoveBonus => Controller.CanSpawnLoveBonus();

    private ProductionLineController Controller =>
        _controller ?? throw new InvalidOperationException($"{this} needs a {nameof(ProductionLineController)} on the same object.");

    /// <summary>Adds a new worker's bubble place.</summary>
    public void AddBonusSpawner(ISpawnWorkerBonus bonusSpawner)
    {
        ArgumentNullException.ThrowIfNull(bonusSpawner);
        _bonusSpawnerList.Add(bonusSpawner);
    }

    /// <summary>Sends every shown bubble back to the pool and forgets every bubble place.</summary>
    public void ClearBonusSpawnerList()
    {
        foreach (var (bubble, handler) in _clickHandlers)
            bubble.BonusClicked -= handler;
        _clickHandlers.Clear();
        foreach (var spawner in _bonusSpawnerList)
        {
            if (spawner.HasActiveBonus)
                spawner.DestroyActiveBonus();
        }
        _bonusSpawnerList.Clear();
    }

    /// <summary>Starts the spawn routine unless it runs already or nothing may be spawned.</summary>
    public void StartSpawning()
    {
        if (!CanSpawn || _isSpawning)
            return;
        _isSpawning = true;
        StartRoutine(SpawnBonusCO());
    }

    protected override void OnCreated() => _controller = GetComponent<ProductionLineController>();

    protected override void OnFirstFrame()
    {
        var controller = Controller;
        controller.WorkerManager.WorkerManagerUpdate += UpdateBonuses;
        controller.StateMachine.StateChanged += CheckIfCanSpawn;
        StartSpawning();
    }

    protected override void OnEnabled()
    {
        // A line switched back on lost its routine with the switch-off; pick spawning up again.
        if (HasStarted)
            StartSpawning();
    }

    protected override void OnDisabled()
    {
        // Switching the object off stops its routines; disabling only this component does not.
        if (!Owner.ActiveInHierarchy)
            _isSpawning = false;
    }

    protected override void OnDestroyed()
    {
        if (_controller is null || !HasStarted)
            return;
        _controller.WorkerManager.WorkerManagerUpdate -= UpdateBonuses;
        _controller.StateMachine.StateChanged -= CheckIfCanSpawn;
    }

    private IEnumerator<Wait> SpawnBonusCO()
    {
        while (true)
        {
            yield return Wait.Seconds(Config.bonusSpawnTimeIntervalInSeconds);
            var spawner = CanSpawn ? FindAvailableSpawner() : null;
            if (spawner is null)
            {
                _isSpawning = false;
                yield break;
            }
            var bubble = spawner.SpawnBonus(ChoseBonus());
            AttachClick(bubble);
        }
    }

    private ISpawnWorkerBonus? FindAvailableSpawner()
    {
        foreach (var spawner in _bonusSpawnerList)
        {
            if (spawner.CanSpawnBonus)
                return spawner;
        }
        return null;
    }

    private IWorkerBonus ChoseBonus() =>
        CanSpawnLoveBonus
            ? new LoveBonus(Controller.WorkerManager)
            : new MoneyBonus(Controller.Farm.FarmCurrency, Config.MoneyBonusValuePerOrderAndLevel(ActualLevel, Controller.Order));

    private void AttachClick(WorkerBonus bubble)
    {
        void OnClicked()
        {
            bubble.BonusClicked -= OnClicked;
            _clickHandlers.Remove(bubble);
            StartSpawning();
        }
        _clickHandlers[bubble] = OnClicked;
        bubble.BonusClicked += OnClicked;
    }

    private void UpdateBonuses()
    {
        if (!CanSpawn)
        {
            ClearBonusSpawnerList();
            return;
        }
        StartSpawning();
        foreach (var spawner in _bonusSpawnerList)
        {
            if (spawner.HasActiveBonus)
                spawner.ChangeBonus(ChoseBonus());
        }
    }

    private void CheckIfCanSpawn(ProductionLineStateMachine stateMachine, bool isInitial) => StartSpawning();
}
