/*
 * Pins the figures drawn from sample rows: the files written, their size, the legend and the coin
 * axis. RunPlots and ComparePlots are checked through the PNG files they leave in a folder, while
 * the legend and the axis are read from the Plot that Build returns. SyntheticRun supplies rows
 * one minute apart, so no simulation has to run.
 */
using System.Buffers.Binary;
using Eggstack.Sim.Output;
using ScottPlot;

namespace Eggstack.Sim.Tests.Output;

public sealed class PlotsTests : IDisposable
{
    private static readonly byte[] _pngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// No rows, a single point, the shortest line, and a full day of 1440 rows; the short ones are
    /// where axis limits have little or nothing to work from.
    /// </summary>
    public static TheoryData<int> RunLengths => new() { 0, 1, 2, 24 * 60 };

    /// <summary>
    /// Built from SampleFigure.All, so a new figure joins the legend test by itself, but the list
    /// of expected files further down has to be extended by hand.
    /// </summary>
    public static TheoryData<string> Figures => new(SampleFigure.All.Select(figure => figure.FileStem));

    [Theory]
    [MemberData(nameof(RunLengths))]
    public void EveryFigureIsAPngOfTheSetSizeEvenForAnEmptyOrOneRowRun(int minutes)
    {
        IReadOnlyList<SampleRow> samples = SyntheticRun.Rows(minutes);

        RunPlots.Write(_folder.Path, samples);
        ComparePlots.Write(_folder.Path, [("fast", samples), ("slow", SyntheticRun.Rows(minutes, growthPerMinute: 1.005))]);

        string[] expected =
            ["coins.png", "income.png", "farm-level.png", "compare-coins.png", "compare-income.png", "compare-farm-level.png"];
        // Both sides are sorted because GetFiles promises no order. A surplus file fails the test
        // as well as a missing one.
        Assert.Equal(expected.Order(), Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        foreach (string file in expected)
        {
            byte[] png = File.ReadAllBytes(_folder.File(file));
            Assert.Equal(_pngSignature, png[..8]);
            // The first chunk, IHDR, opens with the width and height.
            Assert.Equal(FigurePlot.Width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(FigurePlot.Height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void EachComparedRunHasItsNameInTheLegend(string figureStem)
    {
        SampleFigure figure = SampleFigure.All.Single(candidate => candidate.FileStem == figureStem);
        string[] names = ["baseline", "ads every minute", "no prestige"];

        Plot plot = ComparePlots.Build(figure, names.Select(name => (name, SyntheticRun.Rows(120))).ToArray());

        Assert.True(plot.Legend.IsVisible);
        Assert.Equal(names, plot.Legend.GetItems().Select(item => item.LabelText));
    }

    [Fact]
    public void CoinsOverManyPowersOfTenGetADecadeAxisLabelledAsTheGameShowsCoins()
    {
        Plot plot = FigurePlot.Build(SampleFigure.Coins, [("", SyntheticRun.Rows(24 * 60))]);
        // Ticks are generated while rendering, so the image is drawn first and its result dropped.
        plot.GetImage(FigurePlot.Width, FigurePlot.Height);

        string[] labels = plot.Axes.Left.TickGenerator.Ticks.Where(tick => tick.IsMajor).Select(tick => tick.Label).ToArray();

        Assert.Contains("1K", labels);
        Assert.Contains("1M", labels);
        // Only a 1 with zeros and perhaps a suffix may label a major tick: 1, 10 or 100K pass, 2K
        // or 1.5K do not.
        Assert.All(labels, label => Assert.Matches("^10*[KMBTQ]?$", label));
    }

    /// <summary>
    /// The suffix changes at each factor of 1000, so 999 stays bare and 1500 becomes 1.5K. After Q
    /// at 1e15 come letters, starting with a at 1e18.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.25, "0.25")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(45_600_000, "45.6M")]
    [InlineData(1e12, "1T")]
    [InlineData(1e15, "1Q")]
    [InlineData(1e18, "1a")]
    public void CoinLabelsUseTheGamesSuffixesWithoutTrailingZeros(double coins, string label) =>
        Assert.Equal(label, FigurePlot.CoinLabel(coins));
}
