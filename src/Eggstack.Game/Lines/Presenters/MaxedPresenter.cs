using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a maxed line.</summary>
public abstract class MaxedPresenter : StatePresenter
{
    // The line state shown; it hides the component's lifecycle state only inside the panel classes.
    protected new Maxed State { get; private set; } = null!;

    public override void InitPresenter(ProductionLineState state) => State = (Maxed)state;
}
