namespace Eggstack.Game.Views.Widgets;

/// <summary>A length of time as a player reads it: the two largest units that matter, rounded down.</summary>
public static class DurationText
{
    /// <summary>"59 s", "12 min", "3 h", "3 h 05 min", "2 d", "2 d 3 h"; a negative span reads as none.</summary>
    public static string Of(TimeSpan span)
    {
        long seconds = Math.Max(0L, (long)Math.Floor(span.TotalSeconds));
        long minutes = seconds / 60;
        long hours = minutes / 60;
        long days = hours / 24;
        return seconds switch
        {
            < 60 => $"{seconds} s",
            < 60 * 60 => $"{minutes} min",
            < 24 * 60 * 60 when minutes % 60 == 0 => $"{hours} h",
            < 24 * 60 * 60 => $"{hours} h {minutes % 60:00} min",
            _ when hours % 24 == 0 => $"{days} d",
            _ => $"{days} d {hours % 24} h",
        };
    }
}
