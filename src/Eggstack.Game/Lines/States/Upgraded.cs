using Eggstack.Game.Lines.Presenters;

namespace Eggstack.Game.Lines.States;

/// <summary>
/// One of the three prestige tiers (its id is 4, 5 or 6). It starts with a full love meter and a
/// free worker, and every level-up brings another free worker or upgrade.
/// </summary>
public sealed class Upgraded : BoughtState
{
    private const int LastTier = (int)ProductionLineStateMachine.ProductionLineStates.Upgraded3;

    private IWorkingLinePresenter? _statePresenter;
    private ProductionLineLevel? _listenedLevel;

    public Upgraded(ProductionLineStateMachine stateMachine, int stateId)
        : base(stateMachine, stateId)
    {
        if (stateId < (int)ProductionLineStateMachine.ProductionLineStates.Upgraded1 || stateId > LastTier)
            throw new ArgumentOutOfRangeException(nameof(stateId), stateId, "An upgraded tier is state 4, 5 or 6.");
    }

    public override void ButtonAction() => LevelUpOrReset();

    /// <summary>The last tier moves on to maxed once the worker manager is maxed.</summary>
    public void CheckForMaxedState()
    {
        if (StateId != LastTier || !WorkerManager.IsMaxed)
            return;
        Leave();
        ChangeState(new Maxed(StateMachine));
    }

    public override void OnStart()
    {
        RequirePresenter(_statePresenter);
        WorkerManager.SetLoveMeterAtMaxLevel();
        if (WorkerManager.NumberOfWorkers == 0)
            WorkerManager.AddWorkerWithoutLove();
        _listenedLevel = Level;
        _listenedLevel.LeveledUp += OnLevelUp;
    }

    public override void InitializePresenter(StatePresenter? presenter)
    {
        var attached = AttachPresenter<IWorkingLinePresenter>(presenter);
        _statePresenter = attached;
        SubscribeWorkingPanel(attached);
    }

    protected override void CheckForStateChange()
    {
        if (!Controller.ResetProductionLine())
            return;
        Leave();
        ChangeState(StateId == LastTier ? new Maxed(StateMachine) : new Upgraded(StateMachine, NextState));
    }

    // The worker manager heard the same level-up first, so its limits already fit the new level.
    private void OnLevelUp(int level)
    {
        WorkerManager.AddWorkerWithoutLove();
        CheckForMaxedState();
    }

    private void Leave()
    {
        UnsubscribeWorkingPanel();
        if (_listenedLevel is not null)
            _listenedLevel.LeveledUp -= OnLevelUp;
        _listenedLevel = null;
    }
}
