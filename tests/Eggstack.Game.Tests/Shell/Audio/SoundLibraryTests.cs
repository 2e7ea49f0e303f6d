/*
 * Checks the library's clips as raw samples: their level, their silent ends and their length. The
 * theory runs over names, which ClipNamed turns back into clips, so each clip is reported as its
 * own case.
 */
using Eggstack.Engine.Audio;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Tests.Shell.Audio;

public class SoundLibraryTests
{
    /// <summary>
    /// The music and the two popup clips are not in the table, so they are appended by name. A name
    /// added here also needs an arm in ClipNamed, or its lookup in the table throws.
    /// </summary>
    public static TheoryData<string> Clips => new(
        SoundLibrary.CreateSounds().Select(s => s.name).Append(SoundLibrary.Music).Append("PopupShow").Append("PopupHide"));

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsAudibleWithinFullScaleAndStartsAndEndsInSilence(string name)
    {
        SoundClip clip = ClipNamed(name);
        ReadOnlySpan<float> samples = clip.Samples;

        float peak = 0f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        // The lower bound catches a clip that is nearly silent, the upper one samples that would
        // be cut off at full scale.
        Assert.InRange(peak, 0.1f, 1f);
        // No click where a clip starts, ends, or (for the music) loops back.
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.02f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.02f);
    }

    [Fact]
    public void TheMusicIsAnEightSecondLoopOnTheSample()
    {
        SoundClip music = SoundLibrary.MusicLoop;

        // Counts samples instead of comparing seconds, so a loop one sample too long or short
        // fails.
        Assert.Equal(8f * music.SampleRate, music.SampleCount);
    }

    [Fact]
    public void EffectsAreShortAndTheClipsAreSharedBetweenTables()
    {
        Sound[] first = SoundLibrary.CreateSounds();
        Sound[] second = SoundLibrary.CreateSounds();

        Assert.All(first, s => Assert.InRange(s.clip!.Duration, 0.02f, 1.5f));
        // Zip pairs entries by position, so this also needs both tables to be in the same order.
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First.clip, pair.Second.clip));
        Assert.NotSame(first[0], second[0]); // each table's entries get their own source
    }

    private static SoundClip ClipNamed(string name) => name switch
    {
        SoundLibrary.Music => SoundLibrary.MusicLoop,
        "PopupShow" => SoundLibrary.PopupShow,
        "PopupHide" => SoundLibrary.PopupHide,
        _ => SoundLibrary.CreateSounds().Single(s => s.name == name).clip!,
    };
}
