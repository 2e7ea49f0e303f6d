/*
 * Keeps a line on sale until it is bought, then hands the state machine over to Building.
 * InitializePresenter must run before OnStart, which requires the presenter. A purchase and
 * OnStart both end in CheckForStateChange, which decides by Unlockable.IsBought alone.
 */
using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Lines.Presenters;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.States;

/// <summary>The line can be bought; once it is, construction starts.</summary>
public sealed class Unlocked : ProductionLineState
{
    private IBuyableLinePresenter? _statePresenter;
    private FarmCurrency? _currency;

    public Unlocked(ProductionLineStateMachine stateMachine)
        : base(stateMachine, (int)ProductionLineStateMachine.ProductionLineStates.Unlocked)
    {
    }

    public float GetUnlockTimeInSeconds() => Controller.Unlockable.UnlockTimeInSeconds;

    public bool CanAffordToBuy() => Controller.Unlockable.CanAffordToBuy;

    public ECurrency ProductionLinePriceToBuy() => Controller.Unlockable.UnlockCost;

    /// <summary>Buys the line when the farm can pay; the line then moves to construction at once.</summary>
    public bool TryToBuyProductionLine()
    {
        // On success IsBought is already true and the price paid, so CheckForStateChange below is
        // sure to move on; on false nothing has changed and the line stays on sale.
        if (!Controller.Unlockable.BuyProductionLine())
            return false;
        FarmActions.Report(Farm, FarmActionKind.BuyLine, Controller.Order, ProductionLinePriceToBuy().Clone());
        CheckForStateChange();
        return true;
    }

    public override void OnStart()
    {
        RequirePresenter(_statePresenter);
        // A line already marked bought, as SetBought does without payment, goes straight on to
        // Building.
        CheckForStateChange();
    }

    public override void InitializePresenter(StatePresenter? presenter)
    {
        var attached = AttachPresenter<IBuyableLinePresenter>(presenter);
        _statePresenter = attached;
        _currency = Farm.FarmCurrency;
        _currency.CurrencyChanged += attached.UpdateAfterCurrencyChanged;
    }

    protected override void CheckForStateChange()
    {
        if (!Controller.Unlockable.IsBought)
            return;
        // Without this the purse would keep calling this state's presenter after the line has
        // moved on.
        if (_currency is not null && _statePresenter is not null)
            _currency.CurrencyChanged -= _statePresenter.UpdateAfterCurrencyChanged;
        _currency = null;
        ChangeState(new Building(StateMachine));
    }
}
