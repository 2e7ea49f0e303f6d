namespace Eggstack.Engine.Platform;

/// <summary>One line kept by a <see cref="ListLogSink"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Filter);
