using System.Numerics;
using System.Runtime.CompilerServices;

namespace Eggstack.Game.Numbers;

/// <summary>
/// The product of two 96-bit coefficients, exact in 192 bits, rounded half to even to 96 bits as
/// decimal multiplication rounds it: the largest scale (at most 28) whose coefficient fits. Two
/// full mantissas multiply to some 56 digits, so this is where a price times a multiplier lands.
/// </summary>
internal static class DecimalProduct
{
    private const int MaxScale = 28;

    // 10^d = 2^d × 5^d: the power of two is a shift, and 5^d up to 5^27 fits in 64 bits, so a
    // single pass of 128-by-64-bit steps divides by it.
    private const int MaxSingleStepFives = 27;

    // At most this many digits are ever dropped: 2^96 × 10^29 exceeds every 192-bit value.
    private const int MaxDropped = 29;

    private static readonly WideInteger[] _powersOfFive = BuildPowersOfFive();
    private static readonly Divisor[] _fiveDivisors = BuildFiveDivisors();

    /// <summary>left × right, exact: its top 128 bits, and the low 64 in <paramref name="low"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static WideInteger Multiply(WideInteger left, WideInteger right, out ulong low)
    {
        // left = a1·2^64 + a0 and right = b1·2^64 + b0, with a1 and b1 below 2^32.
        ulong low00High = Math.BigMul(left.Low, right.Low, out low);
        ulong low01High = Math.BigMul(left.Low, right.High, out ulong low01);
        ulong low10High = Math.BigMul(left.High, right.Low, out ulong low10);
        WideInteger middle = new WideInteger(low01High, low01) + new WideInteger(low10High, low10) + low00High;
        return new WideInteger(middle.High + left.High * right.High, middle.Low);
    }

    /// <summary>
    /// Writes (top × 2^64 + low) × 10^-scale to target, rounded; only for a product of 2^128 or
    /// more, so top.High is not zero (the caller rounds smaller ones in 128 bits). False where
    /// decimal would overflow or, in the one case where rounding up reaches 2^96, round a second time.
    /// </summary>
    internal static bool TrySet(ref decimal target, WideInteger top, ulong low, int scale)
    {
        // The fewest digits to drop for the quotient to fit: the product must fall below
        // 2^96 × 10^dropped, that is its top 128 bits below 10^dropped × 2^32.
        int bits = 192 - BitOperations.LeadingZeroCount(top.High);
        int dropped = Math.Max(scale - MaxScale, (bits - 97) * 77 >> 8);
        while (dropped < MaxDropped && top >= DecimalBits.PowerOfTen(dropped) * (1UL << 32))
        {
            dropped++;
        }

        int roundedScale = scale - dropped;
        if (roundedScale < 0)
        {
            return false;
        }

        // Drop the power of two: value = shifted × 2^dropped + lowBits.
        ulong lowBits = low & ((1UL << dropped) - 1);
        ulong shifted0 = (low >> dropped) | (top.Low << (64 - dropped));
        ulong shifted1 = (top.Low >> dropped) | (top.High << (64 - dropped));
        ulong shifted2 = top.High >> dropped;

        // Then the power of five, the quotient below 2^128 by the choice of dropped.
        int fives = Math.Min(dropped, MaxSingleStepFives);
        WideInteger coefficient = _fiveDivisors[fives].Divide(shifted2, shifted1, shifted0, out ulong remainder);
        WideInteger fivesRemainder = remainder;
        if (dropped > fives)
        {
            coefficient = dropped - fives == 1
                ? coefficient.DivideBy(5, out ulong rest)
                : coefficient.DivideBy(25, out rest);
            fivesRemainder += _powersOfFive[fives] * rest;
        }

        // The remainder of the whole division is fivesRemainder × 2^dropped + lowBits; twice it
        // against 10^dropped settles the rounding without forming either.
        ulong halfBit = (lowBits >> (dropped - 1)) & 1;
        bool belowHalfBit = (lowBits & ((1UL << (dropped - 1)) - 1)) != 0;
        WideInteger twice = fivesRemainder + fivesRemainder + halfBit;
        WideInteger power = _powersOfFive[dropped];
        if (twice > power || (twice == power && (belowHalfBit || coefficient.IsOdd)))
        {
            coefficient += 1UL;
        }

        if (coefficient.High > uint.MaxValue)
        {
            return false;
        }

        DecimalBits.Set(ref target, coefficient, roundedScale);
        return true;
    }

    private static WideInteger[] BuildPowersOfFive()
    {
        var powers = new WideInteger[MaxDropped + 1];
        powers[0] = 1;
        for (int n = 1; n < powers.Length; n++)
        {
            powers[n] = powers[n - 1] * 5;
        }

        return powers;
    }

    private static Divisor[] BuildFiveDivisors()
    {
        var divisors = new Divisor[MaxSingleStepFives + 1];
        for (int n = 1; n < divisors.Length; n++)
        {
            divisors[n] = new Divisor(_powersOfFive[n].Low);
        }

        return divisors;
    }

    /// <summary>
    /// A 64-bit divisor shifted to its top bit with its reciprocal, so each 128-by-64-bit step of a
    /// long division is two multiplications and two corrections instead of a hardware division
    /// (Möller and Granlund, "Improved division by invariant integers").
    /// </summary>
    private readonly struct Divisor
    {
        private readonly ulong _normalised;
        private readonly ulong _reciprocal;
        private readonly int _shift;

        public Divisor(ulong divisor)
        {
            _shift = BitOperations.LeadingZeroCount(divisor);
            _normalised = divisor << _shift;
            _reciprocal = (ulong)(UInt128.MaxValue / _normalised);
        }

        /// <summary>
        /// (high, middle, low) ÷ the divisor, for a dividend whose quotient is below 2^128, with
        /// its remainder.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public WideInteger Divide(ulong high, ulong middle, ulong low, out ulong remainder)
        {
            // Shifted with the divisor; the quotient below 2^128 leaves the top limb below the divisor.
            int shift = _shift;
            ulong top = (high << shift) | (middle >> (64 - shift));
            ulong next = (middle << shift) | (low >> (64 - shift));
            ulong last = low << shift;
            ulong quotientHigh = Step(top, next, out ulong rest);
            ulong quotientLow = Step(rest, last, out rest);
            remainder = rest >> shift;
            return new WideInteger(quotientHigh, quotientLow);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private ulong Step(ulong high, ulong low, out ulong remainder)
        {
            ulong quotient = Math.BigMul(_reciprocal, high, out ulong quotientLow);
            quotientLow += low;
            quotient += high + (quotientLow < low ? 1UL : 0UL) + 1;
            ulong rest = low - quotient * _normalised;
            if (rest > quotientLow)
            {
                quotient--;
                rest += _normalised;
            }

            if (rest >= _normalised)
            {
                quotient++;
                rest -= _normalised;
            }

            remainder = rest;
            return quotient;
        }
    }
}
