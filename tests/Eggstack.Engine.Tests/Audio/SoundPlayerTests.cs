/*
 * Drives a sound player directly against a recording backend, without a scene or frames. The
 * player turns its clip, volume, pitch, loop flag and mixer group into one backend voice at a
 * time. Its own volume and pitch reach a playing voice at once, but a change in a mixer group
 * arrives with Refresh, which the caller has to make.
 */
using Eggstack.Engine.Audio;

namespace Eggstack.Engine.Tests.Audio;

public class SoundPlayerTests
{
    private readonly RecordingAudioBackend _backend = new();
    private readonly MixerGroup _master = new("Master");
    private readonly SoundPlayer _player;

    public SoundPlayerTests() => _player = new SoundPlayer(_backend) { Clip = AudioFixtures.Music, Group = _master };

    /// <summary>
    /// The newest voice; it needs at least one earlier Play, as indexing an empty list throws.
    /// </summary>
    private RecordedVoice LastVoice => _backend.Played[^1];

    [Fact]
    public void PlaySendsTheClipWithItsSettings()
    {
        _master.Volume = 0.5f;
        _player.Volume = 0.8f;
        _player.Pitch = 1.05f;
        _player.Loop = true;

        _player.Play();

        RecordedVoice voice = Assert.Single(_backend.Played);
        Assert.Same(AudioFixtures.Music, voice.Clip);
        // The backend receives the finished product of group and player, 0.5 × 0.8 = 0.4.
        Assert.Equal(0.4f, voice.Volume, 5);
        Assert.Equal(1.05f, voice.Pitch);
        Assert.True(voice.Loop);
        Assert.True(_player.IsPlaying);
    }

    [Fact]
    public void PlayingAgainStartsOverOnANewVoice()
    {
        _player.Play();
        _player.Play();

        Assert.Equal(2, _backend.Played.Count);
        // The second Play stops the first voice, so one player never sounds twice.
        Assert.False(_backend.Played[0].IsPlaying);
        Assert.Single(_backend.Playing);
    }

    [Fact]
    public void StopEndsTheVoiceAndIsHarmlessTwice()
    {
        _player.Play();

        _player.Stop();
        _player.Stop();

        Assert.False(_player.IsPlaying);
        Assert.Empty(_backend.Playing);
    }

    [Fact]
    public void SinglePlayThatEndsIsNoLongerPlaying()
    {
        _player.Play();

        // Stopped behind the player's back, so IsPlaying has to ask the backend and cannot rely on
        // the player having called Play.
        _backend.Stop(LastVoice.Voice); // the clip ran out

        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void VolumeAndPitchChangesReachThePlayingVoice()
    {
        _player.Play();

        _player.Volume = 0.25f;
        _player.Pitch = 0.5f;

        // Arrives without a Refresh, because the change was made on the player itself.
        Assert.Equal(0.25f, LastVoice.Volume);
        Assert.Equal(0.5f, LastVoice.Pitch);
    }

    [Fact]
    public void SoundInAMutedGroupStartsSilentlyAndIsHeardWhenUnmuted()
    {
        MixerGroup popups = _master.AddChild("Popups");
        _player.Group = popups;
        popups.IsMuted = true;

        // A voice is started even at volume 0. If Play skipped it, there would be nothing to turn
        // up after the unmute.
        _player.Play();
        Assert.Equal(0f, LastVoice.Volume);

        popups.IsMuted = false;
        // The player does not notice changes in its groups by itself; Refresh works the volume out
        // anew and sends it to the voice.
        _player.Refresh();
        Assert.Equal(1f, LastVoice.Volume);

        // A change two levels up counts as well: 0.3 from the master × 1 from Popups × 1 from the
        // player.
        _master.Volume = 0.3f;
        _player.Refresh();
        Assert.Equal(0.3f, LastVoice.Volume, 5);
    }

    [Fact]
    public void PuttingInAnotherClipStopsTheOnePlaying()
    {
        _player.Play();

        _player.Clip = AudioFixtures.Pop;

        // Changing the clip ends the old voice but starts no new one; that takes another Play.
        Assert.Empty(_backend.Playing);
        _player.Play();
        Assert.Same(AudioFixtures.Pop, LastVoice.Clip);
    }

    [Fact]
    public void WithoutAClipNothingPlays()
    {
        // Play without a clip is a quiet no-op, not an error.
        _player.Clip = null;

        _player.Play();

        Assert.Empty(_backend.Played);
        Assert.False(_player.IsPlaying);
    }

    /// <summary>
    /// Volumes out of range are pulled to the nearest limit, unlike impossible pitches, which
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void VolumeIsKeptBetweenZeroAndOne(float asked, float kept)
    {
        _player.Volume = asked;

        Assert.Equal(kept, _player.Volume);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ImpossiblePitchIsRefused(float pitch) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _player.Pitch = pitch);
}
