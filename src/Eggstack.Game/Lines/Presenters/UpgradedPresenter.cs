using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of an upgraded line (each tier has its own template).</summary>
public abstract class UpgradedPresenter : StatePresenter, IWorkingLinePresenter
{
    // The line state shown; it hides the component's lifecycle state only inside the panel classes.
    protected new Upgraded State { get; private set; } = null!;

    public override void InitPresenter(ProductionLineState state) => State = (Upgraded)state;

    public abstract void UpdateAfterLevelUp(int level);

    public abstract void UpdateAfterWorkersChanged();

    public abstract void UpdateAfterCurrencyChanged(ECurrency currency);
}
