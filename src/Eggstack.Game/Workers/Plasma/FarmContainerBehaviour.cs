using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;

namespace Eggstack.Game.Workers.Plasma;

/// <summary>
/// On a production line's object: where the line's plasma ball stands and its energy label, so the
/// bolts flying in the line know where to go. The line's panel writes both before its first frame.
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

    /// <summary>The line this container belongs to.</summary>
    public ProductionLineController? ProductionLine => _productionLine;

    protected override void OnCreated() => _productionLine = GetComponent<ProductionLineController>();
}
