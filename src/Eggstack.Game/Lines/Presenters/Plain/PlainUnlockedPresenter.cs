using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a buyable line: price and build time; its Buy button buys the line.</summary>
public sealed class PlainUnlockedPresenter : StatePresenter, IBuyableLinePresenter, IPlainPanel
{
    public UiLabel? label;

    private Unlocked _state = null!;
    private bool _couldAfford;

    public override void InitPresenter(ProductionLineState state)
    {
        _state = Expect<Unlocked>(state);
        Refresh();
    }

    // Coins only change the "not enough coins" remark, so the text is rebuilt when that flips, not on every sale.
    public void UpdateAfterCurrencyChanged(ECurrency currency)
    {
        if (_state.CanAffordToBuy() != _couldAfford)
            Refresh();
    }

    public void Perform(PlainPanelAction action)
    {
        if (action == PlainPanelAction.Buy)
            _state.TryToBuyProductionLine();
    }

    // Interpolated, not string.Format, so the figures are not boxed.
    private void Refresh()
    {
        _couldAfford = _state.CanAffordToBuy();
        PlainPanelText.Show(label, string.Create(CultureInfo.InvariantCulture,
            $"Line {PlainPanelText.LineNumber(_state)} - buy for {_state.ProductionLinePriceToBuy().View(false)}{(_couldAfford ? "" : " (not enough coins)")} - builds in {_state.GetUnlockTimeInSeconds()} s"));
    }
}
