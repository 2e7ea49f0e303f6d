using System.Runtime.CompilerServices;

namespace Eggstack.Game.Numbers;

/// <summary>
/// An unsigned 128-bit integer as two 64-bit halves, with only the operations the coefficient
/// arithmetic needs. The runtime's UInt128 leaves its operators as calls in the hot paths; these
/// inline to a few instructions each. Callers keep every result below 2^128.
/// </summary>
internal readonly struct WideInteger
{
    public WideInteger(ulong high, ulong low)
    {
        High = high;
        Low = low;
    }

    public ulong High { get; }

    public ulong Low { get; }

    public bool IsOdd => (Low & 1) != 0;

    public bool IsZero => (High | Low) == 0;

    /// <summary>
    /// True when the value ends in a decimal zero: even, and a multiple of five, which
    /// 2^64 ≡ 1 (mod 5) reads from the two halves' sum; a 64-bit x is a multiple of five exactly
    /// when x × 5⁻¹ (mod 2^64) is at most (2^64 − 1) / 5. No division at all.
    /// </summary>
    public bool IsMultipleOfTen
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            ulong sum = High + Low;
            // A carry out of the sum is 2^64, which counts as 1 modulo 5; it cannot carry again.
            sum += sum < Low ? 1UL : 0UL;
            return (Low & 1) == 0 && sum * 0xCCCCCCCCCCCCCCCDUL <= ulong.MaxValue / 5;
        }
    }

    public static implicit operator WideInteger(ulong value) => new(0, value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >=(WideInteger left, WideInteger right) =>
        left.High != right.High ? left.High > right.High : left.Low >= right.Low;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <=(WideInteger left, WideInteger right) => right >= left;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator >(WideInteger left, WideInteger right) => !(right >= left);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <(WideInteger left, WideInteger right) => !(left >= right);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(WideInteger left, WideInteger right) => left.High == right.High && left.Low == right.Low;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(WideInteger left, WideInteger right) => !(left == right);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static WideInteger operator +(WideInteger left, WideInteger right)
    {
        ulong low = left.Low + right.Low;
        return new(left.High + right.High + (low < left.Low ? 1UL : 0UL), low);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static WideInteger operator -(WideInteger left, WideInteger right) =>
        new(left.High - right.High - (left.Low < right.Low ? 1UL : 0UL), left.Low - right.Low);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static WideInteger operator *(WideInteger left, ulong right)
    {
        ulong high = Math.BigMul(left.Low, right, out ulong low);
        return new(high + left.High * right, low);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static WideInteger operator *(WideInteger left, WideInteger right)
    {
        ulong high = Math.BigMul(left.Low, right.Low, out ulong low);
        return new(high + left.Low * right.High + left.High * right.Low, low);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public WideInteger Half() => new(High >> 1, (Low >> 1) | (High << 63));

    /// <summary>
    /// Division by a divisor below 2^32. Long division would chain four dependent divisions; here
    /// the two halves divide side by side, and the high half's remainder r is carried with
    /// 2^64 = m × divisor + k: (r × 2^64 + low) / divisor = r × m + (r × k + low) / divisor, where
    /// r × k stays below divisor². A constant divisor turns every division into a multiplication.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public WideInteger DivideBy(uint divisor, out ulong remainder)
    {
        ulong multiple = ulong.MaxValue / divisor;
        // 2^64 − multiple × divisor; never 0 nor the divisor itself, which would divide 2^64.
        ulong carry = ulong.MaxValue - multiple * divisor + 1;
        ulong highQuotient = High / divisor;
        ulong highRemainder = High - highQuotient * divisor;
        ulong lowQuotient = Low / divisor;
        ulong lowRemainder = Low - lowQuotient * divisor;
        ulong rest = highRemainder * carry + lowRemainder;
        ulong restQuotient = rest / divisor;
        remainder = rest - restQuotient * divisor;
        return new(highQuotient, highRemainder * multiple + lowQuotient + restQuotient);
    }

    public override bool Equals(object? obj) => obj is WideInteger other && this == other;

    public override int GetHashCode() => HashCode.Combine(High, Low);
}
