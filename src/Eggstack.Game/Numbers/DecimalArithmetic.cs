using System.Runtime.CompilerServices;

namespace Eggstack.Game.Numbers;

/// <summary>
/// The decimal operations behind aligned addition and multiplication, computed on the coefficients
/// as 128-bit integers with the very results decimal gives, scale included: an exact value is
/// rounded half to even to the largest scale (at most 28) whose coefficient fits in 96 bits.
/// Saves write the mantissa's digits and the display reads them, so nothing may differ in the last
/// digit. Each method handles the shapes numbers take in play and returns false for any other, for
/// the caller to take the decimal operators instead.
/// </summary>
internal static class DecimalArithmetic
{
    private const int MaxScale = 28;

    // A mantissa is below 10, so its coefficient at scale s is below 10^(s + 1); sums and products
    // are only formed where that bound stays below 2^128, that is 38 digits.
    private const int MaxExactDigits = 38;

    private static readonly WideInteger _coefficientLimit = new WideInteger(1UL << 32, 0);

    // The high halves of 2^96 × 10^n: a value below it fits in 96 bits once n digits are dropped.
    // Their low halves are zero, so the high halves alone compare. From n = 10 on every 128-bit
    // value fits.
    private static readonly ulong[] _fitLimits = BuildFitLimits();

    /// <summary>
    /// target += addend × 10^places (places up to 12 either way; negative places divide), as
    /// <c>target + addend * 10^places</c> or <c>target + addend / 10^-places</c> in decimal: the
    /// product or quotient rounded first, as decimal does, then the sum. Both must be mantissas.
    /// </summary>
    internal static bool TryAddShifted(ref decimal target, in decimal addend, int places)
    {
        // Read where it lies: a copy taken by value went through the stack.
        ref decimal other = ref Unsafe.AsRef(in addend);
        if (!DecimalBits.HasNoSign(ref target) || !DecimalBits.HasNoSign(ref other))
        {
            return false;
        }

        int addendScale = DecimalBits.Scale(ref other);
        WideInteger addendCoefficient = DecimalBits.Coefficient(ref other);
        if (places > 0)
        {
            // Scaled up, the addend stands for less than 10^(places + 1).
            if (addendScale + places + 1 > MaxExactDigits || !TryShiftUp(ref addendCoefficient, ref addendScale, places))
            {
                return false;
            }
        }
        else if (places < 0)
        {
            ShiftDown(ref addendCoefficient, ref addendScale, -places);
        }

        int scale = Math.Max(DecimalBits.Scale(ref target), addendScale);
        if (scale + Math.Max(places, 0) + 1 > MaxExactDigits)
        {
            return false;
        }

        WideInteger sum = Aligned(DecimalBits.Coefficient(ref target), scale - DecimalBits.Scale(ref target))
            + Aligned(addendCoefficient, scale - addendScale);
        return TrySet(ref target, sum, scale);
    }

    // One of the two already stands at the common scale: a branch the predictor learns, where
    // multiplying by 1 was a full 128-bit product.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static WideInteger Aligned(WideInteger coefficient, int places) =>
        places == 0 ? coefficient : coefficient * DecimalBits.PowerOfTen(places);

    /// <summary>
    /// target × factor as decimal multiplies, for a positive target and a positive factor of any
    /// width: two full mantissas form a 192-bit product.
    /// </summary>
    internal static bool TryMultiply(ref decimal target, decimal factor)
    {
        if (!DecimalBits.HasNoSign(ref target) || !DecimalBits.HasNoSign(ref factor))
        {
            return false;
        }

        WideInteger left = DecimalBits.Coefficient(ref target);
        WideInteger right = DecimalBits.Coefficient(ref factor);
        int scale = DecimalBits.Scale(ref target) + DecimalBits.Scale(ref factor);
        if (right <= uint.MaxValue)
        {
            return TrySet(ref target, left * right.Low, scale);
        }

        if (left <= uint.MaxValue)
        {
            return TrySet(ref target, right * left.Low, scale);
        }

        WideInteger top = DecimalProduct.Multiply(left, right, out ulong low);
        return top.High == 0
            ? TrySet(ref target, new WideInteger(top.Low, low), scale)
            : DecimalProduct.TrySet(ref target, top, low, scale);
    }

    /// <summary>target × factor for a positive target and a whole factor above zero.</summary>
    internal static bool TryMultiplyWhole(ref decimal target, int factor)
    {
        if (factor <= 0 || !DecimalBits.HasNoSign(ref target))
        {
            return false;
        }

        return TrySet(ref target, DecimalBits.Coefficient(ref target) * (uint)factor, DecimalBits.Scale(ref target));
    }

    private static bool TrySet(ref decimal target, WideInteger exact, int scale)
    {
        if (!TryRound(exact, scale, out WideInteger coefficient, out int roundedScale))
        {
            return false;
        }

        DecimalBits.Set(ref target, coefficient, roundedScale);
        return true;
    }

    /// <summary>
    /// Rounds exact × 10^-scale half to even to the largest scale, at most 28, whose coefficient
    /// fits in 96 bits. False when no scale from 0 up will do, where decimal overflows, or in the
    /// one case where rounding up reaches 2^96 itself, which decimal settles by rounding twice.
    /// </summary>
    // Inlined: as a call it passed its two results through the stack, and its division stays out of line.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryRound(WideInteger exact, int scale, out WideInteger coefficient, out int roundedScale)
    {
        int dropped = Math.Max(0, scale - MaxScale);
        while (dropped < _fitLimits.Length && exact.High >= _fitLimits[dropped])
        {
            dropped++;
        }

        roundedScale = scale - dropped;
        coefficient = exact;
        if (dropped == 0)
        {
            return true;
        }

        coefficient = DivideByPowerOfTen(exact, dropped, out WideInteger remainder);
        WideInteger half = DecimalBits.PowerOfTen(dropped).Half();
        if (remainder > half || (remainder == half && coefficient.IsOdd))
        {
            coefficient += 1UL;
        }

        return roundedScale >= 0 && coefficient < _coefficientLimit;
    }

    /// <summary>
    /// coefficient × 10^places, as decimal multiplies a mantissa by 10^places: the whole product
    /// when it fits in 96 bits, otherwise as many of the new trailing zeros dropped from it, and
    /// from the scale, as it takes to fit. False when even the scale cannot give enough.
    /// </summary>
    private static bool TryShiftUp(ref WideInteger coefficient, ref int scale, int places)
    {
        WideInteger product = coefficient * DecimalBits.PowerOfTen(places);
        int dropped = 0;
        while (dropped < _fitLimits.Length && product.High >= _fitLimits[dropped])
        {
            dropped++;
        }

        if (dropped > scale)
        {
            return false;
        }

        // The dropped digits are zeros, so multiplying by less gives the same coefficient as dividing.
        coefficient = coefficient * DecimalBits.PowerOfTen(places - dropped);
        scale -= dropped;
        return true;
    }

    /// <summary>
    /// coefficient × 10^-(scale + places), as decimal divides a mantissa by 10^places: exact at the
    /// smallest scale from the dividend's on when it can be; otherwise rounded at scale 28 and
    /// stripped of trailing zeros.
    /// </summary>
    private static void ShiftDown(ref WideInteger coefficient, ref int scale, int places)
    {
        int floor = scale;
        scale += places;
        if (scale > MaxScale)
        {
            int dropped = scale - MaxScale;
            WideInteger quotient = DivideByPowerOfTen(coefficient, dropped, out WideInteger remainder);
            WideInteger half = DecimalBits.PowerOfTen(dropped).Half();
            if (!remainder.IsZero)
            {
                // An inexact quotient keeps no trailing zeros at all.
                floor = 0;
            }

            if (remainder > half || (remainder == half && quotient.IsOdd))
            {
                quotient += 1UL;
            }

            coefficient = quotient;
            scale = MaxScale;
        }

        while (scale > floor && coefficient.IsMultipleOfTen)
        {
            coefficient = DivideByPowerOfTen(coefficient, 1, out _);
            scale--;
        }
    }

    /// <summary>value ÷ 10^places and its remainder, in steps of at most nine digits.</summary>
    // Kept out of line: the switch inlines a division per case, and copied into every caller it
    // used up the inliner's budget, leaving the small operators of the hot paths as calls.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WideInteger DivideByPowerOfTen(WideInteger value, int places, out WideInteger remainder)
    {
        if (places <= 9)
        {
            // The usual case: one step, without the loop's bookkeeping.
            WideInteger single = DivideBySmallPowerOfTen(value, places, out ulong singleRemainder);
            remainder = singleRemainder;
            return single;
        }

        return DivideByLargePowerOfTen(value, places, out remainder);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WideInteger DivideByLargePowerOfTen(WideInteger value, int places, out WideInteger remainder)
    {
        WideInteger quotient = value;
        remainder = 0;
        int done = 0;
        while (done < places)
        {
            int step = Math.Min(9, places - done);
            quotient = DivideBySmallPowerOfTen(quotient, step, out ulong stepRemainder);
            remainder += DecimalBits.PowerOfTen(done) * stepRemainder;
            done += step;
        }

        return quotient;
    }

    // Each divisor a constant, so the divisions compile to multiplications.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static WideInteger DivideBySmallPowerOfTen(WideInteger value, int places, out ulong remainder) => places switch
    {
        1 => value.DivideBy(10, out remainder),
        2 => value.DivideBy(100, out remainder),
        3 => value.DivideBy(1_000, out remainder),
        4 => value.DivideBy(10_000, out remainder),
        5 => value.DivideBy(100_000, out remainder),
        6 => value.DivideBy(1_000_000, out remainder),
        7 => value.DivideBy(10_000_000, out remainder),
        8 => value.DivideBy(100_000_000, out remainder),
        _ => value.DivideBy(1_000_000_000, out remainder),
    };

    private static ulong[] BuildFitLimits()
    {
        var limits = new ulong[10];
        for (int n = 0; n < limits.Length; n++)
        {
            limits[n] = (_coefficientLimit * DecimalBits.PowerOfTen(n)).High;
        }

        return limits;
    }
}
