using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Numbers;

public class WideIntegerTests
{
    // High and low halves; the sums of halves that carry past 2^64 are where the test of a
    // multiple of five from the halves' sum could go wrong.
    public static TheoryData<ulong, ulong> Values() => new()
    {
        { 0, 0 },
        { 0, 10 },
        { 0, 15 },
        { 0, 18446744073709551610 },
        { 0, ulong.MaxValue },
        { 1, 0 },
        { 1, 4 },
        { 1, 14 },
        { 4294967295, 18446744073709551615 },
        { 542101086, 4477988020393345024 },
        { ulong.MaxValue, 1 },
        { ulong.MaxValue, 11 },
        { ulong.MaxValue, ulong.MaxValue - 5 },
        { ulong.MaxValue - 4, ulong.MaxValue },
        { 9223372036854775808, 9223372036854775808 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void IsMultipleOfTenAgreesWithDivision(ulong high, ulong low)
    {
        Assert.Equal(new UInt128(high, low) % 10 == 0, new WideInteger(high, low).IsMultipleOfTen);
    }

    [Fact]
    public void IsMultipleOfTenAgreesWithDivisionOnRandomValues()
    {
        var random = new Random(3);
        for (int i = 0; i < 20_000; i++)
        {
            var value = new UInt128((ulong)random.NextInt64() << (i % 2), (ulong)random.NextInt64() * 10 + (ulong)(i % 3));
            Assert.Equal(value % 10 == 0, new WideInteger((ulong)(value >> 64), (ulong)value).IsMultipleOfTen);
        }
    }
}
