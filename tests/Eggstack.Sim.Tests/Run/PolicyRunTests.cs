/*
 * Plays whole simulated runs, one policy at a time, and checks their outcome and the files they
 * leave. SimulationRun.Execute plays the run and returns a RunResult with samples, events,
 * milestones and any failure; RunOutput.Write then turns that result into files. The seed is the
 * same in every run, and each gets a subfolder of a temporary folder that is deleted afterwards.
 */
using Eggstack.Sim.Output;
using Eggstack.Sim.Run;
using Eggstack.Sim.Tests.Output;

namespace Eggstack.Sim.Tests.Run;

// Ten simulated minutes of each policy on a new farm, every rule of play checked each second.
public sealed class PolicyRunTests : IDisposable
{
    private const double TenMinutes = 600;

    private readonly TempFolder _folder = new();

    /// <summary>
    /// The listed milestones are a minimum: reaching others as well does not fail a policy.
    /// </summary>
    public static TheoryData<string, string[]> MilestonesByPolicy => new()
    {
        { "idle", ["first purchase", "farm level 2"] },
        { "cheapest", ["first purchase", "farm level 2"] },
        { "payback", ["first purchase", "farm level 2", "line 2 bought"] },
        { "tapper", ["first purchase", "farm level 5", "line 2 bought", "first line at its level cap", "first prestige reset"] },
    };

    [Theory]
    [MemberData(nameof(MilestonesByPolicy))]
    public void EachPolicyPlaysTenMinutesWithinTheRulesAndReachesItsMilestones(string policy, string[] milestones)
    {
        RunResult run = SimulationRun.Execute(new RunSettings(policy, TenMinutes, Seed: 5, _folder.File(policy)));

        // Checked first, so a run that broke down reports its own failure before any missing
        // milestone.
        Assert.Null(run.Failure);
        Assert.Equal(TenMinutes, run.SimulatedSeconds, precision: 3);
        // One sample at the start and one after each of the ten minutes.
        Assert.Equal(11, run.Samples.Count);
        Assert.All(milestones, name => Assert.NotNull(run.Milestones.ReachedAt(name)));
        // Every policy has to buy the first line, index 0, at its price of 600.
        Assert.Contains(run.Events, row => row.Kind == "BuyLine" && row.Target == 0 && row.Price == 600);
    }

    [Fact]
    public void TheIdlePlayerOnlyBuysTheFirstLineAndTakesFarmLevels()
    {
        RunResult run = SimulationRun.Execute(new RunSettings("idle", TenMinutes, Seed: 5, _folder.File("idle")));

        // The kinds are made distinct and sorted, so the expected list must be in alphabetical
        // order and any other kind of purchase fails the test.
        Assert.Equal(["BuyLine", "LevelUpFarm"], run.Events.Select(row => row.Kind).Distinct().Order());
        Assert.Equal(1, run.Samples[^1].Lines);
    }

    [Fact]
    public void ARunWritesItsFilesAndKeepsItsSavesInItsOwnFolder()
    {
        string folder = _folder.File("payback");
        RunResult run = SimulationRun.Execute(new RunSettings("payback", 120, Seed: 5, folder));

        // Write takes no folder: it uses the one the run was given in its settings.
        RunOutput.Write(run);

        Assert.Equal(SamplesCsv.Header, File.ReadLines(Path.Combine(folder, RunOutput.SamplesFile)).First());
        Assert.Equal(EventsCsv.Header, File.ReadLines(Path.Combine(folder, RunOutput.EventsFile)).First());
        // One line for each event plus the header.
        Assert.Equal(run.Events.Count + 1, File.ReadLines(Path.Combine(folder, RunOutput.EventsFile)).Count());
        // Two minutes are far too short for farm level 100, so the summary must list the milestone
        // as not reached rather than leave it out.
        Assert.Contains("| farm level 100 | not reached |", File.ReadAllText(Path.Combine(folder, RunOutput.SummaryFile)));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, SimulationRun.SavesFolder), "*", SearchOption.AllDirectories));
    }

    public void Dispose() => _folder.Dispose();
}
