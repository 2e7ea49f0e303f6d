using Eggstack.Game.Numbers;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>What the panel of a working or upgraded line is told while its state lasts.</summary>
public interface IWorkingLinePresenter
{
    /// <summary>The line has risen to <paramref name="level"/>.</summary>
    void UpdateAfterLevelUp(int level);

    /// <summary>The line's workers or love changed.</summary>
    void UpdateAfterWorkersChanged();

    /// <summary>The farm's coins are now <paramref name="currency"/>.</summary>
    void UpdateAfterCurrencyChanged(ECurrency currency);
}
