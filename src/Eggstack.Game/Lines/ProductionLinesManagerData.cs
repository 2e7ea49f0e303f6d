namespace Eggstack.Game.Lines;

/// <summary>The save record of the stack of lines under "productionLines", in stack order.</summary>
public struct ProductionLinesManagerData
{
    public List<ProductionLineData>? productionLines;

    public ProductionLinesManagerData(List<ProductionLineData> productionLines) => this.productionLines = productionLines;
}
