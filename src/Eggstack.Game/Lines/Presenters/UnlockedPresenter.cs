using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a buyable line; it hears of every change of the farm's coins.</summary>
public abstract class UnlockedPresenter : LineStatePresenter<Unlocked>
{
    public abstract void UpdateAfterCurrencyChanged(ECurrency currency);
}
