using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Lines.Presenters.Panels;

/// <summary>The panel of a locked line: the farm level that unlocks it, which never changes.</summary>
public sealed class ProductionLineLockedPresenter : StatePresenter
{
    public UiLabel? unlockLevelLabel;

    public override void InitPresenter(ProductionLineState state)
    {
        Locked locked = Expect<Locked>(state);
        unlockLevelLabel.ShowText("Level " + locked.GetLevelToUnlock().ToString(CultureInfo.InvariantCulture) + " to unlock");
    }
}
