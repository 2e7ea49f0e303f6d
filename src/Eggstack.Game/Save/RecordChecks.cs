using System.Globalization;

namespace Eggstack.Game.Save;

/// <summary>Checks shared by the records' <see cref="ICheckedSaveRecord.Problem"/>: each gives a reason naming the member, or null.</summary>
public static class RecordChecks
{
    /// <summary>No farm was saved before this; a date this early is damage, not history.</summary>
    public static readonly DateTime EarliestDate = new(2000, 1, 1);

    /// <summary>Far enough ahead for any clock, and far from the end of the calendar, where adding a boost's seconds overflows.</summary>
    public static readonly DateTime LatestDate = new(9000, 1, 1);

    /// <summary>A date between <see cref="EarliestDate"/> and <see cref="LatestDate"/>, or the unset date where <paramref name="unsetAllowed"/>.</summary>
    public static string? Date(string member, DateTime date, bool unsetAllowed)
    {
        if (date == default)
            return unsetAllowed ? null : $"{member}: the date is not set";
        return date < EarliestDate || date > LatestDate
            ? $"{member}: {date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} is not between {EarliestDate.Year} and {LatestDate.Year}"
            : null;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static string? InRange(string member, int value, int min, int max) =>
        value < min || value > max ? $"{member}: {value} is outside {min} to {max}" : null;

    /// <summary>Items that are all set and each there once; a missing list is left to the caller.</summary>
    public static string? EachOnce(string member, IReadOnlyList<string?>? items)
    {
        if (items is null)
            return null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } item)
                return $"{member}[{i}]: missing";
            if (!seen.Add(item))
                return $"{member}[{i}]: \"{item}\" is there twice";
        }
        return null;
    }
}
