/*
 * Checks that the backend without a device accepts calls for any voice and still gives sensible
 * answers about what is playing, both directly and through a SoundPlayer.
 */
using Eggstack.Engine.Audio;

namespace Eggstack.Engine.Tests.Audio;

public class SilentAudioBackendTests
{
    private readonly SilentAudioBackend _backend = new();

    [Fact]
    public void AnythingAskedOfItSucceedsQuietly()
    {
        AudioVoice voice = _backend.Play(AudioFixtures.Pop, 1f, 1f, loop: false);

        // Covers a voice from Play, the empty voice and a number never handed out; stopping twice
        // must not fail either.
        foreach (AudioVoice v in new[] { voice, AudioVoice.None, new AudioVoice(999) })
        {
            _backend.SetVolume(v, 0.5f);
            _backend.SetPitch(v, 2f);
            _backend.Stop(v);
            _backend.Stop(v);
            Assert.False(_backend.IsPlaying(v));
        }
        Assert.False(_backend.HasDevice);
    }

    [Fact]
    public void LoopCountsAsPlayingUntilStoppedAndASinglePlayIsOverAtOnce()
    {
        var music = new SoundPlayer(_backend) { Clip = AudioFixtures.Music, Loop = true };
        var pop = new SoundPlayer(_backend) { Clip = AudioFixtures.Pop };

        music.Play();
        pop.Play();

        Assert.True(music.IsPlaying);
        // Nothing sounds, so a single play has no end to wait for and counts as over at once,
        // while a loop lasts until Stop.
        Assert.False(pop.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
    }
}
