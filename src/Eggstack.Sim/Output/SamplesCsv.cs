/*
 * Writes a run's samples as comma-separated text and reads them back for comparing runs. Fields
 * are not quoted, which works because each is a number in invariant culture and so holds no comma.
 */
using System.Globalization;

namespace Eggstack.Sim.Output;

// Stand-in until the samples file of the plots branch is merged; the merge takes that one.
public static class SamplesCsv
{
    public const string Header = "seconds,coins,incomePerSecond,farmLevel,lines,salesLevel,eggsStored,prestigeResets";

    public static void Write(string path, IEnumerable<SampleRow> rows)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine(Header);
        foreach (SampleRow r in rows)
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Seconds:R},{r.Coins:R},{r.IncomePerSecond:R},{r.FarmLevel},{r.Lines},{r.SalesLevel},{r.EggsStored:R},{r.PrestigeResets}"));
    }

    /// <summary>
    /// Skips the header unchecked and finds fields by position, so a new or moved column must
    /// change in Header, Write and here together. A missing field or a non-number throws.
    /// </summary>
    public static IReadOnlyList<SampleRow> Read(string path) =>
        [.. File.ReadLines(path).Skip(1).Select(line => line.Split(',')).Select(f => new SampleRow(
            double.Parse(f[0], CultureInfo.InvariantCulture), double.Parse(f[1], CultureInfo.InvariantCulture),
            double.Parse(f[2], CultureInfo.InvariantCulture), int.Parse(f[3], CultureInfo.InvariantCulture),
            int.Parse(f[4], CultureInfo.InvariantCulture), int.Parse(f[5], CultureInfo.InvariantCulture),
            double.Parse(f[6], CultureInfo.InvariantCulture), int.Parse(f[7], CultureInfo.InvariantCulture)))];
}
