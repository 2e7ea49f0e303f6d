/*
 * Builds two short synthesised clips once and shares them, so that tests can compare clips by
 * reference.
 */
using Eggstack.Engine.Audio;

namespace Eggstack.Engine.Tests.Audio;

internal static class AudioFixtures
{
    public static readonly SoundClip Pop = new ToneSynth(8000).Add(new SynthTone(Waveform.Sine, 600f, 0f, 0.1f)).Build("pop");

    public static readonly SoundClip Music = new ToneSynth(8000).Add(new SynthTone(Waveform.Triangle, 220f, 0f, 1f)).Build("music");
}
