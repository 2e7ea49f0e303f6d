using CsCheck;

namespace Eggstack.Game.Tests.Numbers.Reference;

/// <summary>Random operands for the arithmetic, weighted towards the shapes that are hard to get exactly right.</summary>
internal static class NumberCases
{
    private static readonly UInt128[] _powersOfTen = BuildPowersOfTen();

    // A coefficient of exactly this many digits.
    private static Gen<UInt128> Digits(int count) =>
        Gen.Select(Gen.ULong, Gen.ULong, (high, low) =>
            _powersOfTen[count - 1] + (new UInt128(high, low) % (_powersOfTen[count] - _powersOfTen[count - 1])));

    private static decimal Decimal(UInt128 coefficient, int scale) =>
        new((int)(uint)coefficient, (int)(uint)(coefficient >> 32), (int)(uint)(coefficient >> 64), false, (byte)scale);

    /// <summary>Mantissas: full 28 digits in [1, 10), shorter ones with trailing zeros, carries, ties, zero.</summary>
    public static readonly Gen<decimal> Mantissa = Gen.Frequency(
        (6, Digits(28).Select(c => Decimal(c, 27))),
        (3, Gen.Int[1, 28].SelectMany(n => Gen.Select(Digits(n), Gen.Int[0, 28 - n], (c, zeros) => Decimal(c * _powersOfTen[zeros], n - 1 + zeros)))),
        // 9.99…9 in every length: adding a little carries into the next power.
        (1, Gen.Int[1, 27].Select(n => Decimal(_powersOfTen[n + 1] - 1, n))),
        // A last digit of 5: dividing by ten lands exactly half-way.
        (1, Digits(27).Select(c => Decimal(c * 10 + 5, 27))),
        // Up to the largest coefficient that fits, at scale 28.
        (1, Gen.ULong[0, 7922816251426433759UL].Select(c => Decimal(new UInt128(0, c) * 10_000_000_000 + 354395033, 28))),
        // Below one: only at power zero does it stay so.
        (1, Gen.Select(Digits(20), Gen.Int[21, 28], Decimal)),
        (1, Gen.Const(0m)));

    private static readonly Gen<int> Power = Gen.Frequency((4, Gen.Int[0, 60]), (1, Gen.Const(0)));

    // Powers apart: mostly within the alignment limit, its edges weighted.
    private static readonly Gen<int> PowerGap = Gen.Frequency(
        (3, Gen.Const(0)), (6, Gen.Int[-13, 13]), (1, Gen.OneOf(Gen.Const(-12), Gen.Const(12), Gen.Const(-13), Gen.Const(13))), (1, Gen.Int[-60, 60]));

    public static readonly Gen<decimal> DecimalFactor = Gen.Frequency(
        (3, Gen.OneOf(Gen.Const(1.07m), Gen.Const(1.5m), Gen.Const(2m), Gen.Const(0.5m), Gen.Const(1.1m), Gen.Const(0.9m), Gen.Const(1m))),
        (3, Gen.Select(Gen.Int[1, 100_000], Gen.Int[0, 4], (c, scale) => Decimal((uint)c, scale))),
        (2, Gen.Select(Gen.UInt, Gen.Int[0, 28], (c, scale) => Decimal(c, scale))),
        (2, Gen.Select(Digits(28), Gen.Int[0, 28], Decimal)),
        (1, Gen.OneOf(Gen.Const(1e20m), Gen.Const(1e-20m), Gen.Const(7.9e28m), Gen.Const(1e-28m), Gen.Const(0m), Gen.Const(-1.07m))));

    public static readonly Gen<int> IntFactor = Gen.Frequency(
        (4, Gen.Int[1, 1000]),
        (2, Gen.Int),
        (1, Gen.OneOf(Gen.Const(0), Gen.Const(-3), Gen.Const(int.MaxValue), Gen.Const(int.MinValue))));

    public static readonly Gen<NumberPair> Pair =
        Gen.Select(Mantissa, Power, Mantissa, PowerGap, DecimalFactor, IntFactor,
            (left, power, right, gap, factor, intFactor) =>
                new NumberPair(left, power, right, Math.Max(0, power + gap), factor, intFactor));

    private static UInt128[] BuildPowersOfTen()
    {
        var powers = new UInt128[30];
        powers[0] = 1;
        for (int n = 1; n < powers.Length; n++)
        {
            powers[n] = powers[n - 1] * 10;
        }

        return powers;
    }
}
