using Eggstack.Desktop.Audio;

namespace Eggstack.Desktop.Tests.Audio;

public class PcmConversionTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]       // symmetric: no sample reaches -32768
    [InlineData(0.25f, 8192)]       // 8191.75 rounds to the nearest step
    [InlineData(-0.25f, -8192)]
    [InlineData(1f / 32767f, 1)]
    [InlineData(0.00001f, 0)]       // below half a step is silence
    [InlineData(1.5f, 32767)]       // a mix past full scale is clipped, never wrapped round
    [InlineData(-7f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NegativeInfinity, -32767)]
    [InlineData(float.NaN, 0)]
    public void ASampleBecomesTheNearestSixteenBitStepWithinFullScale(float sample, short expected)
    {
        Assert.Equal(expected, PcmConversion.ToPcm16(sample));
    }

    [Fact]
    public void AClipKeepsItsLengthAndOrder()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 2f];

        short[] pcm = PcmConversion.ToPcm16(samples);

        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767], pcm);
        Assert.Empty(PcmConversion.ToPcm16([]));
    }
}
