namespace Eggstack.Sim.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record SimOptions
{
    public const string AllPolicies = "all";

    public string Policy { get; init; } = "payback";

    public double Hours { get; init; } = 1;

    public IReadOnlyList<int> Seeds { get; init; } = [5];

    public string OutDirectory { get; init; } = "sim-out";

    public string? ConfigDirectory { get; init; }

    public string? DataDirectory { get; init; }

    public bool AdsWatched { get; init; } = true;

    public bool Quiet { get; init; }

    /// <summary>Run folders to draw together instead of running anything.</summary>
    public IReadOnlyList<string> Compare { get; init; } = [];

    public bool Help { get; init; }
}
