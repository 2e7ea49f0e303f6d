namespace Eggstack.Engine.Audio;

/// <summary>A piece of mono sound: samples from −1 to 1 at a sample rate. Immutable once made.</summary>
public sealed class SoundClip
{
    private readonly float[] _samples;

    /// <summary>A clip holding a copy of <paramref name="samples"/>.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples, int sampleRate)
        : this(name, samples.ToArray(), sampleRate)
    {
    }

    private SoundClip(string name, float[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, used in messages and tests.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples, one per 1/<see cref="SampleRate"/> seconds.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Number of samples.</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Duration => (float)_samples.Length / SampleRate;

    /// <summary>The clip's name, so logs and test failures say which one.</summary>
    public override string ToString() => Name;

    /// <summary>Wraps a buffer the caller hands over and never touches again.</summary>
    internal static SoundClip Adopt(string name, float[] samples, int sampleRate) => new(name, samples, sampleRate);
}
