using System.Runtime.CompilerServices;

namespace Eggstack.Game.Numbers;

/// <summary>
/// An amount that grows by factors of ten without practical bound: an exact decimal mantissa
/// (<see cref="Value"/>) times 10^<see cref="PowerOfTen"/>. Numbers are shared by reference and
/// every operation changes the number it is called on; a holder that must keep its figure works
/// on a <see cref="Clone"/>.
/// </summary>
/// <remarks>
/// Normal form: zero is 0 × 10^0; at power 0 the mantissa lies between 0 and 10; above power 0 it
/// lies in [1, 10). Numbers are never negative. Every way of setting the two parts ends in normal
/// form, so comparisons can rely on it without normalising again.
/// </remarks>
public abstract partial class EHighNotationNumbers : ICloneable
{
    // Two numbers further apart than this many powers of ten: the smaller is negligible.
    private const int AlignmentThreshold = 12;

    // 10^n as decimals, for aligning mantissas (n up to the threshold) and for parsing.
    private static readonly decimal[] _decimalPowersOfTen = BuildDecimalPowersOfTen();

    // Fields behind the two properties, so the normalising steps can work on the decimal's bits.
    private decimal _value;
    private int _powerOfTen;

    protected EHighNotationNumbers(decimal value, int powerOfTen)
    {
        _value = value;
        _powerOfTen = powerOfTen;
        ParseNumbersToHighestPowerOfTen();
    }

    // Declared first: saved numbers list the power before the mantissa.
    public int PowerOfTen
    {
        get => _powerOfTen;
        private set => _powerOfTen = value;
    }

    public decimal Value
    {
        get => _value;
        private set => _value = value;
    }

    /// <summary>A new, independent number with the same parts and the same concrete type.</summary>
    public abstract EHighNotationNumbers Clone();

    object ICloneable.Clone() => Clone();

    /// <summary>
    /// Takes both parts of <paramref name="source"/> without allocating; benchmarks use it to reset
    /// an operand between in-place operations.
    /// </summary>
    internal void CopyFrom(EHighNotationNumbers source)
    {
        Value = source._value;
        PowerOfTen = source._powerOfTen;
    }

    /// <summary>True when both parts are equal.</summary>
    public bool IsEqual(EHighNotationNumbers number) =>
        _powerOfTen == number._powerOfTen && DecimalBits.Compare(ref _value, ref number._value) == 0;

    /// <summary>This &gt; number, or this = number when <paramref name="countEqual"/> is true.</summary>
    public bool IsMoreThan(EHighNotationNumbers number, bool countEqual)
    {
        // Both are in normal form, so the power decides unless the powers are equal.
        if (_powerOfTen != number._powerOfTen)
        {
            return _powerOfTen > number._powerOfTen;
        }

        return DecimalBits.IsMore(ref _value, ref number._value, countEqual);
    }

    /// <summary>
    /// The part <paramref name="number"/> as a fraction of this whole, floored to hundredths
    /// (0.5 for half; above 1 when the part is larger). Computed in single precision; a part more
    /// than 12 powers of ten below the whole gives 0.
    /// </summary>
    public float Percentage(EHighNotationNumbers number)
    {
        int difference = number._powerOfTen - _powerOfTen;
        if (difference < -AlignmentThreshold)
        {
            // The part is below a trillionth of the whole: its hundredths floor to nothing.
            return 0f;
        }

        int lowest = Math.Min(_powerOfTen, number._powerOfTen);
        float part = (float)number._value * MathF.Pow(10f, number._powerOfTen - lowest);
        float whole = (float)_value * MathF.Pow(10f, _powerOfTen - lowest);
        return MathF.Floor(part / whole * 100f) / 100f;
    }

    private void SetZero()
    {
        Value = 0m;
        PowerOfTen = 0;
    }

    /// <summary>Brings the number to normal form without changing what it stands for.</summary>
    // Inlined into every operation: it runs after each, and its usual path is a few comparisons.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ParseNumbersToHighestPowerOfTen()
    {
        if (DecimalBits.IsZeroOrNegative(ref _value))
        {
            SetZero();
            return;
        }

        // A value divided down lands in [1, 10), so only one that was not divided can be below one.
        int powersAboveOne = DecimalBits.PowersAboveOne(ref _value);
        if (powersAboveOne > 0)
        {
            DecimalBits.DivideByPowerOfTen(ref _value, powersAboveOne);
            _powerOfTen += powersAboveOne;
        }
        else if (_powerOfTen > 0 && DecimalBits.IsBelowOne(ref _value))
        {
            RaiseToOne();
        }
    }

    // Only after a subtraction or division shrank the mantissa: out of line.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RaiseToOne()
    {
        while (_powerOfTen > 0 && DecimalBits.IsBelowOne(ref _value))
        {
            _value *= 10m;
            _powerOfTen--;
        }
    }

    private static decimal[] BuildDecimalPowersOfTen()
    {
        var powers = new decimal[29];
        powers[0] = 1m;
        for (int n = 1; n < powers.Length; n++)
        {
            powers[n] = powers[n - 1] * 10m;
        }

        return powers;
    }
}
