/*
 * Checks that AddSecondsClamped adds seconds to a date, stops at DateTime.MinValue or
 * DateTime.MaxValue where the sum would pass them, and keeps the date's kind.
 */
using Eggstack.Game.Shell;

namespace Eggstack.Game.Tests.Shell;

public sealed class ClampedDateTests
{
    private static readonly DateTime Noon = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The calendar spans about 3.16e11 seconds, so 3.2e11 overshoots even from its first moment.
    /// </summary>
    public static TheoryData<string, DateTime, double, DateTime> Sums => new()
    {
        { "within the calendar", Noon, 30, Noon.AddSeconds(30) },
        { "back within the calendar", Noon, -30, Noon.AddSeconds(-30) },
        { "past the last moment", DateTime.MaxValue.AddSeconds(-10), 30, DateTime.MaxValue },
        { "before the first moment", DateTime.MinValue.AddSeconds(10), -30, DateTime.MinValue },
        { "a span longer than the calendar", DateTime.MinValue, 3.2e11, DateTime.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void AddingSecondsStopsAtTheEndsOfTheCalendarAndKeepsTheKind(string _, DateTime date, double seconds, DateTime expected)
    {
        DateTime local = DateTime.SpecifyKind(date, DateTimeKind.Local);

        DateTime sum = local.AddSecondsClamped(seconds);

        // DateTime equality ignores the kind, so ticks and kind are compared apart.
        Assert.Equal(expected.Ticks, sum.Ticks);
        Assert.Equal(DateTimeKind.Local, sum.Kind);
    }
}
