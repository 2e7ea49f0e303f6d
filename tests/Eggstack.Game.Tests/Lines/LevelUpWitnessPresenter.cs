using Eggstack.Game.Lines.Presenters;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Lines;

/// <summary>A working-line panel that notes what the line's worker limits were when it heard each level-up.</summary>
public sealed class LevelUpWitnessPresenter : StatePresenter, IWorkingLinePresenter
{
    private BoughtState? _state;

    /// <summary>Per level-up heard: the new level and the workers the manager allowed at that moment.</summary>
    public List<(int Level, int AvailableWorkers)> Heard { get; } = [];

    public override void InitPresenter(ProductionLineState state) => _state = Expect<BoughtState>(state);

    public void UpdateAfterLevelUp(int level) =>
        Heard.Add((level, _state!.StateMachine.Controller.WorkerManager.AvailableWorkers));

    public void UpdateAfterWorkersChanged()
    {
    }

    public void UpdateAfterCurrencyChanged(ECurrency currency)
    {
    }
}
