using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a locked line: names the farm level that unlocks it.</summary>
public sealed class PlainLockedPresenter : StatePresenter
{
    public UiLabel? label;

    public override void InitPresenter(ProductionLineState state)
    {
        Locked locked = Expect<Locked>(state);
        PlainPanelText.Show(label, string.Format(CultureInfo.InvariantCulture,
            "Line {0} - unlocks at farm level {1}", PlainPanelText.LineNumber(locked), locked.GetLevelToUnlock()));
    }
}
