using System.Globalization;
using Spectre.Console;

namespace Eggstack.Sim.Terminal;

/// <summary>
/// A live progress line while a run plays: simulated time of the total, how many times faster than
/// real time it goes, and the farm's level. Shows nothing when off or when the output is not a
/// terminal, so tests and CI logs stay clean.
/// </summary>
/// <remarks>Nothing else may write to the console between <see cref="Start"/> and <see cref="Dispose"/>.</remarks>
public sealed class RunProgress : IDisposable
{
    // The run reports every simulated second; a person reads a few redraws a second at most.
    private const double RedrawEveryRealSeconds = 0.1;

    private readonly double _totalSimulatedSeconds;
    private readonly ProgressTask? _task;
    private readonly Task? _display;
    private readonly TaskCompletionSource _finished = new();

    private double _simulatedSeconds;
    private double _realSeconds;
    private int _farmLevel;
    private double _lastRedrawRealSeconds = double.NegativeInfinity;

    private RunProgress(double totalSimulatedSeconds, bool shown)
    {
        _totalSimulatedSeconds = totalSimulatedSeconds;
        if (!shown)
        {
            return;
        }

        // Spectre's progress lives inside a callback; it runs on its own thread until the run is over.
        var started = new TaskCompletionSource<ProgressTask>();
        _display = Task.Run(() => AnsiConsole.Progress()
            .Columns(new ProgressBarColumn(), new PercentageColumn(), new TaskDescriptionColumn { Alignment = Justify.Left })
            .Start(context =>
            {
                started.SetResult(context.AddTask(Describe(0, totalSimulatedSeconds, 0, 0), maxValue: totalSimulatedSeconds));
                _finished.Task.Wait();
            }));

        Task.WaitAny(started.Task, _display);
        if (_display.IsFaulted)
        {
            // A display that could not start says why rather than leaving the run waiting on it.
            _display.GetAwaiter().GetResult();
        }

        _task = started.Task.Result;
    }

    public static RunProgress Start(double totalSimulatedSeconds, bool enabled) =>
        new(totalSimulatedSeconds, enabled && !Console.IsOutputRedirected);

    /// <summary>Where the run stands; cheap enough to call every simulated second.</summary>
    public void Report(double simulatedSeconds, double realSeconds, int farmLevel)
    {
        _simulatedSeconds = simulatedSeconds;
        _realSeconds = realSeconds;
        _farmLevel = farmLevel;
        if (_task is not null && realSeconds - _lastRedrawRealSeconds >= RedrawEveryRealSeconds)
        {
            _lastRedrawRealSeconds = realSeconds;
            Redraw(_task);
        }
    }

    public void Dispose()
    {
        if (_task is null || _display is null || _finished.Task.IsCompleted)
        {
            return;
        }

        // The last report may have fallen between redraws: the line left on screen is the final one.
        Redraw(_task);
        _task.StopTask();
        _finished.SetResult();
        _display.GetAwaiter().GetResult();
    }

    /// <summary>The progress line's text, e.g. "3h 12m of 24h 00m · 4,800× real time · farm level 7".</summary>
    internal static string Describe(double simulatedSeconds, double totalSimulatedSeconds, double realSeconds, int farmLevel)
    {
        string speedUp = realSeconds > 0
            ? (simulatedSeconds / realSeconds).ToString("N0", CultureInfo.InvariantCulture) + "×"
            : "–";
        return $"{Clock(simulatedSeconds)} of {Clock(totalSimulatedSeconds)} · {speedUp} real time · farm level {farmLevel}";
    }

    private static string Clock(double seconds)
    {
        long minutes = (long)(seconds / 60);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes / 60}h {minutes % 60:00}m");
    }

    private void Redraw(ProgressTask task)
    {
        task.Value = Math.Min(_simulatedSeconds, _totalSimulatedSeconds);
        task.Description = Describe(_simulatedSeconds, _totalSimulatedSeconds, _realSeconds, _farmLevel);
    }
}
