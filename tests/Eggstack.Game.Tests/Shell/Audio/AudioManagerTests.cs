/*
 * Checks how the audio manager turns a sound's name into a voice, using a headless host and a
 * backend that records each voice instead of sounding it. Each test loads a scene through Start
 * with its own table of sounds, plays by name, and then reads volume, pitch, clip and playing
 * state from the recorded voices or the messages in the host's log. The host and backend are
 * fields, so each test gets fresh ones, and the backend is registered before a scene is loaded.
 */
using Eggstack.Engine.Audio;
using Eggstack.Engine.Hosting;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Tests.Shell.Audio;

public class AudioManagerTests : IDisposable
{
    /// <summary>
    /// The fixed seed keeps the host's random draws the same from run to run, which the test of the
    /// spread relies on.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 7);
    private readonly RecordingAudioBackend _speaker = new();
    private readonly SoundClip _blip = new ToneSynth().Add(new SynthTone(Waveform.Sine, 440f, 0f, 0.1f)).Build("blip");
    private readonly SoundClip _other = new ToneSynth().Add(new SynthTone(Waveform.Sine, 880f, 0f, 0.1f)).Build("other");

    public AudioManagerTests() => _host.Services.Register<IAudioBackend>(_speaker);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachPlayVariesVolumeAndPitchWithinHalfTheirVarianceEitherWay()
    {
        var manager = Start(new Sound { name = "blip", clip = _blip });

        for (int i = 0; i < 200; i++)
            manager.Play("blip");

        var voices = _speaker.Played;
        Assert.Equal(200, voices.Count);
        // The sound sets no levels, so the defaults apply: volume 0.75 and pitch 1, each with a
        // variance of 0.1. Half of that either way gives 0.75 x 0.95 = 0.7125 up to 0.75 x 1.05 =
        // 0.7875, and 0.95 up to 1.05 for pitch.
        Assert.All(voices, v => Assert.InRange(v.Volume, 0.7125f, 0.7875f));
        Assert.All(voices, v => Assert.InRange(v.Pitch, 0.95f, 1.05f));
        // Spread over the range, not stuck at one value or one end.
        Assert.True(voices.Max(v => v.Volume) - voices.Min(v => v.Volume) > 0.06f);
        // The full ranges are 0.075 wide for volume and 0.1 for pitch, so both checks ask the 200
        // plays to cover more than four fifths of the range.
        Assert.True(voices.Max(v => v.Pitch) - voices.Min(v => v.Pitch) > 0.08f);
    }

    [Fact]
    public void ASoundWithoutVarianceAlwaysPlaysAtItsOwnLevels()
    {
        var manager = Start(new Sound { name = "chime", clip = _blip, volume = 0.4f, volumeVariance = 0f, pitch = 1.5f, pitchVariance = 0f });

        manager.Play("chime");
        manager.Play("chime");

        Assert.All(_speaker.Played, v => Assert.Equal((0.4f, 1.5f), (v.Volume, v.Pitch)));
    }

    [Fact]
    public void PlayingAgainStartsTheSoundOverOnItsOwnSource()
    {
        var manager = Start(new Sound { name = "blip", clip = _blip }, new Sound { name = "other", clip = _other });

        manager.Play("blip");
        manager.Play("other");
        manager.Play("blip");

        Assert.Equal(["blip", "other", "blip"], _speaker.Played.Select(v => v.Clip.Name));
        // No frame runs between the plays, so the first voice was stopped by the replay and not by
        // reaching the end of its 0.1 second clip. The other sound has its own source and plays
        // on.
        Assert.False(_speaker.Played[0].IsPlaying);
        Assert.True(_speaker.Played[1].IsPlaying);
        Assert.True(_speaker.Played[2].IsPlaying);
    }

    [Fact]
    public void TheFirstEntryOfANameIsTheOnePlayedAndNamesMatchExactly()
    {
        var manager = Start(new Sound { name = "blip", clip = _blip }, new Sound { name = "blip", clip = _other });

        manager.Play("blip");
        // Differs from the entry only in case, so it has to end in the log and add no second
        // voice.
        manager.Play("Blip");

        var voice = Assert.Single(_speaker.Played);
        Assert.Same(_blip, voice.Clip);
        Assert.Contains("Sound: Blip not found!", _host.LogSink.Messages);
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndPlaysNothing()
    {
        var manager = Start(new Sound { name = "blip", clip = _blip });

        manager.Play("trumpet");

        Assert.Empty(_speaker.Played);
        Assert.Contains("Sound: trumpet not found!", _host.LogSink.Messages);
    }

    [Fact]
    public void EverySoundGoesThroughTheManagersGroupAndAMutedGroupPlaysUnheard()
    {
        var group = new MixerGroup("Effects");
        var manager = Start(group, new Sound { name = "loop", clip = _blip, loop = true, volumeVariance = 0f });

        // Muted before playing: the voice must still be started and recorded, only at volume 0.
        manager.IsMuted = true;
        manager.Play("loop");

        var voice = Assert.Single(_speaker.Played);
        Assert.True(voice.Loop);
        Assert.Equal(0f, voice.Volume);
        Assert.True(group.IsMuted);

        manager.IsMuted = false;
        // The unmuted volume is read from the running voice after a frame. Looping keeps that
        // voice alive, and zero variance makes the default 0.75 exact.
        _host.RunFrames(1);
        Assert.Equal(0.75f, voice.Volume);
    }

    [Fact]
    public void TheManagerSurvivesALoadAndTheNextLoadsManagerRemovesItself()
    {
        var first = Start(new Sound { name = "blip", clip = _blip });
        _host.RunFrames(1);

        AudioManager second = null!;
        _host.LoadScene(scene =>
        {
            second = scene.CreateObject("Audio").AddComponent<AudioManager>();
            second.sounds = [new Sound { name = "other", clip = _other }];
        });
        // The newcomer is expected to be gone after a frame, and the first manager to have moved
        // into the newly loaded scene with its own table intact.
        _host.RunFrames(1);

        Assert.True(second.Owner.IsDestroyed);
        Assert.False(first.Owner.IsDestroyed);
        Assert.Same(_host.ActiveScene, first.Scene);
        Assert.Same(first, AudioManager.Of(_host.ActiveScene!));
        first.Play("blip");
        Assert.Single(_speaker.Played);
    }

    [Fact]
    public void TheLibrarysTableHasAClipForEveryNameOnce()
    {
        var manager = Start(SoundLibrary.CreateSounds());
        string[] names = [SoundLibrary.Tap, SoundLibrary.Pop, SoundLibrary.Coin, SoundLibrary.TruckHorn,
            SoundLibrary.Whoosh, SoundLibrary.LevelUp, SoundLibrary.BuildComplete];

        foreach (string name in names)
            manager.Play(name);

        Assert.Equal(names, _speaker.Played.Select(v => v.Clip.Name));
        // Together with the ordered comparison above, equal lengths leave no room for an entry
        // that is missing from the list or present twice.
        Assert.Equal(names.Length, manager.sounds.Length);
        Assert.DoesNotContain(_host.LogSink.Messages, m => m.Contains("not found"));
    }

    private AudioManager Start(params Sound[] sounds) => Start(null, sounds);

    private AudioManager Start(MixerGroup? group, params Sound[] sounds)
    {
        AudioManager manager = null!;
        _host.LoadScene(scene =>
        {
            // The group and table are set inside the scene builder, so they are in place before
            // the first frame runs. The builder has run by the time LoadScene returns, which is
            // why the captured variable can be returned.
            manager = scene.CreateObject("Audio").AddComponent<AudioManager>();
            manager.mixerGroup = group;
            manager.sounds = sounds;
        });
        return manager;
    }
}
