namespace Eggstack.Engine.Platform;

/// <summary>How serious a debug log line is.</summary>
public enum LogLevel
{
    /// <summary>Ordinary progress worth seeing while debugging.</summary>
    Info,
    /// <summary>Something went wrong and was worked around; the program carries on.</summary>
    Warning,
    /// <summary>An operation failed and its work is lost or left undone; the program still carries on.</summary>
    Error,
}
