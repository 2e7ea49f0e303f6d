namespace Eggstack.Engine.Audio;

/// <summary>
/// Builds clips in code from tones laid out in time, for a game that ships no recordings: blips,
/// pops, chimes and whooshes from one or two tones, a music loop from many. Tones add up; a mix
/// louder than full scale is turned down as a whole rather than clipped.
/// </summary>
public sealed class ToneSynth
{
    /// <summary>Samples per second unless told otherwise.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly List<SynthTone> _tones = [];

    /// <summary>A synth with no tones yet, building clips at <paramref name="sampleRate"/>.</summary>
    public ToneSynth(int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
    }

    /// <summary>Samples per second of the clips built.</summary>
    public int SampleRate { get; }

    /// <summary>Where the last tone ends, in seconds.</summary>
    public float Length { get; private set; }

    /// <summary>Frequency in hertz of the note <paramref name="semitones"/> above (or below) the A at 440 Hz.</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    /// <summary>Adds a tone and returns this synth for chaining.</summary>
    public ToneSynth Add(SynthTone tone)
    {
        RequirePositive(tone.Frequency, nameof(tone.Frequency));
        if (tone.SweepTo is float sweep)
            RequirePositive(sweep, nameof(tone.SweepTo));
        RequirePositive(tone.Duration, nameof(tone.Duration));
        if (!float.IsFinite(tone.Start) || tone.Start < 0f)
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Start, "A tone starts at a finite time, zero or more.");
        if (!float.IsFinite(tone.Volume) || tone.Volume < 0f)
            throw new ArgumentOutOfRangeException(nameof(tone), tone.Volume, "A tone's volume is finite and zero or more.");
        _tones.Add(tone);
        Length = MathF.Max(Length, tone.Start + tone.Duration);
        return this;
    }

    /// <summary>
    /// Adds <paramref name="shape"/> once per frequency, sharing its volume between the notes; a
    /// sweep moves every note by the same interval.
    /// </summary>
    public ToneSynth Chord(SynthTone shape, params ReadOnlySpan<float> frequencies)
    {
        if (frequencies.IsEmpty)
            throw new ArgumentException("A chord has at least one note.", nameof(frequencies));
        float? ratio = shape.SweepTo / shape.Frequency;
        foreach (float frequency in frequencies)
            Add(shape with { Frequency = frequency, SweepTo = frequency * ratio, Volume = shape.Volume / frequencies.Length });
        return this;
    }

    /// <summary>
    /// Mixes the tones into a clip, as long as the last tone or, for a loop that must last exactly
    /// so long, <paramref name="length"/> seconds (tones beyond it are cut).
    /// </summary>
    public SoundClip Build(string name, float? length = null)
    {
        float seconds = length ?? Length;
        if (!float.IsFinite(seconds) || seconds <= 0f)
            throw new InvalidOperationException($"Clip '{name}' would be {seconds} seconds long; add a tone or give a length.");
        var samples = new float[(int)MathF.Ceiling(seconds * SampleRate)];
        foreach (SynthTone tone in _tones)
            Render(tone, samples);

        float peak = 0f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        if (peak > 1f)
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] /= peak;
        }
        return SoundClip.Adopt(name, samples, SampleRate);
    }

    private void Render(SynthTone tone, float[] samples)
    {
        int first = (int)MathF.Round(tone.Start * SampleRate);
        int count = Math.Min((int)MathF.Round(tone.Duration * SampleRate), samples.Length - first);
        float endFrequency = tone.SweepTo ?? tone.Frequency;
        float sweep = endFrequency / tone.Frequency;
        uint noise = tone.NoiseSeed == 0 ? 0x9E3779B9u : (uint)tone.NoiseSeed;
        float held = NextNoise(ref noise);
        double phase = 0.0; // in cycles; double keeps long tones in tune

        for (int n = 0; n < count; n++)
        {
            float time = (float)n / SampleRate;
            float frequency = sweep == 1f ? tone.Frequency : tone.Frequency * MathF.Pow(sweep, time / tone.Duration);
            float value = tone.Waveform switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * (float)phase),
                Waveform.Square => phase < 0.5 ? 1f : -1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs((float)phase - 0.5f),
                _ => held,
            };
            samples[first + n] += value * tone.Volume * tone.Envelope.GainAt(time, tone.Duration);

            phase += frequency / SampleRate;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
                held = NextNoise(ref noise);
            }
        }
    }

    /// <summary>A xorshift step mapped to −1..1: cheap, seedable and the same on every machine.</summary>
    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    private static void RequirePositive(float hertzOrSeconds, string name)
    {
        if (!float.IsFinite(hertzOrSeconds) || hertzOrSeconds <= 0f)
            throw new ArgumentOutOfRangeException(name, hertzOrSeconds, $"{name} must be finite and above zero.");
    }
}
