using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a working line.</summary>
public abstract class NormalPresenter : StatePresenter, IWorkingLinePresenter
{
    // The line state shown; it hides the component's lifecycle state only inside the panel classes.
    protected new Normal State { get; private set; } = null!;

    public override void InitPresenter(ProductionLineState state) => State = (Normal)state;

    public abstract void UpdateAfterLevelUp(int level);

    public abstract void UpdateAfterWorkersChanged();

    public abstract void UpdateAfterCurrencyChanged(ECurrency currency);
}
