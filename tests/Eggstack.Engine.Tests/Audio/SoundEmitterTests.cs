/*
 * Tests the sound component inside a running scene: which backend it plays on, when mixer changes
 * reach its voice, and when it falls silent. The constructor registers a recording backend with
 * the host's services and then loads an empty scene. Speaker creates a looping emitter at volume
 * 0.5 in the Master group, and the tests read the voices that the backend recorded. One test uses
 * a host of its own with no backend registered.
 */
using Eggstack.Engine.Audio;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Audio;

public sealed class SoundEmitterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _backend = new();
    private readonly MixerGroup _master = new("Master");
    private readonly SceneGraph _scene;

    public SoundEmitterTests()
    {
        _host.Services.Register<IAudioBackend>(_backend);
        _scene = _host.LoadScene(_ => { });
    }

    public void Dispose() => _host.Dispose();

    private SoundEmitter Speaker(string name = "speaker")
    {
        var template = new SceneTemplate(name, o =>
        {
            SoundEmitter emitter = o.AddComponent<SoundEmitter>();
            emitter.Clip = AudioFixtures.Music;
            emitter.Loop = true;
            emitter.Volume = 0.5f;
            emitter.Group = _master;
        });
        // The template has just added the emitter, so the lookup finds it.
        return _scene.Instantiate(template).GetComponent<SoundEmitter>()!;
    }

    [Fact]
    public void PlaysOnTheHostsBackendWithSettingsMadeInTheTemplate()
    {
        SoundEmitter speaker = Speaker();

        speaker.Play();

        RecordedVoice voice = Assert.Single(_backend.Played);
        Assert.Same(AudioFixtures.Music, voice.Clip);
        Assert.True(voice.Loop);
        // The emitter's 0.5 times the master's untouched volume of 1.
        Assert.Equal(0.5f, voice.Volume);
        Assert.True(speaker.IsPlaying);
    }

    [Fact]
    public void GroupChangesReachThePlayingVoiceAfterTheFrame()
    {
        SoundEmitter speaker = Speaker();
        speaker.Play();

        _master.IsMuted = true;
        // The voice follows its groups once a frame, so a mixer change needs a frame before the
        // backend shows it.
        _host.RunFrames(1);
        Assert.Equal(0f, _backend.Played[0].Volume);

        _master.IsMuted = false;
        _master.Volume = 0.5f;
        _host.RunFrames(1);
        // The same voice is adjusted in place, not started again: 0.5 from the emitter × 0.5 from
        // the master = 0.25.
        Assert.Equal(0.25f, _backend.Played[0].Volume);
    }

    /// <summary>
    /// Three ways for an emitter to stop being active; "destroy" is handled by the default branch
    /// of the switch below.
    /// </summary>
    public static TheoryData<string> Silencings => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(Silencings))]
    public void FallsSilentWhenItStopsBeingActive(string silencing)
    {
        SoundEmitter speaker = Speaker();
        speaker.Play();

        switch (silencing)
        {
            case "disable":
                speaker.IsEnabled = false;
                break;
            case "deactivate":
                speaker.Owner.SetActive(false);
                break;
            default:
                _scene.Destroy(speaker.Owner);
                break;
        }
        // Destruction is carried out at the end of a frame, so one has to run before the voice is
        // checked.
        _host.RunFrames(1);

        Assert.Empty(_backend.Playing);
        // Has to work on a destroyed emitter too, since the variable still refers to it.
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void WithoutABackendItPlaysSilentlyWithoutFailing()
    {
        // A separate host, because the shared one already has the recording backend registered.
        using var host = new HeadlessHost();
        SoundEmitter speaker = host.LoadScene(_ => { }).CreateObject("speaker").AddComponent<SoundEmitter>();
        speaker.Clip = AudioFixtures.Music;
        speaker.Loop = true;

        speaker.Play();
        host.RunFrames(2);

        // The loop counts as playing although nothing is heard; it takes Stop to end it.
        Assert.True(speaker.IsPlaying);
        speaker.Stop();
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void UntouchedEmitterIsNotPlaying()
    {
        SoundEmitter speaker = _scene.CreateObject("quiet").AddComponent<SoundEmitter>();

        // Stop before any Play must neither fail nor start a voice.
        speaker.Stop();

        Assert.False(speaker.IsPlaying);
        Assert.Empty(_backend.Played);
    }
}
