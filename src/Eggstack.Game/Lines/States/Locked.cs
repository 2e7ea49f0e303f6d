using Eggstack.Game.Economy;
using Eggstack.Game.Lines.Presenters;

namespace Eggstack.Game.Lines.States;

/// <summary>The line waits for the farm to reach its unlock level; it tests at start and after every farm level-up.</summary>
public sealed class Locked : ProductionLineState
{
    private readonly FarmLevel _farmLevel;
    private StatePresenter? _statePresenter;

    public Locked(ProductionLineStateMachine stateMachine)
        : base(stateMachine, (int)ProductionLineStateMachine.ProductionLineStates.Locked)
    {
        _farmLevel = Farm.FarmLevel;
        _farmLevel.LeveledUp += CheckForStateChange;
    }

    public int GetLevelToUnlock() => Controller.Unlockable.UnlockedAtLevel;

    public override void OnStart()
    {
        RequirePresenter(_statePresenter);
        CheckForStateChange();
    }

    public override void InitializePresenter(StatePresenter? presenter) =>
        _statePresenter = AttachPresenter<StatePresenter>(presenter);

    protected override void CheckForStateChange()
    {
        if (_farmLevel.Current < Controller.Unlockable.UnlockedAtLevel)
            return;
        // Off the farm level before moving on, so a later level-up cannot move this line twice.
        _farmLevel.LeveledUp -= CheckForStateChange;
        ChangeState(new Unlocked(StateMachine));
    }
}
