/*
 * Writes one finished run into the folder its settings name, which is created first because the
 * files are opened directly inside it.
 */
using Eggstack.Sim.Run;

namespace Eggstack.Sim.Output;

/// <summary>Everything a run leaves in its folder: samples.csv, events.csv, summary.md and the plots.</summary>
public static class RunOutput
{
    /// <summary>
    /// Program.Compare looks for this name in each run folder, so after a rename it no longer finds
    /// the samples of earlier runs.
    /// </summary>
    public const string SamplesFile = "samples.csv";
    public const string EventsFile = "events.csv";
    public const string SummaryFile = "summary.md";

    public static void Write(RunResult run)
    {
        ArgumentNullException.ThrowIfNull(run);
        string folder = run.Settings.OutDirectory;
        Directory.CreateDirectory(folder);
        SamplesCsv.Write(Path.Combine(folder, SamplesFile), run.Samples);
        EventsCsv.Write(Path.Combine(folder, EventsFile), run.Events);
        File.WriteAllText(Path.Combine(folder, SummaryFile), SummaryMarkdown.Of(run));
        RunPlots.Write(folder, run.Samples);
    }
}
