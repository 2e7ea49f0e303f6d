using System.Globalization;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a locked line: names the farm level that unlocks it.</summary>
public sealed class PlainLockedPresenter : LockedPresenter
{
    public TextRenderer? label;

    public override void InitPresenter(ProductionLineState state)
    {
        base.InitPresenter(state);
        PlainPanelText.Show(label, string.Format(CultureInfo.InvariantCulture,
            "Line {0} - unlocks at farm level {1}", PlainPanelText.LineNumber(State), State.GetLevelToUnlock()));
    }
}
