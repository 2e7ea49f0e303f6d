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

    private void Refresh() =>
        PlainPanelText.Show(label, string.Format(CultureInfo.InvariantCulture,
            "Line {0} - buy for {1}{2} - builds in {3} s", PlainPanelText.LineNumber(State),
            State.ProductionLinePriceToBuy().View(false), State.CanAffordToBuy() ? "" : " (not enough coins)",
            State.GetUnlockTimeInSeconds()));
}
