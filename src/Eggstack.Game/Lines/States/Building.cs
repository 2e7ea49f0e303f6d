using Eggstack.Game.Lines.Presenters;

namespace Eggstack.Game.Lines.States;

/// <summary>The line is under construction until its unlockable reports it built (by date, or by the finish-early reward).</summary>
public sealed class Building : ProductionLineState
{
    /// <summary>This state's own wording of the missing-presenter error.</summary>
    public const string BuildingPresenterMissingMessage = "_statePresenter Missing!";

    private readonly Unlockable _unlockable;
    private StatePresenter? _statePresenter;

    public Building(ProductionLineStateMachine stateMachine)
        : base(stateMachine, (int)ProductionLineStateMachine.ProductionLineStates.Building)
    {
        _unlockable = Controller.Unlockable;
        _unlockable.Built += CheckForStateChange;
    }

    public DateTime GetStartBuildingDate() => _unlockable.StartBuildingDate;

    public DateTime GetUnlockDate() => _unlockable.UnlockDate;

    /// <summary>Finishes construction at once. The finish-build ad reward calls this.</summary>
    public void FinishAd()
    {
        // A reward that arrives after the date already finished the line must not announce it twice.
        if (!_unlockable.IsBuilt)
            _unlockable.SetBuilt();
    }

    public override void OnStart()
    {
        RequirePresenter(_statePresenter, BuildingPresenterMissingMessage);
        CheckForStateChange();
    }

    public override void InitializePresenter(StatePresenter? presenter) =>
        _statePresenter = AttachPresenter<StatePresenter>(presenter);

    protected override void CheckForStateChange()
    {
        if (!_unlockable.IsBuilt)
            return;
        _unlockable.Built -= CheckForStateChange;
        ChangeState(new Normal(StateMachine));
    }
}
