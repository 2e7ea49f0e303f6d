/*
 * Holds a non-negative number as a decimal mantissa and a power of ten, and changes it in place.
 * The constructor and the operations that compute a new mantissa end in Normalise, which brings it
 * into [1, 10), or leaves a fraction below one once the power is down to zero. The comparisons
 * depend on that form, because they let the powers decide first and look at the mantissas only
 * when these agree.
 */
namespace Eggstack.Game.Tests.Numbers.Reference;

/// <summary>
/// The high-notation rules written with nothing but decimal operators, as the game first computed
/// them. The fast arithmetic must give the same mantissa, scale included, and the same power for
/// every operation, so it is checked against this on random operands.
/// </summary>
internal sealed class ReferenceHighNotation
{
    /// <summary>
    /// Largest gap in powers at which both operands still count: at 12 the smaller is added, at 13
    /// it is ignored. It also sizes the table, whose last index is 12.
    /// </summary>
    private const int AlignmentThreshold = 12;

    private static readonly decimal[] _powersOfTen = BuildPowersOfTen();

    public ReferenceHighNotation(decimal value, int powerOfTen)
    {
        Value = value;
        PowerOfTen = powerOfTen;
        Normalise();
    }

    public decimal Value { get; private set; }

    public int PowerOfTen { get; private set; }

    public void Add(ReferenceHighNotation number)
    {
        decimal otherValue = number.Value;
        int difference = number.PowerOfTen - PowerOfTen;
        if (difference > AlignmentThreshold)
        {
            Value = otherValue;
            PowerOfTen = number.PowerOfTen;
        }
        else if (difference < -AlignmentThreshold)
        {
            return;
        }
        else if (difference >= 0)
        {
            // The own power stays for now: 5e0 plus 2e3 gives 2005e0, which Normalise turns into
            // 2.005e3.
            Value += otherValue * _powersOfTen[difference];
        }
        else
        {
            Value += otherValue / _powersOfTen[-difference];
        }

        Normalise();
    }

    public void Subtract(ReferenceHighNotation number)
    {
        decimal otherValue = number.Value;
        int difference = number.PowerOfTen - PowerOfTen;
        // A higher power means a larger number in normalised form, so the result would be negative
        // and is held at zero instead.
        if (difference > 0)
        {
            Value = 0m;
            PowerOfTen = 0;
            return;
        }

        if (difference < -AlignmentThreshold)
        {
            return;
        }

        if (difference < 0)
        {
            otherValue /= _powersOfTen[-difference];
        }

        // Equal powers can still go below zero, as in 3e2 minus 5e2; Normalise then makes it 0 at
        // power zero.
        Value -= otherValue;
        Normalise();
    }

    public void Multiply(int factor)
    {
        Value *= factor;
        Normalise();
    }

    public void Multiply(decimal factor)
    {
        Value *= factor;
        Normalise();
    }

    public void Multiply(ReferenceHighNotation number)
    {
        Value *= number.Value;
        PowerOfTen += number.PowerOfTen;
        Normalise();
    }

    /// <summary>
    /// A zero divisor throws DivideByZeroException, and a negative one ends as zero through
    /// Normalise.
    /// </summary>
    public void Divide(decimal divisor)
    {
        Value /= divisor;
        Normalise();
    }

    public bool IsMoreThan(ReferenceHighNotation number, bool countEqual)
    {
        if (PowerOfTen != number.PowerOfTen)
        {
            return PowerOfTen > number.PowerOfTen;
        }

        return countEqual ? Value >= number.Value : Value > number.Value;
    }

    public bool IsEqual(ReferenceHighNotation number) => PowerOfTen == number.PowerOfTen && Value == number.Value;

    private void Normalise()
    {
        if (Value <= 0m)
        {
            Value = 0m;
            PowerOfTen = 0;
            return;
        }

        // Goes digit by digit on purpose of exactness: each decimal division may round, so one
        // larger division could give another last digit or scale.
        while (Value >= 10m)
        {
            Value /= 10m;
            PowerOfTen++;
        }

        // Stops at power zero, so 0.05e1 becomes 0.5e0 and keeps its fraction.
        while (PowerOfTen > 0 && Value < 1m)
        {
            Value *= 10m;
            PowerOfTen--;
        }
    }

    private static decimal[] BuildPowersOfTen()
    {
        var powers = new decimal[AlignmentThreshold + 1];
        powers[0] = 1m;
        for (int n = 1; n < powers.Length; n++)
        {
            powers[n] = powers[n - 1] * 10m;
        }

        return powers;
    }
}
