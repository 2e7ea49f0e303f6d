using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;

namespace Eggstack.Game.Workers.Plasma;

/// <summary>
/// On a production line's object: where the line's plasma ball stands and its energy label, so the
/// bolts flying in the line know where to go. The line's panel writes both before its first frame.
/// The ball stands only in lines that work: normal or in an upgraded tier.
/// </summary>
public sealed class FarmContainerBehaviour : Component
{
    private ProductionLineController? _productionLine;

    /// <summary>World position of the line's plasma ball.</summary>
    public Vector3 PlasmaBallPosition { get; set; }

    /// <summary>The panel's energy label, if the panel has one.</summary>
    public UiLabel? UnitPotentialLabel { get; set; }

    /// <summary>The line's plasma ball.</summary>
    public PlasmaBallBehaviour? PlasmaBall { get; set; }

    protected override void OnCreated() => _productionLine = GetComponent<ProductionLineController>();

    // The line's state is loaded before this first frame, so it is applied here, then on every change.
    protected override void OnFirstFrame()
    {
        if (_productionLine is null)
            return;
        _productionLine.StateMachine.StateChanged += ShowBallWhileWorking;
        ShowBallWhileWorking(_productionLine.StateMachine, isInitial: true);
    }

    protected override void OnDestroyed()
    {
        if (_productionLine is not null && HasStarted)
            _productionLine.StateMachine.StateChanged -= ShowBallWhileWorking;
    }

    private void ShowBallWhileWorking(ProductionLineStateMachine stateMachine, bool isInitial) =>
        PlasmaBall?.Owner.Parent?.SetActive(stateMachine.ActualState is >= ProductionLineStateMachine.ProductionLineStates.Normal
            and <= ProductionLineStateMachine.ProductionLineStates.Upgraded3);
}
