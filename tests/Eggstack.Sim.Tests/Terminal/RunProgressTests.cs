/*
 * Checks that a disabled progress display stays silent and that the status line is formatted
 * exactly. The silence test swaps process-wide console state, so the class sits in a collection
 * that does not run in parallel with others.
 */
using Eggstack.Sim.Terminal;
using Spectre.Console;

namespace Eggstack.Sim.Tests.Terminal;

[CollectionDefinition(nameof(ConsoleCollection), DisableParallelization = true)]
public sealed class ConsoleCollection;

[Collection(nameof(ConsoleCollection))]
public sealed class RunProgressTests
{
    [Fact]
    public void ADisabledProgressWritesNothingAtAll()
    {
        TextWriter stdout = Console.Out;
        TextWriter stderr = Console.Error;
        IAnsiConsole ansi = AnsiConsole.Console;
        var captured = new StringWriter();
        try
        {
            Console.SetOut(captured);
            Console.SetError(captured);
            // Spectre's console keeps the writer it was created with, so redirecting Console alone
            // would miss its output.
            AnsiConsole.Console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(captured) });

            using (RunProgress progress = RunProgress.Start(3600, enabled: false))
            {
                for (int second = 0; second <= 3600; second++)
                {
                    progress.Report(second, second / 1000.0, 1 + second / 600);
                }
            }
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
            AnsiConsole.Console = ansi;
        }

        Assert.Equal(string.Empty, captured.ToString());
    }

    /// <summary>
    /// With no real time elapsed the speed is a dash. 11,579 seconds is 3h 12m 59s, shown as 3h
    /// 12m, and 11,579 / 2.5 = 4,631.6 rounds to 4,632. Hours do not roll over into days.
    /// </summary>
    [Theory]
    [InlineData(0, 86_400, 0, 1, "0h 00m of 24h 00m · – real time · farm level 1")]
    [InlineData(11_579, 86_400, 2.5, 7, "3h 12m of 24h 00m · 4,632× real time · farm level 7")]
    [InlineData(2_592_000, 2_592_000, 40, 31, "720h 00m of 720h 00m · 64,800× real time · farm level 31")]
    public void TheLineShowsSimulatedTimeOfTheTotalTheSpeedUpAndTheFarmLevel(
        double simulated, double total, double real, int farmLevel, string expected) =>
        Assert.Equal(expected, RunProgress.Describe(simulated, total, real, farmLevel));
}
