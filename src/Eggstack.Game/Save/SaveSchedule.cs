namespace Eggstack.Game.Save;

/// <summary>
/// How often the save system saves everything without being asked, registered with the host's
/// services by a program that wants another interval than <see cref="DefaultAutosaveSeconds"/>.
/// </summary>
/// <param name="AutosaveSeconds">Seconds of play between two saves of everything; above zero.</param>
public sealed record SaveSchedule(double AutosaveSeconds)
{
    /// <summary>At most half a minute of play is lost to a crash.</summary>
    public const double DefaultAutosaveSeconds = 30;

    public double AutosaveSeconds { get; } = AutosaveSeconds > 0
        ? AutosaveSeconds
        : throw new ArgumentOutOfRangeException(nameof(AutosaveSeconds), AutosaveSeconds, "The autosave interval must be above zero.");
}
