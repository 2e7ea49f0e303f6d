using System.Globalization;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a buyable line: price and build time; its Buy button buys the line.</summary>
public sealed class PlainUnlockedPresenter : UnlockedPresenter, IPlainPanel
{
    public TextRenderer? label;

    private bool _couldAfford;

    public override void InitPresenter(ProductionLineState state)
    {
        base.InitPresenter(state);
        Refresh();
    }

    // Coins only change the "not enough coins" remark, so the text is rebuilt when that flips, not on every sale.
    public override void UpdateAfterCurrencyChanged(ECurrency currency)
    {
        if (State.CanAffordToBuy() != _couldAfford)
            Refresh();
    }

    public void Perform(PlainPanelAction action)
    {
        if (action == PlainPanelAction.Buy)
            State.TryToBuyProductionLine();
    }

    // Interpolated, not string.Format, so the figures are not boxed.
    private void Refresh()
    {
        _couldAfford = State.CanAffordToBuy();
        PlainPanelText.Show(label, string.Create(CultureInfo.InvariantCulture,
            $"Line {PlainPanelText.LineNumber(State)} - buy for {State.ProductionLinePriceToBuy().View(false)}{(_couldAfford ? "" : " (not enough coins)")} - builds in {State.GetUnlockTimeInSeconds()} s"));
    }
}
