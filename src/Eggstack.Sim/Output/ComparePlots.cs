using ScottPlot;

namespace Eggstack.Sim.Output;

/// <summary>Several runs on the same figures, told apart by a legend of their names: compare-coins.png and the rest.</summary>
public static class ComparePlots
{
    public static void Write(string outDir, IReadOnlyList<(string Name, IReadOnlyList<SampleRow> Samples)> runs)
    {
        Directory.CreateDirectory(outDir);
        foreach (SampleFigure figure in SampleFigure.All)
        {
            FigurePlot.Save(Build(figure, runs), outDir, "compare-" + figure.FileStem + ".png");
        }
    }

    internal static Plot Build(SampleFigure figure, IReadOnlyList<(string Name, IReadOnlyList<SampleRow> Samples)> runs)
    {
        Plot plot = FigurePlot.Build(figure, runs);
        // Every figure climbs from the lower left, so the upper left stays clear for the names.
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }
}
