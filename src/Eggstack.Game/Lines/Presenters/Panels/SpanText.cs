using System.Globalization;

namespace Eggstack.Game.Lines.Presenters.Panels;

/// <summary>How the line panels write a length of time: hours, minutes and seconds, two digits each.</summary>
public static class SpanText
{
    /// <summary>
    /// <paramref name="span"/> as "HH:MM:SS" from its own components: whole days are dropped, and a
    /// negative span keeps the signs its components carry.
    /// </summary>
    public static string Of(TimeSpan span) =>
        // Interpolated rather than string.Format, so the three figures are not boxed.
        string.Create(CultureInfo.InvariantCulture, $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}");
}
