using System.Numerics;
using System.Runtime.CompilerServices;

namespace Eggstack.Game.Numbers;

/// <summary>
/// A divisor from 2 to 2^63 − 1, shifted to its top bit and kept with its reciprocal, so each
/// 128-by-64-bit step of a long division is two multiplications and two corrections instead of a
/// hardware division (Möller and Granlund, "Improved division by invariant integers"). Built once
/// per power in a table, as the powers the coefficients divide by vary from call to call.
/// </summary>
internal readonly struct ReciprocalDivisor
{
    private readonly ulong _normalised;
    private readonly ulong _reciprocal;
    private readonly int _shift;

    public ReciprocalDivisor(ulong divisor)
    {
        // At least one bit of shift, so the dividend's shifted limbs never shift by 64.
        _shift = BitOperations.LeadingZeroCount(divisor);
        _normalised = divisor << _shift;
        _reciprocal = (ulong)(UInt128.MaxValue / _normalised);
    }

    /// <summary>
    /// (high, middle, low) ÷ the divisor with its remainder, for a dividend whose quotient is
    /// below 2^128.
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
        // The first correction is taken about as often as not, so it is done with a mask rather
        // than a branch; the second is rare.
        ulong backOne = 0UL - (rest > quotientLow ? 1UL : 0UL);
        quotient += backOne;
        rest += backOne & _normalised;
        if (rest >= _normalised)
        {
            quotient++;
            rest -= _normalised;
        }

        remainder = rest;
        return quotient;
    }
}
