namespace Eggstack.Game.Save;

/// <summary>
/// How often the save system saves everything without being asked, registered with the host's
/// services by a program that wants another interval than <see cref="DefaultAutosaveSeconds"/>.
/// </summary>
/// <param name="AutosaveSeconds">Seconds of play between two saves of everything; above zero.</param>
/// <param name="OnlyAtQuit">
/// Save only when the program quits: no autosave, no saves on request or at a pause. For a simulation
/// of play, where no crash can lose anything and every save would cost time.
/// </param>
public sealed record SaveSchedule(double AutosaveSeconds, bool OnlyAtQuit = false)
{
    /// <summary>The schedule of a simulation: one save, at the end.</summary>
    public static SaveSchedule AtQuit { get; } = new(DefaultAutosaveSeconds, OnlyAtQuit: true);

    /// <summary>At most half a minute of play is lost to a crash.</summary>
    public const double DefaultAutosaveSeconds = 30;

    public double AutosaveSeconds { get; } = AutosaveSeconds > 0
        ? AutosaveSeconds
        : throw new ArgumentOutOfRangeException(nameof(AutosaveSeconds), AutosaveSeconds, "The autosave interval must be above zero.");
}
