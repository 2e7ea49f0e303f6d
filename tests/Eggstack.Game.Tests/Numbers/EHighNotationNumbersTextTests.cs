/*
 * Covers both directions between numbers and text: View for display and CreateFromString for
 * configuration values. View(false) truncates and writes a point in every tested culture, while
 * View(true) follows the current culture for numbers below a thousand. CreateFromString ignores
 * the culture.
 */
using Eggstack.Game.Numbers;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;

namespace Eggstack.Game.Tests.Numbers;

public class EHighNotationNumbersTextTests
{
    /// <summary>
    /// The suffix changes every three powers, and the remainder places the point: 1.2345 at power 4
    /// is 12.3K. Digits are cut, not rounded, so 1.999 at power 3 stays 1.99K. Below a thousand
    /// only whole digits show. Past power 48 the suffix is err.
    /// </summary>
    [Theory]
    [InlineData("0", 0, "0")]
    [InlineData("0.5", 0, "0")]
    [InlineData("7", 0, "7")]
    [InlineData("9.99", 0, "9")]
    [InlineData("1.23", 2, "123")]
    [InlineData("9.9999", 2, "999")]
    [InlineData("1000000", 0, "1.00M")]
    [InlineData("1", 3, "1.00K")]
    [InlineData("1.2345", 3, "1.23K")]
    [InlineData("1.999", 3, "1.99K")]
    [InlineData("9.999999999999999999999999999", 3, "9.99K")]
    [InlineData("1.2345", 4, "12.3K")]
    [InlineData("1.23456", 5, "123K")]
    [InlineData("5.06", 4, "50.6K")]
    [InlineData("4.56", 7, "45.6M")]
    [InlineData("1", 9, "1.00B")]
    [InlineData("1", 12, "1.00T")]
    [InlineData("1", 15, "1.00Q")]
    [InlineData("1", 18, "1.00a")]
    [InlineData("7.89", 20, "789a")]
    [InlineData("1", 45, "1.00j")]
    [InlineData("9.99", 47, "999j")]
    [InlineData("1", 48, "1.00k")]
    [InlineData("1", 49, "10.0err")]
    [InlineData("1", 50, "100err")]
    [InlineData("1", 51, "1.00err")]
    public void ViewShowsThreeTruncatedDigitsAndTheSuffix(string value, int powerOfTen, string expected)
    {
        Assert.Equal(expected, Coins(value, powerOfTen).View(false));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void ViewOfLargeNumbersAlwaysUsesAPoint(string culture)
    {
        using var scope = new CultureScope(culture);

        Assert.Equal("1.23K", Coins("1.2345", 3).View(false));
        // Asking for decimals makes no difference once a suffix is used.
        Assert.Equal("12.3M", Coins("1.2345", 7).View(true));
        Assert.Equal("999", Coins("9.9999", 2).View(false));
    }

    /// <summary>
    /// 0.125 becomes 0.13, where rounding half to even would give 0.12. 999.999 rounds up to
    /// 1000,00 without moving to the K form or gaining a group separator.
    /// </summary>
    [Theory]
    [InlineData("en-US", "7.5", 0, "7.50")]
    [InlineData("de-DE", "7.5", 0, "7,50")]
    [InlineData("en-US", "0.125", 0, "0.13")]
    [InlineData("en-US", "1.005", 2, "100.50")]
    [InlineData("de-DE", "9.99999", 2, "1000,00")]
    public void ViewWithDecimalsRoundsHalfAwayInTheLocaleFormat(string culture, string value, int powerOfTen, string expected)
    {
        using var scope = new CultureScope(culture);

        Assert.Equal(expected, Coins(value, powerOfTen).View(true));
    }

    /// <summary>
    /// Whitespace is dropped and the first twelve characters give the mantissa; each later digit of
    /// a whole number only adds a power. Sixteen digits thus keep twelve and gain four powers, 11
    /// plus 4 making 15. Digits after a decimal point add none, so 1234567890.123456 keeps
    /// 1234567890.1 at power 9.
    /// </summary>
    [Theory]
    [InlineData("1000000", "1", 6)]
    [InlineData("1 000 000", "1", 6)]
    [InlineData(" 2500 ", "2.5", 3)]
    [InlineData("\t2 500\n", "2.5", 3)]
    [InlineData("0", "0", 0)]
    [InlineData("7", "7", 0)]
    [InlineData("12.5", "1.25", 1)]
    [InlineData("1234567890123456", "1.23456789012", 15)]
    [InlineData("123456789012", "1.23456789012", 11)]
    [InlineData("1,000", "1", 3)]
    // Separators past the twelfth character are not digits and add no power of ten.
    [InlineData("1,000,000,000,000", "1", 12)]
    [InlineData("1234567890.123456", "1.2345678901", 9)]
    public void CreateFromStringReadsConfigurationDigits(string text, string value, int powerOfTen)
    {
        AssertParts(EHighNotationNumbers.CreateFromString<ECurrency>(text), value, powerOfTen);
    }

    /// <summary>
    /// The last two cases go wrong only after the twelfth character, so the part that adds no
    /// digits to the mantissa must be checked as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("abc")]
    [InlineData("12a4")]
    [InlineData("1000000000000x")]
    [InlineData("1000000000.00.0")]
    public void CreateFromStringRejectsTextThatIsNoNumber(string text)
    {
        Assert.Throws<FormatException>(() => EHighNotationNumbers.CreateFromString<ECurrency>(text));
    }

    [Fact]
    public void CreateFromStringMakesTheAskedType()
    {
        EAmount eggs = EHighNotationNumbers.CreateFromString<EAmount>("2500");

        AssertParts(eggs, "2.5", 3);
    }

    [Fact]
    public void CreateFromStringIgnoresTheLocale()
    {
        using var scope = new CultureScope("de-DE");

        // Read by German rules, 2.5 would be 25 and 1,000 would be 1.
        AssertParts(EHighNotationNumbers.CreateFromString<ECurrency>("2.5"), "2.5", 0);
        AssertParts(EHighNotationNumbers.CreateFromString<ECurrency>("1,000"), "1", 3);
    }
}
