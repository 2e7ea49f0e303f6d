namespace Eggstack.Engine.Platform;

/// <summary>Where the debug log's lines end up. May be called from any thread.</summary>
public interface ILogSink
{
    /// <summary>Writes one line; <paramref name="filter"/> is the line's named filter, if any.</summary>
    void Write(LogLevel level, string message, string? filter);
}
