namespace Eggstack.Game.Shell;

/// <summary>
/// Date arithmetic that stops at the ends of the calendar instead of throwing: a wall clock set to
/// the last (or first) years the calendar holds must not stop the game every frame.
/// </summary>
public static class ClampedDate
{
    /// <summary><paramref name="date"/> plus <paramref name="span"/>, held within the calendar, of the same kind.</summary>
    public static DateTime AddClamped(this DateTime date, TimeSpan span)
    {
        if (span.Ticks > DateTime.MaxValue.Ticks - date.Ticks)
            return new DateTime(DateTime.MaxValue.Ticks, date.Kind);
        if (span.Ticks < DateTime.MinValue.Ticks - date.Ticks)
            return new DateTime(DateTime.MinValue.Ticks, date.Kind);
        return date + span;
    }

    /// <summary><paramref name="date"/> plus <paramref name="seconds"/> (negative goes back), held within the calendar.</summary>
    public static DateTime AddSecondsClamped(this DateTime date, double seconds) =>
        date.AddClamped(TimeSpan.FromSeconds(seconds));
}
