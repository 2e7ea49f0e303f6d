namespace Eggstack.Engine.Audio;

/// <summary>
/// One tone of a synthesised clip: a waveform at <see cref="Frequency"/> hertz from
/// <see cref="Start"/> for <see cref="Duration"/> seconds at <see cref="Volume"/> (0 to 1),
/// optionally sweeping to <see cref="SweepTo"/> hertz (evenly in pitch, as the ear hears it).
/// </summary>
public readonly record struct SynthTone(Waveform Waveform, float Frequency, float Start, float Duration, float Volume = 0.5f)
{
    /// <summary>Frequency at the end of the tone; null holds <see cref="Frequency"/>.</summary>
    public float? SweepTo { get; init; }

    /// <summary>Loudness over the tone's length (<see cref="ToneEnvelope.Flat"/> unless set).</summary>
    public ToneEnvelope Envelope { get; init; } = ToneEnvelope.Flat;

    /// <summary>Seed of a <see cref="Waveform.Noise"/> tone; equal seeds give equal noise.</summary>
    public int NoiseSeed { get; init; } = 1;
}
