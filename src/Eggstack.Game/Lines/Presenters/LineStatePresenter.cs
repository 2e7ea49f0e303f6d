using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of one class of line state: it keeps the state it was given, as that class.</summary>
public abstract class LineStatePresenter<TState> : StatePresenter where TState : ProductionLineState
{
    // The line state shown; it hides the component's lifecycle state only inside the panel classes.
    protected new TState State { get; private set; } = null!;

    /// <exception cref="InvalidCastException">The state is not a <typeparamref name="TState"/>.</exception>
    public override void InitPresenter(ProductionLineState state) => State = (TState)state;
}
