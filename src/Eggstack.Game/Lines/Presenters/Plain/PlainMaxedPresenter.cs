/*
 * Writes the label once, when InitPresenter receives the state; nothing is kept or redrawn, and a
 * state that is not Maxed throws before the label changes.
 */
using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>Stand-in panel of a maxed line.</summary>
public sealed class PlainMaxedPresenter : StatePresenter
{
    public UiLabel? label;

    public override void InitPresenter(ProductionLineState state)
    {
        Maxed maxed = Expect<Maxed>(state);
        PlainPanelText.Show(label, string.Format(CultureInfo.InvariantCulture,
            "Line {0} - maxed at level {1}", maxed.GetOrder(), maxed.GetLevel()));
    }
}
