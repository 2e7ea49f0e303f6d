using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a line that produces (working or upgraded): it hears of level, worker and coin changes.</summary>
public abstract class WorkingLinePresenter<TState> : LineStatePresenter<TState>, IWorkingLinePresenter where TState : BoughtState
{
    public abstract void UpdateAfterLevelUp(int level);

    public abstract void UpdateAfterWorkersChanged();

    public abstract void UpdateAfterCurrencyChanged(ECurrency currency);
}
