/*
 * Carries a line from its first worker to its prestige reset: the machine attaches the presenter,
 * then calls OnStart, and button presses level up until maxed workers turn one into a reset.
 */
using Eggstack.Game.Lines.Presenters;

namespace Eggstack.Game.Lines.States;

/// <summary>The working line before its first prestige reset.</summary>
public sealed class Normal : BoughtState
{
    private IWorkingLinePresenter? _statePresenter;

    public Normal(ProductionLineStateMachine stateMachine)
        : base(stateMachine, (int)ProductionLineStateMachine.ProductionLineStates.Normal)
    {
    }

    public override void ButtonAction() => LevelUpOrReset();

    public override void OnStart()
    {
        RequirePresenter(_statePresenter);
        // A fresh line gets the love point that buys its first worker.
        if (Level.Current == 1 || WorkerManager.LoveMeter == 0)
            WorkerManager.AddLove(1);
    }

    public override void InitializePresenter(StatePresenter? presenter)
    {
        var attached = AttachPresenter<IWorkingLinePresenter>(presenter);
        _statePresenter = attached;
        SubscribeWorkingPanel(attached);
    }

    protected override void CheckForStateChange()
    {
        // When the reset is refused, the state and its panel subscriptions stay as they are.
        if (!Controller.ResetProductionLine())
            return;
        // The old presenter lives until the frame ends, so it is unhooked first.
        UnsubscribeWorkingPanel();
        // NextState is 3 + 1 = 4, Upgraded1.
        ChangeState(new Upgraded(StateMachine, NextState));
    }
}
