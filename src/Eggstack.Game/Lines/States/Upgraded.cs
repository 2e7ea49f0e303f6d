using Eggstack.Game.Lines.Presenters;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Lines.States;

/// <summary>
/// One of the three prestige tiers (its id is 4, 5 or 6). It starts with a full love meter and a
/// free worker, and every level-up brings another free worker or upgrade.
/// </summary>
public sealed class Upgraded : BoughtState
{
    private const int LastTier = (int)ProductionLineStateMachine.ProductionLineStates.Upgraded3;

    private IWorkingLinePresenter? _statePresenter;
    private WorkerManager? _listenedWorkers;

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
        _listenedWorkers = WorkerManager;
        _listenedWorkers.LevelFollowed += OnLevelUp;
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

    // Heard from the worker manager, so its limits already allow the new level's worker.
    private void OnLevelUp(int level)
    {
        WorkerManager.AddWorkerWithoutLove();
        CheckForMaxedState();
    }

    private void Leave()
    {
        UnsubscribeWorkingPanel();
        if (_listenedWorkers is not null)
            _listenedWorkers.LevelFollowed -= OnLevelUp;
        _listenedWorkers = null;
    }
}
