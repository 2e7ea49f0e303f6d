using System.Globalization;
using System.Text;

namespace Eggstack.Game.Numbers;

/// <summary>
/// An amount written out in full for a player who wants more than its short form: every digit,
/// grouped by thousands with commas ("1,234,567,890"), and from a quadrillion on its scientific
/// form as well ("1.23457e+33"), since such a row of digits is hard to read on its own.
/// </summary>
public static class ExactAmountText
{
    /// <summary>From this power of ten on the scientific form is added.</summary>
    public const int ScientificFromPower = 15;

    private const int ScientificDecimals = 5;

    /// <summary>What parts the two forms: the labels' own line break.</summary>
    public const string LineBreak = "<br>";

    /// <summary>The whole amount with grouped digits, and below it the scientific form for large amounts.</summary>
    public static string Of(EHighNotationNumbers amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        string digits = GroupedDigits(amount);
        return amount.PowerOfTen >= ScientificFromPower ? digits + LineBreak + Scientific(amount) : digits;
    }

    /// <summary>Every digit of the amount, thousands grouped with commas, decimals after a point.</summary>
    public static string GroupedDigits(EHighNotationNumbers amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        // The mantissa's own digits, and where the point falls once the power of ten is applied.
        string mantissa = amount.Value.ToString(CultureInfo.InvariantCulture);
        int point = mantissa.IndexOf('.');
        string allDigits = point < 0 ? mantissa : mantissa.Remove(point, 1);
        int wholeLength = (point < 0 ? mantissa.Length : point) + amount.PowerOfTen;

        string whole = wholeLength >= allDigits.Length
            ? allDigits + new string('0', wholeLength - allDigits.Length)
            : allDigits[..wholeLength];
        string fraction = wholeLength >= allDigits.Length ? "" : allDigits[wholeLength..].TrimEnd('0');
        whole = whole.TrimStart('0');
        if (whole.Length == 0)
            whole = "0";

        var text = new StringBuilder(whole.Length + whole.Length / 3 + fraction.Length + 1);
        for (int i = 0; i < whole.Length; i++)
        {
            if (i > 0 && (whole.Length - i) % 3 == 0)
                text.Append(',');
            text.Append(whole[i]);
        }
        if (fraction.Length > 0)
            text.Append('.').Append(fraction);
        return text.ToString();
    }

    /// <summary>Six significant digits and the power of ten: "1.23457e+33".</summary>
    public static string Scientific(EHighNotationNumbers amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        decimal mantissa = Math.Round(amount.Value, ScientificDecimals, MidpointRounding.AwayFromZero);
        int power = amount.PowerOfTen;
        if (mantissa >= 10m)
        {
            mantissa /= 10m;
            power++;
        }
        return mantissa.ToString("0.#####", CultureInfo.InvariantCulture) + "e+" + power.ToString(CultureInfo.InvariantCulture);
    }
}
