/*
 * Checks the text forms that saves use for decimals, floats and dates, mostly by comparing exact
 * strings. Floats and dates are also read back, because a saved value must return unchanged. Date
 * methods take the time zone as an argument, so results don't depend on the machine's own zone.
 */
using Eggstack.Game.Save.Json;

namespace Eggstack.Game.Tests.Save.Json;

/// <summary>
/// German writes a decimal comma, so formatting that followed the current culture would give 1,02
/// and fail here.
/// </summary>
[UseCulture("de-DE")]
public class SaveJsonTextTests
{
    /// <summary>
    /// A negative offset with a half hour shows that hours, minutes and sign are all written
    /// correctly, as -03:30.
    /// </summary>
    private static readonly TimeZoneInfo MinusThreeThirty =
        TimeZoneInfo.CreateCustomTimeZone("Test-0330", new TimeSpan(-3, -30, 0), "Test-0330", "Test-0330");

    [Theory]
    [InlineData("1", "1.0")]
    [InlineData("1.02", "1.02")]
    [InlineData("1.00", "1.00")]
    [InlineData("0", "0.0")]
    [InlineData("-2.50", "-2.50")]
    [InlineData("0.0000000000000000000000000001", "0.0000000000000000000000000001")]
    [InlineData("79228162514264337593543950335", "79228162514264337593543950335.0")]
    public void DecimalKeepsItsScaleAndAlwaysHasAPoint(string value, string expected)
    {
        var number = decimal.Parse(value, System.Globalization.CultureInfo.InvariantCulture);

        // The scale is part of the saved text: 1.00 stays 1.00, and only a number without decimals
        // gains a ".0".
        Assert.Equal(expected, SaveJsonText.FormatDecimal(number));
    }

    [Theory]
    [InlineData(2f, "2.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-1.5f, "-1.5")]
    [InlineData(-0f, "-0.0")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(1.17549435e-38f, "1.1754944E-38")]
    public void FloatIsShortestRoundTripWithAPointUnlessItHasAnExponent(float value, string expected)
    {
        var text = SaveJsonText.FormatFloat(value);

        // A whole number gains ".0", but text with an exponent is left as it is: 16777216.0
        // against 1E+20.
        Assert.Equal(expected, text);
        Assert.Equal(value, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A tick is 100 nanoseconds, so 5,890,000 ticks are 0.589 seconds, and trailing zeros are
    /// dropped. Local dates carry an offset, UTC dates a Z and unspecified ones nothing. The
    /// minimum date is written without an offset even when it is local.
    /// </summary>
    public static TheoryData<DateTime, string, string> Dates => new()
    {
        { new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Local), "+2", "2025-03-14T09:26:53+02:00" },
        { new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Local).AddTicks(5_890_000), "+2", "2025-03-14T09:26:53.589+02:00" },
        { new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Local).AddTicks(1), "+2", "2025-03-14T09:26:53.0000001+02:00" },
        { new DateTime(2025, 12, 31, 23, 59, 59, DateTimeKind.Local).AddTicks(9_999_999), "-3:30", "2025-12-31T23:59:59.9999999-03:30" },
        { new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc), "+2", "2025-03-14T09:26:53Z" },
        { new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Unspecified), "+2", "2025-03-14T09:26:53" },
        { default, "+2", "0001-01-01T00:00:00" },
        { DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Local), "-3:30", "0001-01-01T00:00:00" },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void DateIsIso8601WithTheLocalOffsetAndReadsBackAsTheSameDate(DateTime date, string zone, string expected)
    {
        var timeZone = zone == "+2" ? SaveTestBed.PlusTwo : MinusThreeThirty;

        var text = SaveJsonText.FormatDate(date, timeZone);
        var back = SaveJsonText.ParseDate(text, timeZone);

        Assert.Equal(expected, text);
        // DateTime equality ignores the kind, so ticks and kind are compared separately.
        Assert.Equal(date.Ticks, back.Ticks);
        // The minimum date has no offset in its text, so it reads back as unspecified whatever
        // kind it had.
        Assert.Equal(date.Ticks == 0 ? DateTimeKind.Unspecified : date.Kind, back.Kind);
    }

    [Fact]
    public void LocalDateTakesTheOffsetOfItsOwnSeasonNotOfToday()
    {
        // Berlin is at +1 in winter and +2 in summer, so one fixed offset would fail one of the
        // two dates.
        var berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

        Assert.Equal("2025-01-15T12:00:00+01:00", SaveJsonText.FormatDate(new DateTime(2025, 1, 15, 12, 0, 0, DateTimeKind.Local), berlin));
        Assert.Equal("2025-07-15T12:00:00+02:00", SaveJsonText.FormatDate(new DateTime(2025, 7, 15, 12, 0, 0, DateTimeKind.Local), berlin));
    }

    [Fact]
    public void DateWrittenInAnotherZoneReadsBackAsTheSameInstantInLocalTime()
    {
        var back = SaveJsonText.ParseDate("2025-03-14T09:26:53.5+05:00", SaveTestBed.PlusTwo);

        // 09:26:53.5 at +5 is 04:26:53.5 in UTC, which is 06:26:53.5 at +2.
        Assert.Equal(new DateTime(2025, 3, 14, 6, 26, 53, 500), back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    /// <summary>
    /// Besides malformed text, this covers a fraction of eight digits, one more than ticks can
    /// hold, and two well-formed dates whose offsets push the instant outside the range of
    /// DateTime. Those must also end in a FormatException, not a range error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2025-03-14")]
    [InlineData("2025-03-14 09:26:53")]
    [InlineData("2025-13-14T09:26:53")]
    [InlineData("2025-03-14T09:26:53.12345678")]
    [InlineData("2025-03-14T09:26:53+2:00")]
    [InlineData("2025-03-14T09:26:53+25:00")]
    [InlineData("0001-01-01T00:00:00+05:00")]
    [InlineData("9999-12-31T23:59:59-05:00")]
    public void TextThatIsNotASavedDateIsRefused(string text)
    {
        Assert.Throws<FormatException>(() => SaveJsonText.ParseDate(text, SaveTestBed.PlusTwo));
    }
}
