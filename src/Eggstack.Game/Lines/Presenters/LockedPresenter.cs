using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a locked line.</summary>
public abstract class LockedPresenter : StatePresenter
{
    // The line state shown; it hides the component's lifecycle state only inside the panel classes.
    protected new Locked State { get; private set; } = null!;

    public override void InitPresenter(ProductionLineState state) => State = (Locked)state;
}
