using Eggstack.Engine.Scene;
using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The panel of a line state: it shows the state's numbers and forwards taps to it.</summary>
public abstract class StatePresenter : Component
{
    /// <summary>Takes the state this presenter shows; a state of the wrong class is an error.</summary>
    public abstract void InitPresenter(ProductionLineState state);
}
