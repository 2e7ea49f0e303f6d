/*
 * Builds the summary as one string, which RunOutput saves. Of writes the settings, the speed, the
 * last sample and any failure as bullets, then the milestone table, and it turns times into text
 * through Clock, which Program also uses for its console line.
 */
using System.Globalization;
using System.Text;
using Eggstack.Sim.Run;

namespace Eggstack.Sim.Output;

/// <summary>A run's summary.md: what was played, how fast, where the farm ended, and the milestone table.</summary>
public static class SummaryMarkdown
{
    public const string NotReached = "not reached";

    public static string Of(RunResult run)
    {
        ArgumentNullException.ThrowIfNull(run);
        RunSettings settings = run.Settings;
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"# Simulated play: {settings.Policy}, seed {settings.Seed}");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"- Configuration: {settings.ConfigDirectory ?? "shipped"}; start: {settings.SavesDirectory ?? "a new farm"}; ads {(settings.AdsWatched ? "watched" : "never watched")}");
        text.AppendLine(CultureInfo.InvariantCulture, $"- Played {Clock(run.SimulatedSeconds)} in {run.RealSeconds:0.0} s of real time ({run.SpeedUp:0}× real time)");
        // A run without samples has no last row to index, so the line about the end is left out.
        if (run.Samples.Count > 0)
        {
            var last = run.Samples[^1];
            text.AppendLine(CultureInfo.InvariantCulture, $"- At the end: {last.Coins:G4} coins, {last.IncomePerSecond:G4} coins/s, farm level {last.FarmLevel}, {last.Lines} lines, sales level {last.SalesLevel}, {last.PrestigeResets} resets");
        }
        if (run.Failure is { } failure)
            text.AppendLine(CultureInfo.InvariantCulture, $"- **Stopped: {failure}**");
        text.AppendLine();
        text.AppendLine("| Milestone | Simulated time |");
        text.AppendLine("|---|---|");
        foreach (string name in run.Milestones.Names)
            text.AppendLine(CultureInfo.InvariantCulture, $"| {name} | {(run.Milestones.ReachedAt(name) is { } at ? Clock(at) : NotReached)} |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| longest gap between purchases | {(LongestGap(run.Events) is { } gap ? Clock(gap) : NotReached)} |");
        return text.ToString();
    }

    /// <summary>The longest time between two purchases in a row, or null with fewer than two.</summary>
    public static double? LongestGap(IReadOnlyList<EventRow> events)
    {
        // Stays null until a pair has been compared. Events at 10, 25 and 95 seconds give gaps of
        // 15 and 70, so the result is 70; the time before the first event and after the last does
        // not count.
        double? longest = null;
        for (int i = 1; i < events.Count; i++)
            longest = Math.Max(longest ?? 0, events[i].Seconds - events[i - 1].Seconds);
        return longest;
    }

    /// <summary>Hours, minutes and seconds: "2:05:09".</summary>
    public static string Clock(double seconds)
    {
        // Rounding before the split lets seconds carry over: 59.7 becomes 60 and shows as
        // "0:01:00".
        var span = TimeSpan.FromSeconds(Math.Round(seconds));
        // TotalHours is used because the Hours part starts again at each full day: 90000 seconds
        // must show as "25:00:00", not "1:00:00".
        return string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours}:{span.Minutes:00}:{span.Seconds:00}");
    }
}
