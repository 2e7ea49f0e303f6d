using Eggstack.Engine.Scene;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>
/// The panel of a line state: it shows the state's numbers and forwards taps to it. Each state has
/// one presenter class deriving from this; the states that feed their panel changes also ask for
/// <see cref="IBuyableLinePresenter"/> or <see cref="IWorkingLinePresenter"/>.
/// </summary>
public abstract class StatePresenter : Component
{
    /// <summary>Takes the state this presenter shows; a state of the wrong class is an error.</summary>
    /// <exception cref="InvalidCastException">The state is not of the class this presenter shows.</exception>
    public abstract void InitPresenter(ProductionLineState state);

    /// <summary>The state given to <see cref="InitPresenter"/> as the class this presenter shows.</summary>
    /// <exception cref="InvalidCastException">It is another class of state.</exception>
    protected TState Expect<TState>(ProductionLineState state) where TState : ProductionLineState
    {
        ArgumentNullException.ThrowIfNull(state);
        return state as TState ?? throw new InvalidCastException(
            $"{GetType().Name} shows a {typeof(TState).Name} state, not a {state.GetType().Name}.");
    }
}
