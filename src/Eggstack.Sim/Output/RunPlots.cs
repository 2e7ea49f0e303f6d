namespace Eggstack.Sim.Output;

/// <summary>A run's figures against time: coins.png, income.png and farm-level.png.</summary>
public static class RunPlots
{
    public static void Write(string outDir, IReadOnlyList<SampleRow> samples)
    {
        Directory.CreateDirectory(outDir);
        foreach (SampleFigure figure in SampleFigure.All)
        {
            // One run needs no legend: an empty name keeps its line out of one.
            FigurePlot.Save(FigurePlot.Build(figure, [(string.Empty, samples)]), outDir, figure.FileStem + ".png");
        }
    }
}
