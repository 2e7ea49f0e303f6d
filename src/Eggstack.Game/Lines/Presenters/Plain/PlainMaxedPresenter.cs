using System.Globalization;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a maxed line.</summary>
public sealed class PlainMaxedPresenter : MaxedPresenter
{
    public TextRenderer? label;

    public override void InitPresenter(ProductionLineState state)
    {
        base.InitPresenter(state);
        PlainPanelText.Show(label, string.Format(CultureInfo.InvariantCulture,
            "Line {0} - maxed at level {1}", State.GetOrder(), State.GetLevel()));
    }
}
