using System.Runtime.CompilerServices;
using Eggstack.Game.Numbers;

namespace Eggstack.Bench.Numbers.Peers;

/// <summary>
/// Design stand-in for the benchmark, written here from the design alone: a double mantissa in
/// [1, 10) and a long power of ten, as the fastest idle-game number libraries hold them. Addition
/// aligns by a power of ten from a table, multiplication multiplies mantissas and adds powers, and
/// both normalise with one compare and one divide. About 16 significant digits.
/// </summary>
public readonly struct DoubleMantissaNumber
{
    // Beyond this many powers apart the smaller number is below a double's precision.
    private const int NegligibleGap = 17;

    private static readonly double[] _powersOfTen =
        [1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15, 1e16, 1e17];

    public DoubleMantissaNumber(double mantissa, long exponent)
    {
        Mantissa = mantissa;
        Exponent = exponent;
    }

    public double Mantissa { get; }

    public long Exponent { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public DoubleMantissaNumber Add(DoubleMantissaNumber other)
    {
        long gap = Exponent - other.Exponent;
        if (gap >= 0)
        {
            return gap > NegligibleGap ? this : Normalised(Mantissa + other.Mantissa / _powersOfTen[gap], Exponent);
        }

        return gap < -NegligibleGap ? other : Normalised(Mantissa / _powersOfTen[-gap] + other.Mantissa, other.Exponent);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public DoubleMantissaNumber Multiply(DoubleMantissaNumber other) =>
        Normalised(Mantissa * other.Mantissa, Exponent + other.Exponent);

    /// <summary>× a factor in [1, 10), such as a price's growth per level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public DoubleMantissaNumber Multiply(double factor) => Normalised(Mantissa * factor, Exponent);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsMoreThan(DoubleMantissaNumber other) =>
        Exponent != other.Exponent ? Exponent > other.Exponent : Mantissa > other.Mantissa;

    public string ToShortText() => EHighNotationNumbers.ShortText((int)(Mantissa * 100), (int)Exponent);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static DoubleMantissaNumber Normalised(double mantissa, long exponent) =>
        mantissa >= 10 ? new(mantissa / 10, exponent + 1) : new(mantissa, exponent);
}
