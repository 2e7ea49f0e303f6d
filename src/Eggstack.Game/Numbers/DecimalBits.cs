using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Eggstack.Game.Numbers;

/// <summary>
/// Reads and adjusts a decimal through its raw layout (sign and scale flags, 96-bit coefficient).
/// Normalising a number happens after every operation, so these tests and steps must cost a few
/// integer instructions rather than full decimal arithmetic.
/// </summary>
internal static class DecimalBits
{
    private const int ScaleShift = 16;
    private const int ScaleMask = 0xFF << ScaleShift;

    // 10^n for n = 0..28, the whole range of a decimal's scale.
    private static readonly WideInteger[] _powersOfTen = BuildPowersOfTen();
    private static readonly double[] _doublePowersOfTen = BuildDoublePowersOfTen();

    private const double TwoToThe64 = 18446744073709551616.0;

    /// <summary>True when the layout mirror agrees with the runtime's decimal; checked by the tests.</summary>
    internal static bool LayoutMatchesRuntime()
    {
        Span<int> parts = stackalloc int[4];
        decimal probe = -7922816251426433759354395.0335m;
        decimal.GetBits(probe, parts);
        ref Layout layout = ref View(ref probe);
        return layout.Low == ((ulong)(uint)parts[1] << 32 | (uint)parts[0])
            && layout.High == (uint)parts[2]
            && layout.Flags == parts[3];
    }

    /// <summary>True for zero and for any negative value (negative zero included).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool IsZeroOrNegative(ref decimal value)
    {
        ref Layout layout = ref View(ref value);
        return layout.Flags < 0 || (layout.High | layout.Low) == 0;
    }

    /// <summary>
    /// How many times the value divides by ten and stays at 1 or more: n for 10^n ≤ value &lt; 10^(n+1),
    /// 0 below 10. Read from the coefficient against the powers of ten above its scale.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int PowersAboveOne(ref decimal value)
    {
        ref Layout layout = ref View(ref value);
        int scale = (layout.Flags & ScaleMask) >> ScaleShift;
        WideInteger coefficient = Coefficient(ref layout);
        // A 96-bit coefficient is below 10^29, so no value reaches 10^(29 - scale).
        int powers = 0;
        while (scale + powers < 28 && coefficient >= _powersOfTen[scale + powers + 1])
        {
            powers++;
        }

        return powers;
    }

    /// <summary>True when a positive value is below 1: its coefficient is below 10^scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool IsBelowOne(ref decimal value)
    {
        ref Layout layout = ref View(ref value);
        int scale = (layout.Flags & ScaleMask) >> ScaleShift;
        return Coefficient(ref layout) < _powersOfTen[scale];
    }

    /// <summary>
    /// Divides a value of at least 10^places by 10^places with the very result of dividing by
    /// <c>10m</c> that many times: each step drops a trailing zero of the coefficient when there is
    /// one, otherwise the scale grows by one (and, the last digit staying non-zero, so do all the
    /// steps after it). Exact either way, so saved numbers keep the digits of plain decimal division.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void DivideByPowerOfTen(ref decimal value, int places)
    {
        ref Layout layout = ref View(ref value);
        // A multiple of ten is told from the halves with one multiplication, where the last
        // digit took three divisions by ten.
        if (Coefficient(ref layout).IsMultipleOfTen)
        {
            DropTrailingZeros(ref layout, places);
            return;
        }

        // A value of at least 10^places has a scale of at most 28 - places.
        layout.Flags += places << ScaleShift;
    }

    // A trailing zero only one time in ten: out of line, so the usual path stays short.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropTrailingZeros(ref Layout layout, int places)
    {
        WideInteger coefficient = Coefficient(ref layout);
        for (; places > 0 && coefficient.IsMultipleOfTen; places--)
        {
            coefficient = coefficient.DivideBy(10, out _);
        }

        layout.High = (uint)coefficient.High;
        layout.Low = coefficient.Low;
        layout.Flags += places << ScaleShift;
    }

    /// <summary>
    /// target += addend, with the very result of decimal addition. Two values of the same sign and
    /// scale add their coefficients directly when the sum fits; anything else takes the decimal path.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Add(ref decimal target, in decimal addend)
    {
        ref Layout sum = ref View(ref target);
        // Read where it lies: a copy taken by value went through the stack. Every read of the
        // addend comes before the writes, so it may be the target itself.
        ref Layout other = ref View(ref Unsafe.AsRef(in addend));
        if (sum.Flags == other.Flags)
        {
            ulong low = sum.Low + other.Low;
            ulong high = (ulong)sum.High + other.High + (low < sum.Low ? 1UL : 0UL);
            if (high <= uint.MaxValue)
            {
                sum.Low = low;
                sum.High = (uint)high;
                return;
            }
        }

        target += addend;
    }

    /// <summary>
    /// floor(value × 10^places) for a positive value whose result lies below 1000: the digits a
    /// number shows. Exact, without decimal multiplication: a floating-point quotient of the
    /// coefficient is off by at most one, and an integer product settles which way.
    /// </summary>
    internal static int ShownDigits(ref decimal value, int places)
    {
        ref Layout layout = ref View(ref value);
        WideInteger coefficient = Coefficient(ref layout);
        int shift = ((layout.Flags & ScaleMask) >> ScaleShift) - places;
        if (shift <= 0)
        {
            return (int)(coefficient * _powersOfTen[-shift]).Low;
        }

        WideInteger divisor = _powersOfTen[shift];
        double estimate = (layout.High * TwoToThe64 + layout.Low) / _doublePowersOfTen[shift];
        ulong digits = (ulong)estimate;
        WideInteger floor = divisor * digits;
        if (floor > coefficient)
        {
            digits--;
        }
        else if (coefficient - floor >= divisor)
        {
            digits++;
        }

        return (int)digits;
    }

    /// <summary>The scale of a decimal: how many of its coefficient's digits follow the point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Scale(ref decimal value) => (View(ref value).Flags & ScaleMask) >> ScaleShift;

    /// <summary>The 96-bit coefficient, without sign or scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static WideInteger Coefficient(ref decimal value) => Coefficient(ref View(ref value));

    /// <summary>True for a value that is neither negative nor negative zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool HasNoSign(ref decimal value) => View(ref value).Flags >= 0;

    /// <summary>
    /// Compares two values whose sign and scale agree by their coefficients alone, which is what
    /// decimal comparison comes to; any other pair is compared as decimals.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Compare(ref decimal left, ref decimal right)
    {
        ref Layout first = ref View(ref left);
        ref Layout second = ref View(ref right);
        if (first.Flags != second.Flags)
        {
            return left.CompareTo(right);
        }

        int byCoefficient = first.High != second.High ? first.High.CompareTo(second.High) : first.Low.CompareTo(second.Low);
        return first.Flags < 0 ? -byCoefficient : byCoefficient;
    }

    /// <summary>
    /// left &gt; right, or left ≥ right when <paramref name="orEqual"/> is true: by the coefficients
    /// when sign and scale agree, as decimal comparison comes to then, otherwise as decimals.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool IsMore(ref decimal left, ref decimal right, bool orEqual)
    {
        ref Layout first = ref View(ref left);
        ref Layout second = ref View(ref right);
        if (first.Flags != second.Flags || first.Flags < 0)
        {
            return orEqual ? left >= right : left > right;
        }

        WideInteger leftCoefficient = Coefficient(ref first);
        WideInteger rightCoefficient = Coefficient(ref second);
        return orEqual ? leftCoefficient >= rightCoefficient : leftCoefficient > rightCoefficient;
    }

    /// <summary>Writes a positive value from its parts: a coefficient below 2^96 and a scale from 0 to 28.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Set(ref decimal value, WideInteger coefficient, int scale)
    {
        ref Layout layout = ref View(ref value);
        layout.Flags = scale << ScaleShift;
        layout.High = (uint)coefficient.High;
        layout.Low = coefficient.Low;
    }

    /// <summary>10^n as a 128-bit integer, for n from 0 to 28.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static WideInteger PowerOfTen(int n) => _powersOfTen[n];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static WideInteger Coefficient(ref Layout layout) => new(layout.High, layout.Low);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ref Layout View(ref decimal value) => ref Unsafe.As<decimal, Layout>(ref value);

    private static WideInteger[] BuildPowersOfTen()
    {
        var powers = new WideInteger[29];
        powers[0] = 1;
        for (int n = 1; n < powers.Length; n++)
        {
            powers[n] = powers[n - 1] * 10;
        }

        return powers;
    }

    private static double[] BuildDoublePowersOfTen()
    {
        var powers = new double[29];
        for (int n = 0; n < powers.Length; n++)
        {
            // Parsed, so each is the double nearest the power.
            powers[n] = double.Parse($"1e{n}", CultureInfo.InvariantCulture);
        }

        return powers;
    }

    // Mirrors System.Decimal: flags (sign bit 31, scale in bits 16-23), the high 32 bits of the
    // coefficient, then its low 64 bits.
    [StructLayout(LayoutKind.Explicit)]
    private struct Layout
    {
        [FieldOffset(0)] public int Flags;
        [FieldOffset(4)] public uint High;
        [FieldOffset(8)] public ulong Low;
    }
}
