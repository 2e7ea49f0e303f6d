using System.Runtime.CompilerServices;

namespace Eggstack.Game.Numbers;

public abstract partial class EHighNotationNumbers
{
    /// <summary>this := this + number. A number more than 12 powers of ten smaller is negligible.</summary>
    public void Add(EHighNotationNumbers number)
    {
        // The argument is read in place and never changed. It may be this very number only at
        // the same power, where the sum reads both before it writes.
        int difference = number._powerOfTen - _powerOfTen;
        if (difference == 0)
        {
            DecimalBits.Add(ref _value, in number._value);
        }
        else if (difference > AlignmentThreshold)
        {
            // This number is negligible beside the argument.
            _value = number._value;
            _powerOfTen = number._powerOfTen;
        }
        else if (difference < -AlignmentThreshold)
        {
            // The argument is negligible; this number stays exactly as it was.
            return;
        }
        else if (!DecimalArithmetic.TryAddShifted(ref _value, in number._value, difference))
        {
            AddShiftedAsDecimal(number._value, difference);
        }

        ParseNumbersToHighestPowerOfTen();
    }

    // The shapes the coefficient arithmetic declines; out of line, so Add stays small where it is inlined.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AddShiftedAsDecimal(decimal otherValue, int difference) =>
        _value += difference > 0
            ? otherValue * _decimalPowersOfTen[difference]
            : otherValue / _decimalPowersOfTen[-difference];

    /// <summary>
    /// this := this − number, floored at zero. A number more than 12 powers of ten smaller is
    /// negligible and leaves this one as it was; a larger number leaves zero.
    /// </summary>
    public void Subtract(EHighNotationNumbers number)
    {
        decimal otherValue = number._value;
        int difference = number._powerOfTen - _powerOfTen;
        if (difference > 0)
        {
            // In normal form a higher power means a larger number, however far apart they are.
            SetZero();
            return;
        }

        if (difference < -AlignmentThreshold)
        {
            // The argument is negligible; this number stays exactly as it was.
            return;
        }

        if (difference < 0)
        {
            otherValue /= _decimalPowersOfTen[-difference];
        }

        _value -= otherValue;
        ParseNumbersToHighestPowerOfTen();
    }

    /// <summary>
    /// Divides the mantissa by <paramref name="number"/>; nothing is subtracted. Kept under this
    /// name for callers that share a figure by a whole count.
    /// </summary>
    public void Subtract(int number) => Divide(number);

    /// <summary>Mantissa × the integer.</summary>
    public void Multiply(int numberToMultiply)
    {
        if (!DecimalArithmetic.TryMultiplyWhole(ref _value, numberToMultiply))
        {
            _value *= numberToMultiply;
        }

        ParseNumbersToHighestPowerOfTen();
    }

    /// <summary>Mantissa × the float, taken as a decimal of 7 significant digits.</summary>
    public void Multiply(float numberToMultiply) => Multiply((decimal)numberToMultiply);

    /// <summary>Mantissa × the decimal, exactly (within 28 significant digits).</summary>
    public void Multiply(decimal numberToMultiply)
    {
        if (!DecimalArithmetic.TryMultiply(ref _value, numberToMultiply))
        {
            _value *= numberToMultiply;
        }

        ParseNumbersToHighestPowerOfTen();
    }

    /// <summary>this := this × number: mantissas multiply and powers add.</summary>
    public void Multiply(EHighNotationNumbers number)
    {
        int otherPower = number._powerOfTen;
        if (!DecimalArithmetic.TryMultiply(ref _value, number._value))
        {
            _value *= number._value;
        }

        _powerOfTen += otherPower;
        ParseNumbersToHighestPowerOfTen();
    }

    /// <summary>Mantissa ÷ the decimal; dividing by zero throws <see cref="DivideByZeroException"/>.</summary>
    public void Divide(decimal numberToDivideBy)
    {
        _value /= numberToDivideBy;
        ParseNumbersToHighestPowerOfTen();
    }
}
