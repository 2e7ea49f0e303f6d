using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a buyable line; it hears of every change of the farm's coins.</summary>
public abstract class UnlockedPresenter : StatePresenter
{
    // The line state shown; it hides the component's lifecycle state only inside the panel classes.
    protected new Unlocked State { get; private set; } = null!;

    public override void InitPresenter(ProductionLineState state) => State = (Unlocked)state;

    public abstract void UpdateAfterCurrencyChanged(ECurrency currency);
}
