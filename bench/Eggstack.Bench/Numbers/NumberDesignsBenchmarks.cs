/*
 * Times the same six operations on four representations of the same numbers, one benchmark
 * category per operation, so that each group of results can be read side by side. Setup passes
 * every operand set through Fill, which writes each seeded number at the same index in all four
 * forms. The benchmarks then only read those operands: ours work on _work after a reset from
 * _left, while the others write to their Results arrays. Comparisons return a count and formatting
 * stores its strings, so no result goes unused. Each invocation covers Pairs operations, and
 * figures are reported per operation.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Eggstack.Bench.Numbers.Peers;
using Eggstack.Game.Numbers;

namespace Eggstack.Bench.Numbers;

/// <summary>
/// The six operations a farm's numbers spend their time in, each timed for our high-notation
/// numbers, the two common idle-game designs (<see cref="DoubleMantissaNumber"/>,
/// <see cref="LongMantissaNumber"/>) and the nearest plain decimal operation, on the same seeded
/// operands. Ours change in place, so they first reset their working number (two field copies); the
/// peers are values and write a fresh result. bench/number-designs.sh prints the table with ratios.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class NumberDesignsBenchmarks
{
    private const int Pairs = SeededOperands.Pairs;

    /// <summary>
    /// The growth factor 1.07 in this design's form: 107,000,000,000,000,000 times 10^-17 is 1.07.
    /// It uses the same 18-digit scale as the operands made in Fill, and is built once so that its
    /// construction is not timed.
    /// </summary>
    private static readonly LongMantissaNumber _longGrowth = new(107_000_000_000_000_000, -17);

    private readonly ECurrency[] _left = new ECurrency[Pairs];
    private readonly ECurrency[] _samePower = new ECurrency[Pairs];
    private readonly ECurrency[] _fiveApart = new ECurrency[Pairs];
    private readonly ECurrency[] _anyPower = new ECurrency[Pairs];
    /// <summary>
    /// Scratch numbers that the in-place benchmarks overwrite. Their contents carry over from one
    /// invocation to the next, so a benchmark that changes them has to call CopyFrom first.
    /// </summary>
    private readonly ECurrency[] _work = new ECurrency[Pairs];

    private readonly DesignOperands<DoubleMantissaNumber> _double = new();
    private readonly DesignOperands<LongMantissaNumber> _long = new();
    /// <summary>
    /// Holds mantissas only, since Fill drops the power. Decimal benchmarks are therefore a floor
    /// for the arithmetic and do not compute the full number.
    /// </summary>
    private readonly DesignOperands<decimal> _decimal = new();

    private readonly string[] _texts = new string[Pairs];

    [GlobalSetup]
    public void Setup()
    {
        var operands = new SeededOperands();
        // The argument order matters: the four arrays must be the same operand set of each design,
        // or the designs would be timed on different numbers without any error.
        Fill(_left, _double.Left, _long.Left, _decimal.Left, operands.Left);
        Fill(_samePower, _double.SamePower, _long.SamePower, _decimal.SamePower, operands.SamePower);
        Fill(_fiveApart, _double.FiveApart, _long.FiveApart, _decimal.FiveApart, operands.FiveApart);
        Fill(_anyPower, _double.AnyPower, _long.AnyPower, _decimal.AnyPower, operands.AnyPower);
        for (int i = 0; i < Pairs; i++)
        {
            // A clone, not the same object, so that changing the working number leaves _left as it
            // was filled.
            _work[i] = _left[i].Clone();
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("AddSamePower")]
    public void AddSamePowerOurs()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            // Without this reset the number would keep growing from one invocation to the next,
            // and the operands would soon no longer be at the same power. The copy is part of the
            // measured time.
            work.CopyFrom(_left[i]);
            work.Add(_samePower[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("AddSamePower")]
    public void AddSamePowerDoubleMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // No reset is needed: the result goes to a separate array and Left keeps its value, so
            // each invocation repeats the same work.
            _double.Results[i] = _double.Left[i].Add(_double.SamePower[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("AddSamePower")]
    public void AddSamePowerLongMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _long.Results[i] = _long.Left[i].Add(_long.SamePower[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("AddSamePower")]
    public void AddSamePowerDecimal()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // At equal powers the mantissas add directly. A sum of 10 or more stays as it is: 6.5
            // + 4.5 gives 11, with no step to bring it back to 1.1 at the next power.
            _decimal.Results[i] = _decimal.Left[i] + _decimal.SamePower[i];
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("AddFivePowersApart")]
    public void AddFivePowersApartOurs()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            work.CopyFrom(_left[i]);
            work.Add(_fiveApart[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("AddFivePowersApart")]
    public void AddFivePowersApartDoubleMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _double.Results[i] = _double.Left[i].Add(_double.FiveApart[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("AddFivePowersApart")]
    public void AddFivePowersApartLongMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _long.Results[i] = _long.Left[i].Add(_long.FiveApart[i]);
        }
    }

    /// <summary>The mantissas alone, the smaller shifted down by five powers as ours does.</summary>
    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("AddFivePowersApart")]
    public void AddFivePowersApartDecimal()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // Five powers are a factor of 100,000, so 3 at power 7 plus 4 at power 2 becomes 3 +
            // 0.00004 = 3.00004. The division is deliberately inside the timed loop, as it stands
            // for the alignment of the powers.
            _decimal.Results[i] = _decimal.Left[i] + _decimal.FiveApart[i] / 100_000m;
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("MultiplyByNumber")]
    public void MultiplyByNumberOurs()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            work.CopyFrom(_left[i]);
            work.Multiply(_anyPower[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("MultiplyByNumber")]
    public void MultiplyByNumberDoubleMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _double.Results[i] = _double.Left[i].Multiply(_double.AnyPower[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("MultiplyByNumber")]
    public void MultiplyByNumberLongMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _long.Results[i] = _long.Left[i].Multiply(_long.AnyPower[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("MultiplyByNumber")]
    public void MultiplyByNumberDecimal()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // Multiplies the mantissas alone; the powers, which a full number would have to add,
            // play no part. For example 2.5 * 4 stays 10.
            _decimal.Results[i] = _decimal.Left[i] * _decimal.AnyPower[i];
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("MultiplyByGrowth")]
    public void MultiplyByGrowthOurs()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            work.CopyFrom(_left[i]);
            work.Multiply(1.07m);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("MultiplyByGrowth")]
    public void MultiplyByGrowthDoubleMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // The factor is a double literal here, matching this design's mantissa, so it is the
            // nearest binary value to 1.07 and not exactly 1.07 as in the decimal runs.
            _double.Results[i] = _double.Left[i].Multiply(1.07);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("MultiplyByGrowth")]
    public void MultiplyByGrowthLongMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // Goes through the same Multiply as MultiplyByNumberLongMantissa, with a full number
            // as the factor, whereas ours and the double design are handed a plain 1.07.
            _long.Results[i] = _long.Left[i].Multiply(_longGrowth);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("MultiplyByGrowth")]
    public void MultiplyByGrowthDecimal()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _decimal.Results[i] = _decimal.Left[i] * 1.07m;
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("CompareSamePower")]
    public int CompareSamePowerOurs()
    {
        // The count exists to be returned: BenchmarkDotNet consumes it, so the comparisons cannot
        // be removed as dead code.
        int more = 0;
        for (int i = 0; i < Pairs; i++)
        {
            more += _left[i].IsMoreThan(_samePower[i], false) ? 1 : 0;
        }

        return more;
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("CompareSamePower")]
    public int CompareSamePowerDoubleMantissa()
    {
        int more = 0;
        for (int i = 0; i < Pairs; i++)
        {
            more += _double.Left[i].IsMoreThan(_double.SamePower[i]) ? 1 : 0;
        }

        return more;
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("CompareSamePower")]
    public int CompareSamePowerLongMantissa()
    {
        int more = 0;
        for (int i = 0; i < Pairs; i++)
        {
            more += _long.Left[i].IsMoreThan(_long.SamePower[i]) ? 1 : 0;
        }

        return more;
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("CompareSamePower")]
    public int CompareSamePowerDecimal()
    {
        int more = 0;
        for (int i = 0; i < Pairs; i++)
        {
            // Comparing mantissas gives the right answer only because both numbers have the same
            // power; on the AnyPower operands it could pick the wrong one.
            more += _decimal.Left[i] > _decimal.SamePower[i] ? 1 : 0;
        }

        return more;
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("FormatShort")]
    public void FormatShortOurs()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _texts[i] = _left[i].View(false);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("FormatShort")]
    public void FormatShortDoubleMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _texts[i] = _double.Left[i].ToShortText();
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("FormatShort")]
    public void FormatShortLongMantissa()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _texts[i] = _long.Left[i].ToShortText();
        }
    }

    /// <summary>The mantissa alone with two decimals: decimal has no notion of the power.</summary>
    [Benchmark(OperationsPerInvoke = Pairs), BenchmarkCategory("FormatShort")]
    public void FormatShortDecimal()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // F2 fixes two decimals, so 1.5 becomes "1.50", and the invariant culture keeps the
            // machine's regional settings from changing the separator.
            _texts[i] = _decimal.Left[i].ToString("F2", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Writes operand i into slot i of each array, which must all hold at least Pairs items. For
    /// mantissa 1.5 at power 6, the long form is 150,000,000,000,000,000 at power -11, since moving
    /// the point 17 places right is offset by taking 17 from the power. A mantissa below 10 scales
    /// to less than 10^18, which fits a long; one above about 92 would make the cast throw an
    /// OverflowException.
    /// </summary>
    private static void Fill(
        ECurrency[] ours,
        DoubleMantissaNumber[] doubles,
        LongMantissaNumber[] longs,
        decimal[] decimals,
        (decimal Mantissa, int Power)[] operands)
    {
        for (int i = 0; i < Pairs; i++)
        {
            (decimal mantissa, int power) = operands[i];
            ours[i] = new ECurrency(mantissa, power);
            // The cast rounds to double's 15 to 17 significant digits, so this design starts from
            // a slightly less exact number than ours.
            doubles[i] = new DoubleMantissaNumber((double)mantissa, power);
            // The leading 18 of the 28 digits.
            longs[i] = new LongMantissaNumber((long)decimal.Truncate(mantissa * 100_000_000_000_000_000m), power - 17);
            // The power is left out, so callers that need it must account for it themselves, as
            // AddFivePowersApartDecimal does with its division.
            decimals[i] = mantissa;
        }
    }
}
