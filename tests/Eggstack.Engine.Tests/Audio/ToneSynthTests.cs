/*
 * Checks the synthesiser that mixes a list of tones into a sound clip: length, loudness, pitch,
 * noise and the input it refuses. Tests add tones, call Build and measure the samples, since exact
 * waveforms would be too brittle to compare. Two helpers do the measuring: Peak gives the loudest
 * sample, and ZeroCrossings stands in for frequency, as a plain wave changes sign twice per cycle.
 */
using Eggstack.Engine.Audio;

namespace Eggstack.Engine.Tests.Audio;

public class ToneSynthTests
{
    private static float Peak(SoundClip clip)
    {
        float peak = 0f;
        foreach (float s in clip.Samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so a wave that touches 0 exactly on a sample is not counted
            // twice.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
                crossings++;
        }
        return crossings;
    }

    [Theory]
    [InlineData(44100, 0.25f, 0.5f, 33075)]
    [InlineData(22050, 0f, 0.1f, 2205)]
    [InlineData(8000, 1f, 0.0001f, 8001)]  // a part-sample tail still gets its sample
    public void ClipLastsUntilTheLastToneEnds(int sampleRate, float start, float duration, int samples)
    {
        // The second tone ends last, or together with the first, and sets the length: (0.25 + 0.5)
        // × 44100 = 33075. In the last case 1.0001 × 8000 = 8000.8 is rounded up to 8001.
        SoundClip clip = new ToneSynth(sampleRate)
            .Add(new SynthTone(Waveform.Sine, 440f, 0f, 0.1f))
            .Add(new SynthTone(Waveform.Square, 440f, start, duration))
            .Build("blip");

        Assert.Equal(samples, clip.SampleCount);
        Assert.Equal(sampleRate, clip.SampleRate);
        Assert.Equal("blip", clip.Name);
    }

    [Fact]
    public void GivenLengthCutsTonesForALoop()
    {
        // The first tone runs past the 2 seconds and the second starts after them; neither may
        // lengthen the clip, so 2 × 1000 = 2000 samples remain.
        SoundClip loop = new ToneSynth(1000)
            .Add(new SynthTone(Waveform.Triangle, 110f, 0f, 3f))
            .Add(new SynthTone(Waveform.Triangle, 110f, 2.5f, 1f))
            .Build("music", length: 2f);

        Assert.Equal(2000, loop.SampleCount);
        Assert.Equal(2f, loop.Duration);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void ToneStaysWithinItsVolumeAndStartsAndEndsSilent(Waveform waveform)
    {
        // The fixed seed makes the noise case give the same peak on each run.
        SoundClip clip = new ToneSynth()
            .Add(new SynthTone(waveform, 330f, 0f, 0.3f, Volume: 0.5f) { NoiseSeed = 7 })
            .Build("tone");

        Assert.InRange(Peak(clip), 0.4f, 0.5f);
        Assert.Equal(0f, clip.Samples[0]);
        // The last sample lies just before the tone's end, where the fade-out is near 0 but need
        // not have reached it.
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void MixLouderThanFullScaleIsTurnedDownNotClipped()
    {
        // The first two tones are identical and in step, so they add up to about 1.8, and to as
        // much as 2.1 where the third joins in. The whole clip is divided by its peak, which
        // leaves the third tone alone at roughly 0.3 / 2.1 = 0.14.
        SoundClip clip = new ToneSynth()
            .Add(new SynthTone(Waveform.Sine, 200f, 0f, 0.2f, Volume: 0.9f))
            .Add(new SynthTone(Waveform.Sine, 200f, 0f, 0.2f, Volume: 0.9f))
            .Add(new SynthTone(Waveform.Sine, 200f, 0.1f, 0.2f, Volume: 0.3f))
            .Build("loud");

        Assert.Equal(1f, Peak(clip), 5);
        // The lone quieter tone at the end keeps its share of the turned-down mix, not its own 0.3.
        Assert.InRange(Peak(new SoundClip("tail", clip.Samples[^2000..], clip.SampleRate)), 0.1f, 0.2f);
    }

    [Fact]
    public void ChordSharesItsVolumeBetweenTheNotes()
    {
        // Three notes share 0.6, so each gets 0.2 and their sum cannot pass 0.6. At full volume
        // each, they could reach 1.8.
        SoundClip chord = new ToneSynth()
            .Chord(new SynthTone(Waveform.Sine, 1f, 0f, 0.5f, Volume: 0.6f), ToneSynth.Note(0), ToneSynth.Note(4), ToneSynth.Note(7))
            .Build("chord");

        Assert.InRange(Peak(chord), 0.3f, 0.6f);
    }

    [Fact]
    public void SineHasTheFrequencyAsked()
    {
        SoundClip clip = new ToneSynth(44100).Add(new SynthTone(Waveform.Sine, 441f, 0f, 1f)).Build("a");

        // 441 cycles with two sign changes each make 882; the margin of 2 covers the clip's ends.
        Assert.InRange(ZeroCrossings(clip.Samples), 880, 884);
    }

    [Fact]
    public void SweepRisesFromItsFrequencyToItsTarget()
    {
        SoundClip clip = new ToneSynth(44100)
            .Add(new SynthTone(Waveform.Square, 200f, 0f, 1f) { SweepTo = 800f })
            .Build("rise");
        ReadOnlySpan<float> samples = clip.Samples;

        // A steady 200 Hz would give 40 crossings in 0.1 s and 800 Hz would give 160. The pitch
        // already moves within each slice, so the early count may lie above 40 and the late one
        // stays below 160.
        int early = ZeroCrossings(samples[..4410]);  // ~200 Hz over 0.1 s
        int late = ZeroCrossings(samples[^4410..]);  // ~800 Hz over 0.1 s
        Assert.InRange(early, 40, 46);
        Assert.InRange(late, 140, 156);
    }

    [Fact]
    public void NoiseRepeatsForTheSameSeedOnly()
    {
        // Each call builds a fresh synth, so equal samples can come from the seed alone and not
        // from shared state.
        static SoundClip Hiss(int seed) => new ToneSynth(8000)
            .Add(new SynthTone(Waveform.Noise, 4000f, 0f, 0.1f) { NoiseSeed = seed })
            .Build("hiss");

        Assert.True(Hiss(3).Samples.SequenceEqual(Hiss(3).Samples));
        Assert.False(Hiss(3).Samples.SequenceEqual(Hiss(4).Samples));
    }

    /// <summary>
    /// Twelve semitones double the frequency, so 3 semitones give 440 × 2^(3/12) = 523.25 Hz.
    /// </summary>
    [Theory]
    [InlineData(0, 440f)]
    [InlineData(12, 880f)]
    [InlineData(-12, 220f)]
    [InlineData(3, 523.2511f)]
    public void NoteCountsSemitonesFromA440(int semitones, float hertz) =>
        Assert.Equal(hertz, ToneSynth.Note(semitones), 2);

    /// <summary>
    /// The constructor has to accept these values, because the refusal under test comes from Add.
    /// </summary>
    public static TheoryData<string, SynthTone> BadTones => new()
    {
        { "no frequency", new SynthTone(Waveform.Sine, 0f, 0f, 1f) },
        { "no length", new SynthTone(Waveform.Sine, 440f, 0f, 0f) },
        { "starts before zero", new SynthTone(Waveform.Sine, 440f, -1f, 1f) },
        { "NaN volume", new SynthTone(Waveform.Sine, 440f, 0f, 1f, float.NaN) },
        { "sweeps to nothing", new SynthTone(Waveform.Sine, 440f, 0f, 1f) { SweepTo = 0f } },
    };

    [Theory]
    [MemberData(nameof(BadTones))]
    public void ImpossibleTonesAreRefused(string why, SynthTone tone)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new ToneSynth().Add(tone));
        // The text serves to label the case in the test output; the discard keeps the parameter in
        // use.
        _ = why;
    }

    [Fact]
    public void BuildingNothingIsRefusedByName()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new ToneSynth().Build("empty"));

        // The message has to name the clip, so that a failed build can be traced to its sound.
        Assert.Contains("'empty'", error.Message);
    }
}
