using System.Runtime.CompilerServices;
using Eggstack.Game.Numbers;

namespace Eggstack.Bench.Numbers.Peers;

/// <summary>
/// Design stand-in for the benchmark, written here from the design alone: a 64-bit integer
/// mantissa of 18 significant digits, [10^17, 10^18), times 10^exponent. Addition rescales the
/// smaller by a table of powers of ten; multiplication forms the 128-bit product and drops 17
/// digits; one compare keeps the mantissa at 18 digits.
/// </summary>
public readonly struct LongMantissaNumber
{
    private const int Digits = 18;
    private const long Lowest = 100_000_000_000_000_000;
    private const long Limit = 1_000_000_000_000_000_000;

    private static readonly long[] _powersOfTen = BuildPowersOfTen();

    public LongMantissaNumber(long mantissa, long exponent)
    {
        Mantissa = mantissa;
        Exponent = exponent;
    }

    /// <summary>From 10^17 up to, but not including, 10^18 (zero aside).</summary>
    public long Mantissa { get; }

    public long Exponent { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public LongMantissaNumber Add(LongMantissaNumber other)
    {
        long gap = Exponent - other.Exponent;
        if (gap >= 0)
        {
            return gap >= Digits ? this : Normalised(Mantissa + other.Mantissa / _powersOfTen[gap], Exponent);
        }

        return gap <= -Digits ? other : Normalised(Mantissa / _powersOfTen[-gap] + other.Mantissa, other.Exponent);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public LongMantissaNumber Multiply(LongMantissaNumber other)
    {
        // Two 18-digit mantissas make 35 or 36 digits; 17 of them go.
        UInt128 product = (UInt128)(ulong)Mantissa * (ulong)other.Mantissa;
        long kept = (long)(ulong)(product / (ulong)Lowest);
        return Normalised(kept, Exponent + other.Exponent + Digits - 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsMoreThan(LongMantissaNumber other) =>
        Exponent != other.Exponent ? Exponent > other.Exponent : Mantissa > other.Mantissa;

    public string ToShortText() => EHighNotationNumbers.ShortText((int)(Mantissa / 1_000_000_000_000_000), (int)Exponent + Digits - 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static LongMantissaNumber Normalised(long mantissa, long exponent) =>
        mantissa >= Limit ? new(mantissa / 10, exponent + 1) : new(mantissa, exponent);

    private static long[] BuildPowersOfTen()
    {
        var powers = new long[Digits];
        powers[0] = 1;
        for (int n = 1; n < powers.Length; n++)
        {
            powers[n] = powers[n - 1] * 10;
        }

        return powers;
    }
}
