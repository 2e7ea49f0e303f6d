namespace Eggstack.Sim.Policies;

/// <summary>Every policy by its command-line name.</summary>
public static class PolicyCatalog
{
    /// <summary>The names, in the order <c>--policy all</c> runs them.</summary>
    public static IReadOnlyList<string> Names { get; } = ["idle", "cheapest", "payback", "tapper"];

    /// <summary>A new policy called <paramref name="name"/>.</summary>
    /// <exception cref="ArgumentException">No policy has that name.</exception>
    public static IPolicy Create(string name) => name switch
    {
        "idle" => new IdlePolicy(),
        "cheapest" => new CheapestPolicy(),
        "payback" => new PaybackPolicy(),
        "tapper" => new TapperPolicy(),
        _ => throw new ArgumentException($"unknown policy \"{name}\" (known: {string.Join(", ", Names)}, all)", nameof(name)),
    };
}
