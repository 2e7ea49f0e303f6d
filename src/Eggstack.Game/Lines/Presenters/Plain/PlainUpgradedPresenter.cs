using Eggstack.Engine.Rendering;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of an upgraded line (any tier): level, workers, love; buttons spawn a worker, level up, reset.</summary>
public sealed class PlainUpgradedPresenter : UpgradedPresenter, IPlainPanel
{
    public TextRenderer? label;

    public override void InitPresenter(ProductionLineState state)
    {
        base.InitPresenter(state);
        Refresh();
    }

    public override void UpdateAfterLevelUp(int level) => Refresh();

    public override void UpdateAfterWorkersChanged() => Refresh();

    // Nothing on the panel depends on the coins, so a sale does not rebuild its text.
    public override void UpdateAfterCurrencyChanged(ECurrency currency)
    {
    }

    public void Perform(PlainPanelAction action) => PlainPanelText.Perform(State, action);

    private void Refresh() => PlainPanelText.Show(label, PlainPanelText.Describe(State, "tier " + (State.StateId - 3)));
}
