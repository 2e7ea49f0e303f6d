using Eggstack.Sim.Output;

namespace Eggstack.Sim.Run;

/// <summary>What one run gave: its samples, its events, its milestones, how fast it went and whether a rule broke.</summary>
public sealed record RunResult(
    RunSettings Settings,
    IReadOnlyList<SampleRow> Samples,
    IReadOnlyList<EventRow> Events,
    Milestones Milestones,
    double SimulatedSeconds,
    double RealSeconds,
    string? Failure)
{
    /// <summary>Simulated seconds per real second.</summary>
    public double SpeedUp => RealSeconds > 0 ? SimulatedSeconds / RealSeconds : 0;
}
