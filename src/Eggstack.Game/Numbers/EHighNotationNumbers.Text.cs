using System.Globalization;
using System.Text.RegularExpressions;

namespace Eggstack.Game.Numbers;

public abstract partial class EHighNotationNumbers
{
    // Configuration digits beyond this many only count as powers of ten.
    private const int ParsedCharacters = 12;

    private static readonly string[] _suffixes =
        ["K", "M", "B", "T", "Q", "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k"];

    /// <summary>Each suffix the display text uses with the power of ten it stands for, smallest first ("K" is 10^3).</summary>
    public static IEnumerable<(string Suffix, int PowerOfTen)> Suffixes => _suffixes.Select((suffix, i) => (suffix, (i + 1) * 3));

    private static readonly Regex _whiteSpace = new(@"\s+", RegexOptions.Compiled);

    /// <summary>
    /// Parses configuration text ("1000000", "2 500") into a new number. Only the first 12
    /// characters become the mantissa's digits; further integer digits count as powers of ten.
    /// Text that is not a number throws <see cref="FormatException"/>.
    /// </summary>
    public static T CreateFromString<T>(string value) where T : EHighNotationNumbers
    {
        string text = _whiteSpace.Replace(value, string.Empty);
        int extra = 0;
        string kept = text;
        if (text.Length > ParsedCharacters)
        {
            kept = text[..ParsedCharacters];
            extra = DroppedIntegerDigits(kept, text.AsSpan(ParsedCharacters));
        }

        decimal parsed = decimal.Parse(kept, NumberStyles.Number, CultureInfo.InvariantCulture);
        int digits = kept.Length - 1;
        decimal mantissa = parsed / _decimalPowersOfTen[digits];
        return Create<T>(mantissa, extra + digits);
    }

    /// <summary>
    /// Display text: below 1000 the whole number ("999"); from 1000 on the first three significant
    /// digits, truncated, and a suffix ("1.23K", "45.6M", "789a"); "err" past the table.
    /// </summary>
    public string View(bool decimalsForLowerValues)
    {
        if (DecimalBits.IsZeroOrNegative(ref _value))
        {
            return "0";
        }

        if (_powerOfTen <= 2 && decimalsForLowerValues)
        {
            decimal plain = _value * _decimalPowersOfTen[_powerOfTen];
            return Math.Round(plain, 2, MidpointRounding.AwayFromZero).ToString("F2", CultureInfo.CurrentCulture);
        }

        if (_powerOfTen <= 2)
        {
            return TruncatedDigits(_powerOfTen).ToString(CultureInfo.InvariantCulture);
        }

        return ShortText(TruncatedDigits(2), _powerOfTen);
    }

    /// <summary>
    /// The text for a number of 1000 or more from its first three significant digits (100–999) and
    /// its power of ten: the point after the thousands' group, then the suffix. The benchmarks give
    /// other number designs the same text to write.
    /// </summary>
    internal static string ShortText(int digits, int powerOfTen)
    {
        string suffix = MoneySuffix(powerOfTen);
        int pointAt = (powerOfTen % 3) switch { 0 => 1, 1 => 2, _ => -1 };
        Span<char> text = stackalloc char[4 + suffix.Length];
        int length = 0;
        for (int divisor = 100; divisor > 0; divisor /= 10)
        {
            if (length == pointAt)
            {
                text[length++] = '.';
            }

            text[length++] = (char)('0' + digits / divisor % 10);
        }

        suffix.AsSpan().CopyTo(text[length..]);
        return new string(text[..(length + suffix.Length)]);
    }

    private static string MoneySuffix(int powerOfTen) =>
        powerOfTen >= 3 && powerOfTen <= 48 ? _suffixes[powerOfTen / 3 - 1] : "err";

    /// <summary>floor(Value × 10^places), for places 0 to 2: the integer below 1000 that is shown.</summary>
    private int TruncatedDigits(int places) => DecimalBits.ShownDigits(ref _value, places);

    /// <summary>
    /// How many powers of ten the characters past the parsed twelve stand for: the integer digits
    /// among them. Group separators and fraction digits only lose precision; anything else is not a
    /// number.
    /// </summary>
    private static int DroppedIntegerDigits(string kept, ReadOnlySpan<char> dropped)
    {
        bool inFraction = kept.Contains('.');
        int digits = 0;
        foreach (char c in dropped)
        {
            if (c == '.' && !inFraction)
            {
                inFraction = true;
            }
            else if (char.IsAsciiDigit(c))
            {
                digits += inFraction ? 0 : 1;
            }
            else if (c != ',' || inFraction)
            {
                throw new FormatException($"\"{kept}{dropped}\" is not a number.");
            }
        }

        return digits;
    }

    private static T Create<T>(decimal value, int powerOfTen) where T : EHighNotationNumbers
    {
        if (typeof(T) == typeof(ECurrency))
        {
            return (T)(EHighNotationNumbers)new ECurrency(value, powerOfTen);
        }

        if (typeof(T) == typeof(EAmount))
        {
            return (T)(EHighNotationNumbers)new EAmount(value, powerOfTen);
        }

        throw new NotSupportedException($"{typeof(T).Name} cannot be made from text.");
    }
}
