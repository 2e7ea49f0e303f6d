namespace Eggstack.Engine.Time;

/// <summary>
/// The local calendar clock. Timers that must keep running while the game is closed
/// (countdowns measured in real hours, time away from the game) compare dates from here, never the system clock.
/// </summary>
public interface IWallClock
{
    /// <summary>The current local date and time (kind <see cref="DateTimeKind.Local"/>).</summary>
    DateTime Now { get; }
}
