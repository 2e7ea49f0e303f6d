using CsCheck;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Numbers.Reference;

/// <summary>
/// Every operation gives the very mantissa (scale included) and power that plain decimal arithmetic
/// gives, on random operands weighted towards the shapes where fast paths could go wrong: full
/// 28-digit mantissas, rounding ties, trailing zeros, nines that carry, powers at and past the
/// 12-power alignment limit. NUMBER_CHECKS_SCALE multiplies the count for a longer search.
/// </summary>
public class MatchesReferenceTests
{
    private const long ChecksPerOperation = 300_000;

    private static readonly long _iterations = ChecksPerOperation * ScaleFromEnvironment();

    public static TheoryData<string> Operations() => [.. _operations.Keys];

    [Theory]
    [MemberData(nameof(Operations))]
    public void OperationMatchesPlainDecimalArithmetic(string operation)
    {
        NumberCases.Pair.Sample(pair => AssertSameOutcome(operation, pair), iter: _iterations);
    }

    [Theory]
    [MemberData(nameof(EdgePairs))]
    public void EdgeOperandsMatchPlainDecimalArithmetic(string left, int leftPower, string right, int rightPower)
    {
        var pair = new NumberPair(NumberFixtures.Parse(left), leftPower, NumberFixtures.Parse(right), rightPower, 1.07m, 7);
        foreach (string operation in _operations.Keys)
        {
            AssertSameOutcome(operation, pair);
        }
    }

    public static TheoryData<string, int, string, int> EdgePairs() => new()
    {
        // Exactly at the alignment limit and one past it, both ways.
        { "1.5", 20, "2.5", 8 },
        { "1.5", 20, "2.5", 7 },
        { "2.5", 8, "1.5", 20 },
        { "2.5", 7, "1.5", 20 },
        // Nines that carry into the next power.
        { "9.999999999999999999999999999", 5, "1", 0 },
        { "9.999999999999999999999999999", 5, "9.999999999999999999999999999", 5 },
        // The largest coefficient that fits, beside a tie in the last digit.
        { "7.9228162514264337593543950335", 3, "5", 2 },
        { "1.000000000000000000000000005", 3, "1.000000000000000000000000015", 1 },
        // Two wide coefficients: a 192-bit product rounded at a tie, once with 10^27 dropped and
        // once with 10^28 (past the single 64-bit division by 5^27), and the largest of all.
        { "6.000000000000000000000000001", 4, "1.500000000000000000000000000", 9 },
        { "6.000000000000000000000000003", 4, "1.500000000000000000000000000", 9 },
        { "6.000000000000000000000000001", 4, "1.5000000000000000000000000000", 9 },
        { "7.9228162514264337593543950335", 2, "7.9228162514264337593543950335", 3 },
        // Zero and a mantissa below one at power zero.
        { "0", 0, "3.25", 4 },
        { "0.0000000000000000000000000001", 0, "0", 0 },
        // Subtracting down to zero and below it.
        { "4.2", 6, "4.2", 6 },
        { "4.2", 6, "4.200000000000000000000000001", 6 },
    };

    private static void AssertSameOutcome(string operation, NumberPair pair)
    {
        var number = new ECurrency(pair.Left, pair.LeftPower);
        var other = new ECurrency(pair.Right, pair.RightPower);
        var reference = new ReferenceHighNotation(pair.Left, pair.LeftPower);
        var referenceOther = new ReferenceHighNotation(pair.Right, pair.RightPower);
        AssertSameParts(reference, number, "construction", pair);

        int expectedAnswers = 0;
        int actualAnswers = 0;
        Exception? expectedError = Capture(() => expectedAnswers = _operations[operation].Reference(reference, referenceOther, pair));
        Exception? actualError = Capture(() => actualAnswers = _operations[operation].Game(number, other, pair));
        Assert.True(expectedError?.GetType() == actualError?.GetType(),
            $"{operation} on {pair}: {expectedError?.GetType().Name ?? "no error"} expected, {actualError?.GetType().Name ?? "no error"} found");
        if (expectedError is null)
        {
            Assert.True(expectedAnswers == actualAnswers, $"{operation} on {pair}: answers {expectedAnswers} expected, {actualAnswers} found");
            AssertSameParts(reference, number, operation, pair);
            AssertSameParts(referenceOther, other, operation + " (argument)", pair);
        }
    }

    // Each operation on the reference and on the game's numbers, side by side. Each changes its
    // number in place; a comparison changes nothing and returns its three answers as bits.
    private static readonly Dictionary<string, (Func<ReferenceHighNotation, ReferenceHighNotation, NumberPair, int> Reference, Func<ECurrency, ECurrency, NumberPair, int> Game)> _operations = new()
    {
        ["Add"] = ((n, o, _) => Done(() => n.Add(o)), (n, o, _) => Done(() => n.Add(o))),
        ["Subtract"] = ((n, o, _) => Done(() => n.Subtract(o)), (n, o, _) => Done(() => n.Subtract(o))),
        ["MultiplyByInt"] = ((n, _, p) => Done(() => n.Multiply(p.IntFactor)), (n, _, p) => Done(() => n.Multiply(p.IntFactor))),
        ["MultiplyByDecimal"] = ((n, _, p) => Done(() => n.Multiply(p.DecimalFactor)), (n, _, p) => Done(() => n.Multiply(p.DecimalFactor))),
        ["MultiplyByNumber"] = ((n, o, _) => Done(() => n.Multiply(o)), (n, o, _) => Done(() => n.Multiply(o))),
        ["Divide"] = ((n, _, p) => Done(() => n.Divide(p.DecimalFactor)), (n, _, p) => Done(() => n.Divide(p.DecimalFactor))),
        ["Compare"] = ((n, o, _) => Answers(n.IsMoreThan(o, false), n.IsMoreThan(o, true), n.IsEqual(o)),
            (n, o, _) => Answers(n.IsMoreThan(o, false), n.IsMoreThan(o, true), n.IsEqual(o))),
    };

    private static int Done(Action operation)
    {
        operation();
        return 0;
    }

    private static int Answers(bool more, bool moreOrEqual, bool equal) =>
        (more ? 1 : 0) | (moreOrEqual ? 2 : 0) | (equal ? 4 : 0);

    private static Exception? Capture(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception e) when (e is OverflowException or DivideByZeroException)
        {
            return e;
        }
    }

    private static void AssertSameParts(ReferenceHighNotation expected, EHighNotationNumbers actual, string step, NumberPair pair)
    {
        bool same = expected.PowerOfTen == actual.PowerOfTen
            && decimal.GetBits(expected.Value).AsSpan().SequenceEqual(decimal.GetBits(actual.Value));
        Assert.True(same, $"{step} on {pair}: {expected.Value}e{expected.PowerOfTen} expected, {actual.Value}e{actual.PowerOfTen} found");
    }

    private static long ScaleFromEnvironment() =>
        long.TryParse(Environment.GetEnvironmentVariable("NUMBER_CHECKS_SCALE"), out long scale) && scale > 0 ? scale : 1;
}
