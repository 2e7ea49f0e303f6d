using Eggstack.Game.Save;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Lines;

/// <summary>The save record of the stack of lines under "productionLines", in stack order.</summary>
public struct ProductionLinesManagerData
{
    public List<ProductionLineData>? productionLines;

    public ProductionLinesManagerData(List<ProductionLineData> productionLines) => this.productionLines = productionLines;

    /// <summary>
    /// Why the stack cannot replace the scene's lines, naming the member; null when it can. The lines
    /// are checked against the line's level cap and its workers' designer values.
    /// </summary>
    public readonly string? Problem(int levelCap, WorkerManagerConfig workers)
    {
        // An empty stack would be saved back and leave the farm without a line to buy, for good; one
        // longer than any farm can grow is damage that would take minutes and gigabytes to build.
        if (RecordChecks.InRange($"{nameof(productionLines)} count", productionLines?.Count ?? 0, 1, ProductionLineConfig.MaxLines) is { } count)
            return count;
        for (int place = 0; place < productionLines!.Count; place++)
        {
            if (productionLines[place].Problem(place, levelCap, workers) is { } line)
                return $"{nameof(productionLines)}[{place}].{line}";
        }
        return null;
    }
}
