namespace Eggstack.Bench.Numbers.Peers;

/// <summary>
/// The game's display text ("1.23K", "45.6M", "789a") from the first three significant digits and
/// the power of ten, so the number designs are timed writing the same string.
/// </summary>
internal static class ShortText
{
    private static readonly string[] _suffixes =
        ["K", "M", "B", "T", "Q", "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k"];

    /// <summary>Text for digits 100–999 (the leading three) at a power of ten from 3 to 50.</summary>
    public static string Format(int digits, long powerOfTen)
    {
        string suffix = powerOfTen >= 3 && powerOfTen <= 48 ? _suffixes[powerOfTen / 3 - 1] : "err";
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
}
