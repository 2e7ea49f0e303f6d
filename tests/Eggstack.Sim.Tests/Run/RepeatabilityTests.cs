using Eggstack.Sim.Run;
using Eggstack.Sim.Tests.Output;

namespace Eggstack.Sim.Tests.Run;

// A run is a function of its seed, and of nothing about how it is cut into frames up to the simulator's frame length.
public sealed class RepeatabilityTests : IDisposable
{
    private const double FiveMinutes = 300;

    private readonly TempFolder _folder = new();

    [Fact]
    public void TheSameSeedPlaysTheSameGameEvenSideBySide()
    {
        var runs = new[] { "a", "b", "c" }
            .AsParallel()
            .Select(name => SimulationRun.Execute(new RunSettings("tapper", FiveMinutes, Seed: 11, _folder.File(name))))
            .ToList();

        Assert.All(runs, run => Assert.Null(run.Failure));
        Assert.All(runs, run => Assert.Equal(runs[0].Samples, run.Samples));
        Assert.All(runs, run => Assert.Equal(runs[0].Events, run.Events));
    }

    // The simulator's frame of one physics step plays as the window's small frames do; a frame of two
    // steps already moves a purchase by a second within ten minutes of play.
    public static TheoryData<float, bool> FrameLengths => new()
    {
        { 1f / 60f, true },
        { 2 * FrameLength.GameSeconds, false },
    };

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void TheSimulatorsFrameIsTheLongestThatPlaysAsSmallFramesDo(float frameSeconds, bool same)
    {
        RunResult other = Play(frameSeconds, "other");
        RunResult simulator = Play(FrameLength.GameSeconds, "simulator");

        Assert.Equal(same, other.Events.SequenceEqual(simulator.Events));
        if (!same)
            return;
        // The income of the first minute is averaged over the time since the first frame, which ends earlier with small frames.
        Assert.Equal(other.Samples.Select(row => row with { IncomePerSecond = 0 }), simulator.Samples.Select(row => row with { IncomePerSecond = 0 }));
        Assert.All(other.Samples.Zip(simulator.Samples), pair => Assert.Equal(pair.First.IncomePerSecond, pair.Second.IncomePerSecond, 1e-3));
    }

    private RunResult Play(float frameSeconds, string name) =>
        SimulationRun.Execute(new RunSettings("payback", 600, Seed: 5, _folder.File(name + frameSeconds), AdsWatched: false, FrameGameSeconds: frameSeconds));

    public void Dispose() => _folder.Dispose();
}
