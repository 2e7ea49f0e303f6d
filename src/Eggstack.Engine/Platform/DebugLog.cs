namespace Eggstack.Engine.Platform;

/// <summary>
/// The debug log: one global switch, and named filters that can be muted one by one.
/// Lines without a filter are written whenever the log is enabled. Safe to call from any thread
/// (ad callbacks log from a background thread).
/// </summary>
public sealed class DebugLog
{
    private readonly Lock _gate = new();
    private readonly ILogSink _sink;
    private readonly HashSet<string> _disabledFilters = new(StringComparer.Ordinal);
    private bool _enabled = true;

    /// <summary>Writes to <paramref name="sink"/>. With <paramref name="keepEnabled"/>, switching the log off has no effect (the desktop's verbose mode).</summary>
    public DebugLog(ILogSink sink, bool keepEnabled = false)
    {
        ArgumentNullException.ThrowIfNull(sink);
        _sink = sink;
        KeepEnabled = keepEnabled;
    }

    /// <summary>When true the log stays on whatever <see cref="Enabled"/> is set to.</summary>
    public bool KeepEnabled { get; }

    /// <summary>The global switch; the game's boot turns it off.</summary>
    public bool Enabled
    {
        get { lock (_gate) return _enabled || KeepEnabled; }
        set { lock (_gate) _enabled = value; }
    }

    /// <summary>Writes an informational line.</summary>
    public void Info(string message, string? filter = null) => Write(LogLevel.Info, message, filter);

    /// <summary>Writes a warning.</summary>
    public void Warning(string message, string? filter = null) => Write(LogLevel.Warning, message, filter);

    /// <summary>Writes an error.</summary>
    public void Error(string message, string? filter = null) => Write(LogLevel.Error, message, filter);

    /// <summary>Lets lines under <paramref name="filter"/> through again (every filter starts enabled).</summary>
    public void EnableFilter(string filter)
    {
        lock (_gate)
            _disabledFilters.Remove(filter);
    }

    /// <summary>Drops lines written under <paramref name="filter"/>.</summary>
    public void DisableFilter(string filter)
    {
        lock (_gate)
            _disabledFilters.Add(filter);
    }

    /// <summary>Whether lines under <paramref name="filter"/> would be written (ignoring the global switch).</summary>
    public bool IsFilterEnabled(string filter)
    {
        lock (_gate)
            return !_disabledFilters.Contains(filter);
    }

    private void Write(LogLevel level, string message, string? filter)
    {
        lock (_gate)
        {
            if (!_enabled && !KeepEnabled)
                return;
            if (filter is not null && _disabledFilters.Contains(filter))
                return;
        }
        _sink.Write(level, message, filter);
    }
}
