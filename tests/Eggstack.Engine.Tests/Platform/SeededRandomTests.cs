/*
 * Tests that SeededRandom repeats its sequence for a seed and keeps to its ranges: integers
 * exclude the maximum, floats may reach it.
 */
using Eggstack.Engine.Platform;

namespace Eggstack.Engine.Tests.Platform;

public class SeededRandomTests
{
    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var first = new SeededRandom(42);
        var second = new SeededRandom(42);

        // Mixing the three kinds of draw shows that they stay in step with one another too.
        var a = Enumerable.Range(0, 50).Select(_ => (first.Range(0, 1000), first.Range(-1f, 1f), first.Value01())).ToArray();
        var b = Enumerable.Range(0, 50).Select(_ => (second.Range(0, 1000), second.Range(-1f, 1f), second.Value01())).ToArray();

        Assert.Equal(a, b);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerRangesIncludeTheMinimumAndExcludeTheMaximum(int min, int max)
    {
        var random = new SeededRandom(7);

        // With at most four possible values, 500 draws are plenty to see each one, and the fixed
        // seed keeps the outcome steady.
        var seen = Enumerable.Range(0, 500).Select(_ => random.Range(min, max)).Distinct().Order().ToArray();

        Assert.Equal(Enumerable.Range(min, max - min), seen);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int max)
    {
        // A maximum equal to or below the minimum gives the minimum instead of throwing.
        Assert.Equal(min, new SeededRandom(1).Range(min, max));
    }

    [Fact]
    public void FloatsStayWithinTheirInclusiveRange()
    {
        var random = new SeededRandom(3);

        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(random.Value01(), 0f, 1f);
            Assert.InRange(random.Range(2f, 2.5f), 2f, 2.5f);
        }
        Assert.Equal(1.5f, random.Range(1.5f, 1.5f));
    }
}
