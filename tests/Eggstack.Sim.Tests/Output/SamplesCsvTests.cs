/*
 * Pins the samples file as a format that loses nothing: what Write stores, Read returns exactly,
 * on machines of any culture. Files that do not fit are refused with the path, the line and the
 * problem, so a user can find the bad spot. Each case works in its own temporary folder.
 */
using System.Globalization;
using Eggstack.Sim.Output;

namespace Eggstack.Sim.Tests.Output;

public sealed class SamplesCsvTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void RowsReadBackBitForBitWhateverTheMachinesCulture()
    {
        // Values chosen to expose lost digits and narrow ranges: 0.1 + 0.2 is 0.30000000000000004
        // as a double, and the last row holds the largest double, the smallest positive one and
        // the largest int.
        SampleRow[] rows =
        [
            new(0, 0, 0, 1, 1, 1, 0, 0),
            new(0.1 + 0.2, 1.0 / 3, 2.5e-7, 12, 4, 9, 1234.5678, 2),
            new(86_400, 1.7976931348623157e308, double.Epsilon, int.MaxValue, 50, 300, 1e15, 7),
        ];
        string path = _folder.File("samples.csv");
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // A culture with decimal commas would break the columns if any number followed it.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            SamplesCsv.Write(path, rows);
            Assert.Equal(rows, SamplesCsv.Read(path));
        }
        finally
        {
            // Restored even when an assertion throws, so that the German culture cannot leak into
            // whatever runs next on this thread.
            CultureInfo.CurrentCulture = before;
        }

        Assert.StartsWith(SamplesCsv.Header + Environment.NewLine + "0,0,0,1,1,1,0,0", File.ReadAllText(path));
    }

    [Fact]
    public void ARunWithoutSamplesIsAHeaderThatReadsBackEmpty()
    {
        string path = _folder.File("samples.csv");
        SamplesCsv.Write(path, []);
        Assert.Empty(SamplesCsv.Read(path));
    }

    public static TheoryData<string, int, string> BadFiles => new()
    {
        { "", 1, "header" },
        { "seconds,coins\n0,0\n", 1, "header" },
        { $"{SamplesCsv.Header}\n0,0,0,1,1,1,0,0\n60,5,0.1,1,1,1,0\n", 3, "7 values where 8" },
        { $"{SamplesCsv.Header}\n0,lots,0,1,1,1,0,0\n", 2, "coins \"lots\" is not a number" },
        { $"{SamplesCsv.Header}\n0,NaN,0,1,1,1,0,0\n", 2, "coins \"NaN\"" },
        { $"{SamplesCsv.Header}\n0,0,0,1.5,1,1,0,0\n", 2, "farmLevel \"1.5\" is not a whole number" },
        { $"{SamplesCsv.Header}\n0;0;0;1;1;1;0;0\n", 2, "1 values where 8" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsRefusedNamingTheFileTheLineAndTheProblem(string content, int line, string problem)
    {
        string path = _folder.File("bad.csv");
        File.WriteAllText(path, content);

        var error = Assert.Throws<InvalidDataException>(() => SamplesCsv.Read(path));

        Assert.StartsWith($"{path}, line {line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
