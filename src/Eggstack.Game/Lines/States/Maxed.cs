using Eggstack.Game.Lines.Presenters;

namespace Eggstack.Game.Lines.States;

/// <summary>The end of a line's life: every worker slot filled and upgraded, the level at its cap.</summary>
public sealed class Maxed : BoughtState
{
    private StatePresenter? _statePresenter;

    public Maxed(ProductionLineStateMachine stateMachine)
        : base(stateMachine, (int)ProductionLineStateMachine.ProductionLineStates.Maxed)
    {
    }

    public override void OnStart()
    {
        RequirePresenter(_statePresenter);
        // The level goes to its cap before the workers are filled, and the workers the line already
        // has take the capped level's production and speed, as the ones added here are made with.
        if (!Level.IsMaxed)
        {
            Level.InitMaxed();
            WorkerManager.FollowLevel(Level.Current);
        }
        if (!WorkerManager.IsMaxed)
            WorkerManager.InitMaxed();
    }

    public override void InitializePresenter(StatePresenter? presenter) =>
        _statePresenter = AttachPresenter<StatePresenter>(presenter);
}
