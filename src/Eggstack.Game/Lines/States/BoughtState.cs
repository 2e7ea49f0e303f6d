using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Lines.Presenters;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Lines.States;

/// <summary>
/// The base of every state of a bought line (working, upgraded, maxed): what the line panels read
/// about workers, level and profit, and the actions they forward.
/// </summary>
public abstract class BoughtState : ProductionLineState
{
    private IWorkingLinePresenter? _subscribedPresenter;
    private FarmCurrency? _subscribedCurrency;
    private WorkerManager? _subscribedWorkers;

    protected BoughtState(ProductionLineStateMachine stateMachine, int stateId)
        : base(stateMachine, stateId)
    {
    }

    public bool IsLevelMaxed => Level.IsMaxed;

    public bool AreAllWorkersUpgraded => WorkerManager.AreAllWorkersUpgraded;

    /// <summary>The level button works once the line has a worker.</summary>
    public bool IsButtonActive => WorkerManager.NumberOfWorkers > 0;

    public bool CanAffordToBuy => Level.CanAffordLevelUp;

    public ECurrency LevelUpCost => Level.LevelUpCost();

    /// <summary>At the level cap the reset takes the level button's place.</summary>
    public bool IsResetButtonActive => IsLevelMaxed;

    /// <summary>
    /// A press of the level button would take a level: the line is still in this state, below the cap,
    /// and its workers are not maxed (then the press resets the line).
    /// </summary>
    public bool LevelButtonTakesALevel => ReferenceEquals(StateMachine.CurrentState, this) && !IsLevelMaxed && !WorkerManager.IsMaxed;

    /// <summary>The level-ups a press for <paramref name="size"/> takes now, priced level by level; never past the cap.</summary>
    public LevelBatch PlanLevelUps(LevelBatchSize size) =>
        LevelBatch.Plan(size, Level.Current, Level.LevelsToCap, Level.CostFrom, Farm.FarmCurrency);

    protected WorkerManager WorkerManager => Controller.WorkerManager;

    protected ProductionLineLevel Level => Controller.Level;

    // While love buys upgrades the panels count upgraded workers instead of workers.
    private bool ShowUpgradeStateWorkers => WorkerManager.IsUpgrading && WorkerManager.NumberOfUpgradedWorkers > 0;

    public bool IsUpgrading() => WorkerManager.IsUpgrading;

    /// <summary>The one-based line number shown on panels.</summary>
    public int GetOrder() => Controller.Owner.SiblingIndex + 1;

    public int GetNumberOfWorkers() =>
        ShowUpgradeStateWorkers ? WorkerManager.NumberOfUpgradedWorkers : WorkerManager.NumberOfWorkers;

    public int GetNumberOfAvailableWorkers() =>
        ShowUpgradeStateWorkers ? WorkerManager.AvailableLove - WorkerManager.NumberOfWorkers : WorkerManager.AvailableWorkers;

    /// <summary>Eggs per second of the whole line, before the tier factor: production × speed × workers ÷ 10.</summary>
    public EAmount GetProfitPerSecond()
    {
        EAmount profit = WorkerManager.ActualWorkerProduction().Clone();
        profit.Divide(10m / (decimal)WorkerManager.ActualSpeedModifier());
        profit.Multiply(new EAmount(WorkerManager.NumberOfWorkers, 0));
        return profit;
    }

    public float WorkerSpeedOnActualLevel() => WorkerManager.ActualSpeedModifier();

    public float WorkerSpeedIncreaseOnNextLevel() => WorkerManager.WorkersSpeedMultiplierPerLevel;

    public EAmount WorkerProductionActual() => WorkerManager.ActualWorkerProduction();

    public EAmount WorkerProductionIncreaseOnNextLevel() => WorkerManager.WorkerProductionIncreasePerLevel();

    public EAmount WorkerProductionNextLevel() => WorkerManager.WorkerProductionOnLevel(Level.Current + 1);

    public int GetLevel() => Level.Current;

    public float GetPotentialAmount() => WorkerManager.GetLovePotential();

    /// <summary>Spends a love point on a new worker or an upgrade, when love and level allow.</summary>
    public void TryToSpawnWorker() => WorkerManager.AddWorkerUsingLove();

    public MonsterWorkerSO GetWorkerSO() => WorkerManager.GetWorkerSO();

    /// <summary>
    /// The level button: a level-up, or the prestige reset once the worker manager is maxed. The
    /// reset-by-ad reward calls this too.
    /// </summary>
    public virtual void ButtonAction()
    {
    }

    public override void OnStart()
    {
    }

    protected override void CheckForStateChange()
    {
    }

    protected void Reset()
    {
        StateMachine.Services.Log.Info("Reset");
        CheckForStateChange();
    }

    protected void LevelUp() => Level.LevelUp();

    /// <summary>The rule of the level button of working and upgraded lines.</summary>
    protected void LevelUpOrReset()
    {
        if (WorkerManager.IsMaxed)
            Reset();
        else
            LevelUp();
    }

    /// <summary>Feeds a working panel with coin, worker and level changes.</summary>
    protected void SubscribeWorkingPanel(IWorkingLinePresenter presenter)
    {
        _subscribedPresenter = presenter;
        _subscribedCurrency = Farm.FarmCurrency;
        _subscribedWorkers = WorkerManager;
        _subscribedCurrency.CurrencyChanged += presenter.UpdateAfterCurrencyChanged;
        _subscribedWorkers.WorkerManagerUpdate += presenter.UpdateAfterWorkersChanged;
        // After the workers followed the level, so the panel never shows the old level's limits.
        _subscribedWorkers.LevelFollowed += presenter.UpdateAfterLevelUp;
    }

    /// <summary>Removes exactly what <see cref="SubscribeWorkingPanel"/> added.</summary>
    protected void UnsubscribeWorkingPanel()
    {
        if (_subscribedPresenter is not { } presenter)
            return;
        _subscribedCurrency!.CurrencyChanged -= presenter.UpdateAfterCurrencyChanged;
        _subscribedWorkers!.WorkerManagerUpdate -= presenter.UpdateAfterWorkersChanged;
        _subscribedWorkers.LevelFollowed -= presenter.UpdateAfterLevelUp;
        _subscribedPresenter = null;
    }
}
