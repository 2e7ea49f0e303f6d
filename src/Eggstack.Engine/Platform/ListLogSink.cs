namespace Eggstack.Engine.Platform;

/// <summary>Keeps every log line in memory so tests can read what was logged.</summary>
public sealed class ListLogSink : ILogSink
{
    private readonly Lock _gate = new();
    private readonly List<LogEntry> _entries = [];

    /// <summary>A copy of the lines written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_gate) return _entries.ToArray(); }
    }

    /// <summary>Just the messages written so far, oldest first.</summary>
    public IReadOnlyList<string> Messages
    {
        get { lock (_gate) return _entries.Select(e => e.Message).ToArray(); }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message, string? filter)
    {
        lock (_gate)
            _entries.Add(new LogEntry(level, message, filter));
    }

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (_gate)
            _entries.Clear();
    }
}
