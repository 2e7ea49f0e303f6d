using System.Globalization;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a buyable line: price and build time; its Buy button buys the line.</summary>
public sealed class PlainUnlockedPresenter : UnlockedPresenter, IPlainPanel
{
    public TextRenderer? label;

    public override void InitPresenter(ProductionLineState state)
    {
        base.InitPresenter(state);
        Refresh();
    }

    public override void UpdateAfterCurrencyChanged(ECurrency currency) => Refresh();

    public void Perform(PlainPanelAction action)
    {
        if (action == PlainPanelAction.Buy)
            State.TryToBuyProductionLine();
    }

    // Interpolated, not string.Format: this text is rebuilt on every sale and must not box its figures.
    private void Refresh() =>
        PlainPanelText.Show(label, string.Create(CultureInfo.InvariantCulture,
            $"Line {PlainPanelText.LineNumber(State)} - buy for {State.ProductionLinePriceToBuy().View(false)}{(State.CanAffordToBuy() ? "" : " (not enough coins)")} - builds in {State.GetUnlockTimeInSeconds()} s"));
}
