using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Numbers;

public class DecimalBitsTests
{
    [Fact]
    public void TheLayoutMirrorMatchesTheRuntimeDecimal()
    {
        Assert.True(DecimalBits.LayoutMatchesRuntime());
    }

    [Theory]
    [InlineData("10", true)]
    [InlineData("10.000", true)]
    [InlineData("9.999999999999999999999999999", false)]
    [InlineData("79228162514264337593543950335", true)]
    [InlineData("7.9228162514264337593543950335", false)]
    [InlineData("0.5", false)]
    public void IsTenOrMoreReadsTheCoefficientAgainstTheScale(string text, bool expected)
    {
        decimal value = NumberFixtures.Parse(text);

        Assert.Equal(expected, DecimalBits.IsTenOrMore(ref value));
    }

    [Theory]
    [InlineData("0.99", true)]
    [InlineData("1.00", false)]
    [InlineData("0.0000000000000000000000000001", true)]
    [InlineData("3", false)]
    public void IsBelowOneReadsTheCoefficientAgainstTheScale(string text, bool expected)
    {
        decimal value = NumberFixtures.Parse(text);

        Assert.Equal(expected, DecimalBits.IsBelowOne(ref value));
    }
}
