using Eggstack.Engine.Audio;

namespace Eggstack.Engine.Tests.Audio;

public class ToneEnvelopeTests
{
    private static readonly ToneEnvelope Adsr = new(attack: 0.1f, decay: 0.2f, sustain: 0.5f, release: 0.4f);

    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(0.05f, 2f, 0.5f)]   // halfway up the attack
    [InlineData(0.1f, 2f, 1f)]      // top of the attack
    [InlineData(0.2f, 2f, 0.75f)]   // halfway down the decay
    [InlineData(1f, 2f, 0.5f)]      // sustain
    [InlineData(1.8f, 2f, 0.25f)]   // halfway through the release
    [InlineData(2f, 2f, 0f)]        // silent at the end
    [InlineData(0.05f, 0.1f, 0.0625f)] // a short tone: attack and release overlap
    public void GainFollowsTheStages(float time, float duration, float gain) =>
        Assert.Equal(gain, Adsr.GainAt(time, duration), 4);

    [Theory]
    [InlineData(-0.1f, 0f, 1f, 0f)]
    [InlineData(0f, float.NaN, 1f, 0f)]
    [InlineData(0f, 0f, 1.5f, 0f)]
    [InlineData(0f, 0f, 1f, float.PositiveInfinity)]
    public void ImpossibleStagesAreRefused(float attack, float decay, float sustain, float release) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ToneEnvelope(attack, decay, sustain, release));
}
