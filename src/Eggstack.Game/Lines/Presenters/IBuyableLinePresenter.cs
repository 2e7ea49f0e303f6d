using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>What the panel of a buyable line is told while its state lasts.</summary>
public interface IBuyableLinePresenter
{
    /// <summary>The farm's coins are now <paramref name="currency"/>.</summary>
    void UpdateAfterCurrencyChanged(ECurrency currency);
}
