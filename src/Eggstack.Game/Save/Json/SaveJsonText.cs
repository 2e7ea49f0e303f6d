using System.Globalization;

namespace Eggstack.Game.Save.Json;

/// <summary>
/// The text forms of decimals, floats and dates in save records. Always invariant: a save written
/// on a machine with a decimal comma must read back anywhere.
/// </summary>
internal static class SaveJsonText
{
    /// <summary>The unset date (year 1), written without an offset.</summary>
    public const string UnsetDate = "0001-01-01T00:00:00";

    private const string DateCore = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFF";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The decimal's digits with the trailing zeros of its scale; ".0" when it has no point (1 → "1.0").</summary>
    public static string FormatDecimal(decimal value)
    {
        var text = value.ToString(Invariant);
        return text.Contains('.') ? text : text + ".0";
    }

    /// <summary>Shortest round-trip text; ".0" when it has neither point nor exponent (2 → "2.0").</summary>
    public static string FormatFloat(float value)
    {
        var text = value.ToString("R", Invariant);
        return text.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? text : text + ".0";
    }

    /// <summary>
    /// ISO 8601 with up to seven fraction digits (none when zero); a local date carries the offset of
    /// <paramref name="zone"/>, a UTC date "Z", an unspecified one nothing, and the unset date is <see cref="UnsetDate"/>.
    /// </summary>
    public static string FormatDate(DateTime value, TimeZoneInfo zone)
    {
        if (value.Ticks == 0) return UnsetDate;
        var core = value.ToString(DateCore, Invariant);
        return value.Kind switch
        {
            DateTimeKind.Local => core + FormatOffset(LocalOffset(value, zone)),
            DateTimeKind.Utc => core + "Z",
            _ => core,
        };
    }

    // A local date of the machine's own zone knows which pass of the hour repeated when summer time
    // ends it fell in; asked by its wall time alone, the zone would give standard time for both.
    private static TimeSpan LocalOffset(DateTime local, TimeZoneInfo zone) =>
        zone.Equals(TimeZoneInfo.Local)
            ? zone.GetUtcOffset(local)
            : zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));

    /// <summary>
    /// Reads a date written by <see cref="FormatDate"/>: with an offset it is the same instant as a local
    /// date of <paramref name="zone"/>; "Z" gives a UTC date; no offset an unspecified one.
    /// </summary>
    /// <exception cref="FormatException">The text is not such a date.</exception>
    public static DateTime ParseDate(string text, TimeZoneInfo zone)
    {
        if (text.EndsWith('Z'))
            return DateTime.SpecifyKind(ParseCore(text[..^1]), DateTimeKind.Utc);

        if (TrySplitOffset(text, out var core, out var offset))
        {
            try
            {
                var instant = new DateTimeOffset(ParseCore(core), offset);
                // Through the machine's own zone, the date keeps which pass of a repeated hour it is.
                if (zone.Equals(TimeZoneInfo.Local))
                    return instant.LocalDateTime;
                var local = TimeZoneInfo.ConvertTime(instant, zone).DateTime;
                return DateTime.SpecifyKind(local, DateTimeKind.Local);
            }
            catch (ArgumentOutOfRangeException e)
            {
                throw new FormatException($"\"{text}\" lies outside the dates that can be held", e);
            }
        }

        return ParseCore(text);
    }

    private static DateTime ParseCore(string text) =>
        DateTime.TryParseExact(text, DateCore, Invariant, DateTimeStyles.None, out var date)
            ? date
            : throw new FormatException($"\"{text}\" is not a date of the form {UnsetDate}");

    private static bool TrySplitOffset(string text, out string core, out TimeSpan offset)
    {
        core = text;
        offset = default;
        if (text.Length < 6) return false;
        var sign = text[^6];
        if ((sign != '+' && sign != '-') || text[^3] != ':') return false;
        if (!int.TryParse(text.AsSpan(text.Length - 5, 2), NumberStyles.None, Invariant, out var hours)
            || !int.TryParse(text.AsSpan(text.Length - 2, 2), NumberStyles.None, Invariant, out var minutes)
            || hours > 14 || minutes > 59)
            throw new FormatException($"\"{text}\" has no valid offset from UTC");
        core = text[..^6];
        offset = new TimeSpan(hours, minutes, 0) * (sign == '-' ? -1 : 1);
        return true;
    }

    private static string FormatOffset(TimeSpan offset)
    {
        var sign = offset < TimeSpan.Zero ? '-' : '+';
        var size = offset.Duration();
        return string.Create(Invariant, $"{sign}{size.Hours:00}:{size.Minutes:00}");
    }
}
