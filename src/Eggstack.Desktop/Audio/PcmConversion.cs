namespace Eggstack.Desktop.Audio;

/// <summary>Float samples (−1 to 1) to the signed 16-bit PCM the sound device is fed.</summary>
internal static class PcmConversion
{
    /// <summary>The samples as 16-bit PCM: clipped to full scale, rounded to the nearest step; NaN is silence.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = ToPcm16(samples[i]);
        return pcm;
    }

    /// <summary>One sample; symmetric, so −1 and 1 map to −32767 and 32767 and silence stays exactly 0.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample))
            return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
