namespace Eggstack.Engine.Tests.Support;

/// <summary>The shared list probes write their hook calls to, registered as a host service.</summary>
public sealed class EventLog
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>Entries that start with <paramref name="prefix"/>, in order.</summary>
    public IReadOnlyList<string> Matching(string prefix) => _entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
}
