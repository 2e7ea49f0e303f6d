namespace Eggstack.Engine.Platform;

/// <summary>Writes log lines to the standard error stream, one per line.</summary>
public sealed class StderrLogSink : ILogSink
{
    private readonly Lock _gate = new();

    /// <inheritdoc />
    public void Write(LogLevel level, string message, string? filter)
    {
        string line = filter is null ? $"[{level}] {message}" : $"[{level}] [{filter}] {message}";
        lock (_gate)
            Console.Error.WriteLine(line);
    }
}
