/*
 * Times the game's high-notation numbers beside plain decimal operations over seeded pairs. Setup
 * builds the operand arrays before timing starts, and the benchmarks then only read them; in-place
 * operations change the separate objects in _work, which are reset from _left before each use.
 * Each method walks all the pairs in one invocation and declares Pairs operations, so the reported
 * time and allocation are per pair. Subtracting ResetOnly from an in-place result estimates the
 * cost of the operation itself.
 */
using BenchmarkDotNet.Attributes;
using Eggstack.Game.Numbers;

namespace Eggstack.Bench.Numbers;

/// <summary>
/// High-notation arithmetic, comparison and display beside the raw decimal operations they wrap.
/// Operations change their number in place, so each in-place benchmark first resets its working
/// number from a pristine copy (two field copies; <see cref="ResetOnly"/> shows that cost alone).
/// </summary>
[MemoryDiagnoser]
public class HighNotationNumbersBenchmarks
{
    /// <summary>
    /// It has to be a compile-time constant because the Benchmark attributes take it as an
    /// argument.
    /// </summary>
    private const int Pairs = SeededOperands.Pairs;

    private readonly ECurrency[] _left = new ECurrency[Pairs];
    private readonly ECurrency[] _samePower = new ECurrency[Pairs];
    private readonly ECurrency[] _fiveApart = new ECurrency[Pairs];
    private readonly ECurrency[] _anyPower = new ECurrency[Pairs];
    private readonly ECurrency[] _work = new ECurrency[Pairs];
    private readonly decimal[] _leftRaw = new decimal[Pairs];
    private readonly decimal[] _rightRaw = new decimal[Pairs];
    private readonly decimal[] _rawResults = new decimal[Pairs];
    private readonly string[] _texts = new string[Pairs];

    [GlobalSetup]
    public void Setup()
    {
        var operands = new SeededOperands();
        for (int i = 0; i < Pairs; i++)
        {
            _left[i] = Coins(operands.Left[i]);
            _samePower[i] = Coins(operands.SamePower[i]);
            _fiveApart[i] = Coins(operands.FiveApart[i]);
            _anyPower[i] = Coins(operands.AnyPower[i]);
            // The working number must be its own object: if it were _left[i] itself, the first Add
            // would change the pristine operand and later resets would restore nothing.
            _work[i] = _left[i].Clone();
            // Read from the built numbers, not from the seeds, so the raw runs use the decimals
            // that the wrapped numbers report.
            _leftRaw[i] = _left[i].Value;
            _rightRaw[i] = _samePower[i].Value;
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void ResetOnly()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _work[i].CopyFrom(_left[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void RawDecimalAdd()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // Storing each result in a field's array keeps the JIT from dropping the sum as
            // unused.
            _rawResults[i] = _leftRaw[i] + _rightRaw[i];
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void AddSamePower()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            work.CopyFrom(_left[i]);
            work.Add(_samePower[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void AddFivePowersApart()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            work.CopyFrom(_left[i]);
            work.Add(_fiveApart[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void RawDecimalMultiply()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // The right side comes from the same-power operands, whereas MultiplyByNumber takes
            // its right side from _anyPower, so the two do not multiply identical pairs.
            _rawResults[i] = _leftRaw[i] * _rightRaw[i];
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void MultiplyByNumber()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            work.CopyFrom(_left[i]);
            work.Multiply(_anyPower[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void MultiplyByDecimal()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            work.CopyFrom(_left[i]);
            work.Multiply(1.07m);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void MultiplyByInt()
    {
        for (int i = 0; i < Pairs; i++)
        {
            ECurrency work = _work[i];
            work.CopyFrom(_left[i]);
            work.Multiply(7);
        }
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public int RawDecimalCompare()
    {
        // Returning the count makes every comparison matter, because BenchmarkDotNet consumes a
        // benchmark's return value. Equal pairs add 0.
        int more = 0;
        for (int i = 0; i < Pairs; i++)
        {
            more += _leftRaw[i] > _rightRaw[i] ? 1 : 0;
        }

        return more;
    }

    /// <summary>Pairs at the same power: the mantissas decide, the dearer case.</summary>
    [Benchmark(OperationsPerInvoke = Pairs)]
    public int IsMoreThanSamePower()
    {
        int more = 0;
        for (int i = 0; i < Pairs; i++)
        {
            more += _left[i].IsMoreThan(_samePower[i], false) ? 1 : 0;
        }

        return more;
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public int IsMoreThanAnyPower()
    {
        int more = 0;
        for (int i = 0; i < Pairs; i++)
        {
            // The flag is true here and false in the same-power run, so the two timings differ in
            // more than their operands.
            more += _left[i].IsMoreThan(_anyPower[i], true) ? 1 : 0;
        }

        return more;
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void View()
    {
        for (int i = 0; i < Pairs; i++)
        {
            // Keeping the text makes the formatting observable; strings allocated on the way show
            // in the memory column.
            _texts[i] = _left[i].View(false);
        }
    }

    private static ECurrency Coins((decimal Mantissa, int Power) operand) => new(operand.Mantissa, operand.Power);
}
