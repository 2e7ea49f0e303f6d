using System.Globalization;
using Eggstack.Game.Numbers;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Eggstack.Sim.Output;

/// <summary>Draws a figure with one line per run, the one look every plot of the simulator shares.</summary>
internal static class FigurePlot
{
    public const int Width = 1200;
    public const int Height = 700;

    // From this many powers of ten on, a straight axis squashes the whole early game into its floor.
    private const double LogScaleFromDecades = 3;

    private const double SecondsPerHour = 3600;

    /// <summary>A figure of the runs; each line's legend text is its run's name.</summary>
    public static Plot Build(SampleFigure figure, IReadOnlyList<(string Name, IReadOnlyList<SampleRow> Samples)> runs)
    {
        var plot = new Plot();
        PlotFont.Apply(plot);
        plot.Title(figure.Title);
        plot.XLabel("Simulated time (hours)");
        plot.YLabel(figure.AxisLabel);

        bool logScale = figure.IsMoney && SpansDecades(runs.SelectMany(run => run.Samples).Select(figure.Value));
        foreach ((string name, IReadOnlyList<SampleRow> samples) in runs)
        {
            AddLine(plot, figure, name, samples, logScale);
        }

        plot.Axes.Left.TickGenerator = figure.IsMoney ? MoneyTicks(logScale) : new NumericAutomatic { IntegerTicksOnly = true };

        double lastHour = runs.SelectMany(run => run.Samples).Select(row => row.Seconds / SecondsPerHour).DefaultIfEmpty(0).Max();
        if (runs.All(run => run.Samples.Count == 0))
        {
            plot.Add.Annotation("No samples", Alignment.MiddleCenter);
            plot.Axes.SetLimitsY(0, 1);
        }

        // Runs begin at zero: no margin of negative time before them, a little room after.
        plot.Axes.SetLimitsX(0, lastHour > 0 ? lastHour * 1.02 : 1);
        return plot;
    }

    public static void Save(Plot plot, string outDir, string fileName) =>
        plot.SavePng(Path.Combine(outDir, fileName), Width, Height);

    private static void AddLine(Plot plot, SampleFigure figure, string name, IReadOnlyList<SampleRow> samples, bool logScale)
    {
        // A log axis has no place for zero or less (an empty purse, a minute without sales): those samples are left out.
        SampleRow[] shown = logScale ? samples.Where(row => figure.Value(row) > 0).ToArray() : samples.ToArray();
        double[] hours = shown.Select(row => row.Seconds / SecondsPerHour).ToArray();
        double[] values = shown.Select(row => logScale ? Math.Log10(figure.Value(row)) : figure.Value(row)).ToArray();

        var line = plot.Add.ScatterLine(hours, values);
        line.LegendText = name;
        line.LineWidth = 2;
        // A line needs two samples; a lone one is a dot, so the figure is not left blank.
        line.MarkerSize = shown.Length == 1 ? 8 : 0;
        if (!figure.IsMoney)
        {
            // A level holds until the next level is bought, so it steps rather than slopes.
            line.ConnectStyle = ConnectStyle.StepHorizontal;
        }
    }

    private static bool SpansDecades(IEnumerable<double> values)
    {
        double[] positive = values.Where(value => value > 0).ToArray();
        return positive.Length > 0 && Math.Log10(positive.Max()) - Math.Log10(positive.Min()) >= LogScaleFromDecades;
    }

    private static NumericAutomatic MoneyTicks(bool logScale) => logScale
        ? new NumericAutomatic
        {
            IntegerTicksOnly = true,
            MinorTickGenerator = new LogMinorTickGenerator(),
            LabelFormatter = power => CoinLabel(Math.Pow(10, power)),
        }
        : new NumericAutomatic { LabelFormatter = CoinLabel };

    /// <summary>An amount with the game's suffixes ("1K", "45.6M"), without the zeros that would crowd an axis ("1.00K").</summary>
    internal static string CoinLabel(double coins)
    {
        if (coins < 1000)
        {
            return coins.ToString("0.##", CultureInfo.InvariantCulture);
        }

        // The small nudge keeps 10^n computed as 999.99… on the right power.
        int power = (int)Math.Floor(Math.Log10(coins) + 1e-9);
        decimal mantissa = (decimal)Math.Round(coins / Math.Pow(10, power), 6);
        string shown = new ECurrency(mantissa, power).View(decimalsForLowerValues: false);
        int suffixAt = shown.TakeWhile(c => char.IsDigit(c) || c == '.').Count();
        string digits = shown[..suffixAt];
        return (digits.Contains('.') ? digits.TrimEnd('0').TrimEnd('.') : digits) + shown[suffixAt..];
    }
}
