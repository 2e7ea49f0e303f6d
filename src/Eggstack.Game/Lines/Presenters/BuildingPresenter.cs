using Eggstack.Game.Lines.States;

namespace Eggstack.Game.Lines.Presenters;

/// <summary>The base of the panel of a line under construction.</summary>
public abstract class BuildingPresenter : StatePresenter
{
    // The line state shown; it hides the component's lifecycle state only inside the panel classes.
    protected new Building State { get; private set; } = null!;

    public override void InitPresenter(ProductionLineState state) => State = (Building)state;
}
