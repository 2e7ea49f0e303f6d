using System.Globalization;

namespace Eggstack.Sim.Output;

/// <summary>A run's samples as CSV, one row per sample, read back for plots and comparisons.</summary>
public static class SamplesCsv
{
    public const string Header = "seconds,coins,incomePerSecond,farmLevel,lines,salesLevel,eggsStored,prestigeResets";

    private const int ColumnCount = 8;

    public static void Write(string path, IEnumerable<SampleRow> rows)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine(Header);
        foreach (SampleRow row in rows)
        {
            writer.WriteLine(string.Join(',', [
                Number(row.Seconds),
                Number(row.Coins),
                Number(row.IncomePerSecond),
                Number(row.FarmLevel),
                Number(row.Lines),
                Number(row.SalesLevel),
                Number(row.EggsStored),
                Number(row.PrestigeResets)]));
        }
    }

    /// <summary>The rows of a samples file; a file that is not one throws <see cref="InvalidDataException"/> naming the file and line.</summary>
    public static IReadOnlyList<SampleRow> Read(string path)
    {
        using var reader = new StreamReader(path);
        string? header = reader.ReadLine();
        if (header?.Trim() != Header)
        {
            throw Invalid(path, 1, $"the header should be \"{Header}\"");
        }

        var rows = new List<SampleRow>();
        int lineNumber = 1;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (line.Length > 0)
            {
                rows.Add(ParseRow(path, lineNumber, line));
            }
        }

        return rows;
    }

    private static SampleRow ParseRow(string path, int lineNumber, string line)
    {
        string[] cells = line.Split(',');
        if (cells.Length != ColumnCount)
        {
            throw Invalid(path, lineNumber, $"{cells.Length} values where {ColumnCount} were expected");
        }

        double Real(int column) =>
            double.TryParse(cells[column], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
                ? value
                : throw Invalid(path, lineNumber, $"{ColumnName(column)} \"{cells[column]}\" is not a number");

        int Whole(int column) =>
            int.TryParse(cells[column], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw Invalid(path, lineNumber, $"{ColumnName(column)} \"{cells[column]}\" is not a whole number");

        return new SampleRow(Real(0), Real(1), Real(2), Whole(3), Whole(4), Whole(5), Real(6), Whole(7));
    }

    private static string ColumnName(int column) => Header.Split(',')[column];

    // "R" keeps every bit of a double, so a file read back plots exactly what the run saw.
    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static InvalidDataException Invalid(string path, int lineNumber, string problem) =>
        new($"{path}, line {lineNumber}: {problem}.");
}
