/*
 * Exercises construction, arithmetic and cloning of numbers held as a decimal mantissa and a power
 * of ten. Operations change the number they are called on and leave a separate argument as it was,
 * so tests build fresh operands through Coins and then check both parts with AssertParts. Results
 * come back in normal form: a mantissa from one up to but not including ten, or a smaller one only
 * at power zero, with zero itself held as 0 at power 0.
 */
using Eggstack.Game.Numbers;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;

namespace Eggstack.Game.Tests.Numbers;

public class EHighNotationNumbersArithmeticTests
{
    /// <summary>
    /// A small mantissa is raised only while there is power to spend: 0.05 at power 2 becomes 5 at
    /// power 0, but at power 1 it stops at 0.5, since the power does not go below zero. A negative
    /// value becomes zero.
    /// </summary>
    [Theory]
    [InlineData("1000000", 0, "1", 6)]
    [InlineData("12.5", 3, "1.25", 4)]
    [InlineData("123456", 0, "1.23456", 5)]
    [InlineData("0.05", 2, "5", 0)]
    [InlineData("0.05", 1, "0.5", 0)]
    [InlineData("0.001", 5, "1", 2)]
    [InlineData("0", 7, "0", 0)]
    [InlineData("-3", 4, "0", 0)]
    public void ConstructionBringsTheNumberToNormalForm(string value, int powerOfTen, string normalValue, int normalPower)
    {
        AssertParts(Coins(value, powerOfTen), normalValue, normalPower);
    }

    [Fact]
    public void NormalisingKeepsTheDigitsThatDecimalDivisionKeeps()
    {
        // Saved numbers write the mantissa's scale, so the fast path must match plain division
        // digit for digit, trailing zeros included.
        var random = new Random(20240611);
        // Allocated once outside the loop, because stack memory is released only when the method
        // returns.
        Span<int> expected = stackalloc int[4];
        Span<int> actual = stackalloc int[4];
        for (int i = 0; i < 2000; i++)
        {
            // At scale 28 this value is always below 0.5, so cases that need no division at all
            // are covered as well.
            decimal value = new(random.Next(), random.Next(), random.Next(0, 1 << 28), false, (byte)random.Next(0, 29));
            if (i % 3 == 0)
            {
                // Whole numbers with trailing zeros lose those zeros rather than gain a scale.
                value = random.Next() * 1000m;
            }

            decimal divided = value;
            int power = 0;
            // Decimal division keeps a scale only where it needs one: 5000 ends as 5 with scale 0,
            // while 5001 ends as 5.001 with scale 3. Both take three steps.
            while (divided >= 10m)
            {
                divided /= 10m;
                power++;
            }

            var number = new ECurrency(value, 0);
            // Comparing bits rather than values makes a difference in trailing zeros fail, which
            // decimal equality would let through.
            decimal.GetBits(divided, expected);
            decimal.GetBits(number.Value, actual);
            Assert.True(expected.SequenceEqual(actual), $"{value}: {divided} expected, {number.Value} found");
            Assert.Equal(power, number.PowerOfTen);
        }
    }

    /// <summary>
    /// At a gap of 12 the smaller number still counts: 9 at power 12 plus 1 gives 9.000000000001.
    /// At 13 it is dropped, whichever side it is on. A zero must not hide the other number, so 0
    /// plus 7 at power 20 gives the latter.
    /// </summary>
    [Theory]
    [InlineData("2", 0, "3", 0, "5", 0)]
    [InlineData("6", 0, "7", 0, "1.3", 1)]
    [InlineData("5", 3, "5", 3, "1", 4)]
    [InlineData("1.5", 5, "2.5", 0, "1.500025", 5)]
    [InlineData("2.5", 0, "1.5", 5, "1.500025", 5)]
    [InlineData("9", 12, "1", 0, "9.000000000001", 12)]
    [InlineData("1", 0, "9", 12, "9.000000000001", 12)]
    [InlineData("5", 13, "1", 0, "5", 13)]
    [InlineData("1", 0, "5", 13, "5", 13)]
    [InlineData("0", 0, "7", 20, "7", 20)]
    [InlineData("0", 0, "7", 3, "7", 3)]
    [InlineData("7", 20, "0", 0, "7", 20)]
    public void AddAlignsPowersWithinTwelveAndDropsANegligibleNumber(
        string value, int power, string addedValue, int addedPower, string sumValue, int sumPower)
    {
        ECurrency number = Coins(value, power);
        ECurrency added = Coins(addedValue, addedPower);

        number.Add(added);

        AssertParts(number, sumValue, sumPower);
        // The argument must keep its parts, even when it had to be aligned with the other number.
        AssertParts(added, addedValue, addedPower);
    }

    /// <summary>
    /// The result is normalised again after a borrow: 1000 less 1 is 999, held as 9.99 at power 2.
    /// Beyond a gap of 12 the direction decides: a far smaller number is ignored, a far larger one
    /// leaves zero.
    /// </summary>
    [Theory]
    [InlineData("5", 0, "7", 0, "0", 0)]
    [InlineData("3", 0, "5", 3, "0", 0)]
    [InlineData("5", 0, "5", 0, "0", 0)]
    [InlineData("1", 3, "1", 0, "9.99", 2)]
    [InlineData("1.5", 5, "9", 4, "6", 4)]
    [InlineData("9", 12, "1", 0, "8.999999999999", 12)]
    [InlineData("5", 13, "1", 0, "5", 13)]
    // A far larger number leaves nothing: the purse or a remaining requirement never sticks above zero.
    [InlineData("3", 0, "5", 20, "0", 0)]
    [InlineData("1", 0, "1", 13, "0", 0)]
    public void SubtractFloorsAtZeroAndIgnoresANegligibleNumber(
        string value, int power, string takenValue, int takenPower, string restValue, int restPower)
    {
        ECurrency number = Coins(value, power);
        ECurrency taken = Coins(takenValue, takenPower);

        number.Subtract(taken);

        AssertParts(number, restValue, restPower);
        AssertParts(taken, takenValue, takenPower);
    }

    /// <summary>
    /// The integer overload divides despite its name: 44,000 by 5 is 8,800, not 43,995. Callers who
    /// want a difference must pass a number object.
    /// </summary>
    [Fact]
    public void SubtractByAnIntegerDividesTheMantissa()
    {
        ECurrency number = Coins("4.4", 4);

        number.Subtract(5);

        AssertParts(number, "8.8", 3);
    }

    /// <summary>
    /// A factor of zero or below gives a plain zero with its power reset, not a negative amount.
    /// </summary>
    [Theory]
    [InlineData("4000", 0, 11, "4.4", 4)]
    [InlineData("5", 3, 0, "0", 0)]
    [InlineData("5", 3, -2, "0", 0)]
    [InlineData("9", 0, 2, "1.8", 1)]
    public void MultiplyByAnInteger(string value, int power, int factor, string productValue, int productPower)
    {
        ECurrency number = Coins(value, power);

        number.Multiply(factor);

        AssertParts(number, productValue, productPower);
    }

    /// <summary>
    /// A product can move the power either way: 9.5 times 1.07 is 10.165, held as 1.0165 at power
    /// 1, while half of 1 at power 3 drops to 5 at power 2. The factor 1 must keep all 29 digits.
    /// </summary>
    [Theory]
    [InlineData("4.4", 4, "1.15", "5.06", 4)]
    [InlineData("1", 3, "0.5", "5", 2)]
    [InlineData("9.5", 0, "1.07", "1.0165", 1)]
    [InlineData("1.2345678901234567890123456789", 40, "1", "1.2345678901234567890123456789", 40)]
    public void MultiplyByADecimalIsExact(string value, int power, string factor, string productValue, int productPower)
    {
        ECurrency number = Coins(value, power);

        number.Multiply(Parse(factor));

        AssertParts(number, productValue, productPower);
    }

    /// <summary>
    /// The float nearest to 1.1 is slightly above it. Converting it to decimal rounds to seven
    /// significant digits, which gives exactly 1.1; the float's full expansion would leave stray
    /// digits in the product.
    /// </summary>
    [Fact]
    public void MultiplyByAFloatTakesSevenSignificantDigits()
    {
        ECurrency number = Coins("2");

        number.Multiply(1.1f);

        AssertParts(number, "2.2", 0);
    }

    /// <summary>
    /// The product of the mantissas may need one more step: 9 times 9 is 81 at power 20, held as
    /// 8.1 at power 21. A zero factor also clears the power.
    /// </summary>
    [Theory]
    [InlineData("2", 3, "5", 4, "1", 8)]
    [InlineData("9", 10, "9", 10, "8.1", 21)]
    [InlineData("3", 7, "0", 0, "0", 0)]
    [InlineData("0.5", 0, "4", 0, "2", 0)]
    public void MultiplyByANumberMultipliesMantissasAndAddsPowers(
        string value, int power, string factorValue, int factorPower, string productValue, int productPower)
    {
        ECurrency number = Coins(value, power);

        number.Multiply(Coins(factorValue, factorPower));

        AssertParts(number, productValue, productPower);
    }

    [Fact]
    public void DivideScalesTheMantissaDown()
    {
        ECurrency number = Coins("1", 3);

        // 1 divided by 4 is 0.25 at power 3, which normalises to 2.5 at power 2.
        number.Divide(4m);

        AssertParts(number, "2.5", 2);
    }

    [Fact]
    public void DividingByZeroThrows()
    {
        Assert.Throws<DivideByZeroException>(() => Coins("1", 3).Divide(0m));
        // The integer Subtract is a division too, so zero throws here as well.
        Assert.Throws<DivideByZeroException>(() => Coins("1", 3).Subtract(0));
    }

    [Fact]
    public void ANumberCanBeCombinedWithItself()
    {
        ECurrency doubled = Coins("6", 4);
        ECurrency squared = Coins("3", 5);
        ECurrency emptied = Coins("6", 4);

        // Number and argument are one object here, so an operation that overwrote its own parts
        // before it had read the argument's would give a wrong result.
        doubled.Add(doubled);
        squared.Multiply(squared);
        emptied.Subtract(emptied);

        AssertParts(doubled, "1.2", 5);
        AssertParts(squared, "9", 10);
        AssertParts(emptied, "0", 0);
    }

    [Fact]
    public void CloneIsIndependentAndKeepsItsType()
    {
        ECurrency coins = Coins("1.5", 7);
        var eggs = new EAmount(2.5m, 3);

        ECurrency coinsCopy = coins.Clone();
        // Cloning through the base type must still give an EAmount, not just a number with the
        // same parts.
        EHighNotationNumbers eggsCopy = ((EHighNotationNumbers)eggs).Clone();
        coinsCopy.Multiply(2);

        Assert.IsType<EAmount>(eggsCopy);
        AssertParts(eggsCopy, "2.5", 3);
        AssertParts(coins, "1.5", 7);
        AssertParts(coinsCopy, "3", 7);
    }

    [Fact]
    public void CoinsCanBeMultipliedByEggs()
    {
        ECurrency profit = Coins("2", 1);

        // 20 times 30,000 is 600,000: the operation takes the other number type and changes the
        // coins in place.
        profit.Multiply(new EAmount(3m, 4));

        AssertParts(profit, "6", 5);
    }
}
