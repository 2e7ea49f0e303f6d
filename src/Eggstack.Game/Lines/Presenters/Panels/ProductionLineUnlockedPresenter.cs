using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Lines.Presenters.Panels;

/// <summary>
/// The panel of a line that can be bought: its build time, and a buy button with the price that can
/// be used exactly while the farm can pay it.
/// </summary>
public sealed class ProductionLineUnlockedPresenter : StatePresenter, IBuyableLinePresenter
{
    public UiLabel? labelTime;
    public UiLabel? labelButtonBuy;
    public UiButton? buttonBuy;

    /// <summary>The buy button's face, swapped between the two pictures below.</summary>
    public UiImage? buttonBuyFace;
    public IUiSprite? buttonAffordable;
    public IUiSprite? buttonNotAffordable;

    private Unlocked _state = null!;

    public override void InitPresenter(ProductionLineState state)
    {
        _state = Expect<Unlocked>(state);
        labelTime.ShowText(SpanText.Of(TimeSpan.FromSeconds(_state.GetUnlockTimeInSeconds())));
        var price = _state.ProductionLinePriceToBuy();
        labelButtonBuy.ShowAmount("<sprite=0> " + price.View(false), price);
        ShowButtonState();
    }

    public void UpdateAfterCurrencyChanged(ECurrency currency) => ShowButtonState();

    /// <summary>Buys the line if the farm can pay; the state then moves to construction and replaces this panel.</summary>
    public void BuyButtonAction() => _state.TryToBuyProductionLine();

    private void ShowButtonState()
    {
        bool canAfford = _state.CanAffordToBuy();
        if (buttonBuy is not null)
            buttonBuy.IsInteractable = canAfford;
        if (buttonBuyFace is not null)
            buttonBuyFace.Sprite = canAfford ? buttonAffordable : buttonNotAffordable;
    }
}
