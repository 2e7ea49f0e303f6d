using Eggstack.Game.Lines;

namespace Eggstack.Sim.Run;

/// <summary>When a run first reached each of the milestones a designer reads pacing by.</summary>
public sealed class Milestones
{
    /// <summary>The farm levels whose arrival is noted.</summary>
    public static readonly IReadOnlyList<int> FarmLevels = [2, 5, 10, 25, 50, 100];

    /// <summary>The counts of bought lines whose arrival is noted.</summary>
    public static readonly IReadOnlyList<int> LineCounts = [2, 5, 10];

    private readonly List<(string Name, Func<FarmView, int, bool> Reached)> _checks = [];
    private readonly Dictionary<string, double> _reached = [];

    public Milestones()
    {
        _checks.Add(("first purchase", (_, purchases) => purchases > 0));
        foreach (int level in FarmLevels)
            _checks.Add(($"farm level {level}", (farm, _) => farm.Farm.FarmLevel.Current >= level));
        foreach (int count in LineCounts)
            _checks.Add(($"line {count} bought", (farm, _) => farm.LinesBought >= count));
        _checks.Add(("first line at its level cap", (farm, _) => farm.Lines.productionLines.Exists(line => line.Level.IsMaxed)));
        _checks.Add(("first prestige reset", (farm, _) => farm.Lines.productionLines.Exists(line =>
            line.StateMachine.ActualState > ProductionLineStateMachine.ProductionLineStates.Normal)));
    }

    /// <summary>The milestones in the order of the summary's table.</summary>
    public IEnumerable<string> Names => _checks.Select(check => check.Name);

    /// <summary>The simulated second <paramref name="name"/> was first reached, or null.</summary>
    public double? ReachedAt(string name) => _reached.TryGetValue(name, out double seconds) ? seconds : null;

    /// <summary>Notes every milestone reached by <paramref name="seconds"/>, after <paramref name="purchases"/> purchases.</summary>
    public void Note(double seconds, FarmView farm, int purchases)
    {
        foreach ((string name, Func<FarmView, int, bool> reached) in _checks)
        {
            if (!_reached.ContainsKey(name) && reached(farm, purchases))
                _reached[name] = seconds;
        }
    }
}
