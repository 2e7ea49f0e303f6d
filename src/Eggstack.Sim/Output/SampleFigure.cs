namespace Eggstack.Sim.Output;

/// <summary>One of the figures drawn from a run's samples: what it shows and the file it goes to.</summary>
/// <param name="FileStem">The file's name without folder, prefix or extension.</param>
/// <param name="Title">The figure's title.</param>
/// <param name="AxisLabel">The vertical axis's label.</param>
/// <param name="Value">The value of a sample the figure shows.</param>
/// <param name="IsMoney">Coins grow by powers of ten and read as the game shows them; other figures are counts that step.</param>
internal sealed record SampleFigure(string FileStem, string Title, string AxisLabel, Func<SampleRow, double> Value, bool IsMoney)
{
    public static readonly SampleFigure Coins =
        new("coins", "Coins in the purse", "Coins", row => row.Coins, IsMoney: true);

    public static readonly SampleFigure Income =
        new("income", "Income", "Coins per second", row => row.IncomePerSecond, IsMoney: true);

    public static readonly SampleFigure FarmLevel =
        new("farm-level", "Farm level", "Farm level", row => row.FarmLevel, IsMoney: false);

    public static readonly IReadOnlyList<SampleFigure> All = [Coins, Income, FarmLevel];
}
