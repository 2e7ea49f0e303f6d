namespace Eggstack.Engine.Audio;

/// <summary>
/// How a tone's loudness moves over its length: up to full over <see cref="Attack"/> seconds, down
/// to <see cref="Sustain"/> (0 to 1) over <see cref="Decay"/>, held, and faded to silence over the
/// last <see cref="Release"/> seconds of the tone. Short tones simply cut the stages short.
/// </summary>
public readonly record struct ToneEnvelope
{
    /// <summary>An envelope of the given stages; seconds are zero or more, the sustain level 0 to 1.</summary>
    public ToneEnvelope(float attack, float decay, float sustain, float release)
    {
        Attack = RequireSeconds(attack, nameof(attack));
        Decay = RequireSeconds(decay, nameof(decay));
        Release = RequireSeconds(release, nameof(release));
        if (!(sustain >= 0f && sustain <= 1f))
            throw new ArgumentOutOfRangeException(nameof(sustain), sustain, "A sustain level lies between 0 and 1.");
        Sustain = sustain;
    }

    /// <summary>Full loudness throughout, with just enough fade at both ends not to click.</summary>
    public static ToneEnvelope Flat { get; } = new(0.004f, 0f, 1f, 0.004f);

    /// <summary>A struck note: an instant start falling away quickly, as a pluck or a bell.</summary>
    public static ToneEnvelope Pluck { get; } = new(0.002f, 0.12f, 0.25f, 0.05f);

    /// <summary>Seconds from silence to full loudness.</summary>
    public float Attack { get; }

    /// <summary>Seconds from full loudness down to the sustain level.</summary>
    public float Decay { get; }

    /// <summary>Loudness held between decay and release, 0 to 1.</summary>
    public float Sustain { get; }

    /// <summary>Seconds of fade to silence at the end of the tone.</summary>
    public float Release { get; }

    /// <summary>Loudness factor (0 to 1) at <paramref name="time"/> seconds into a tone of <paramref name="duration"/> seconds.</summary>
    public float GainAt(float time, float duration)
    {
        float level;
        if (time < Attack)
            level = time / Attack;
        else if (time < Attack + Decay)
            level = 1f - (1f - Sustain) * (time - Attack) / Decay;
        else
            level = Sustain;
        float left = duration - time;
        if (left < Release)
            level *= MathF.Max(0f, left / Release);
        return level;
    }

    private static float RequireSeconds(float seconds, string name) =>
        float.IsFinite(seconds) && seconds >= 0f
            ? seconds
            : throw new ArgumentOutOfRangeException(name, seconds, "An envelope stage lasts a finite number of seconds, zero or more.");
}
