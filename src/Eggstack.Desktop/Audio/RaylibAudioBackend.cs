using Eggstack.Engine.Audio;
using Raylib_cs;

namespace Eggstack.Desktop.Audio;

/// <summary>
/// The sound device through raylib. Each clip is loaded once as a sound; each voice plays on an alias
/// of it, so one clip can sound several times at once at its own volume and pitch. Raylib sounds
/// play once, so <see cref="Pump"/>, called every window frame, starts a looping voice over when it
/// ends and lets go of single plays that have finished. Main thread only.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<SoundClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private int _lastId;
    private bool _paused;

    private RaylibAudioBackend()
    {
    }

    /// <inheritdoc />
    public bool HasDevice => true;

    /// <summary>Opens the sound device; null when the machine has none that works (the device is then left closed).</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    /// <inheritdoc />
    public AudioVoice Play(SoundClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new AudioVoice(++_lastId);
        Sound source = SourceOf(clip);
        // A clip the device could not take plays as a voice that has already ended.
        if (!Raylib.IsSoundValid(source))
            return voice;
        Sound alias = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        if (!_paused)
            Raylib.PlaySound(alias);
        _voices.Add(voice.Id, new Voice(alias, loop) { Started = !_paused });
        return voice;
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice.Id, out Voice? playing))
            Release(playing.Alias);
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice) =>
        _voices.TryGetValue(voice.Id, out Voice? playing) && (playing.Loop || !playing.Started || IsSounding(playing.Alias));

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out Voice? playing))
            Raylib.SetSoundVolume(playing.Alias, volume);
    }

    /// <inheritdoc />
    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (_voices.TryGetValue(voice.Id, out Voice? playing))
            Raylib.SetSoundPitch(playing.Alias, pitch);
    }

    /// <summary>
    /// Once a window frame: starts ended looping voices over, lets go of ended single plays, and
    /// holds every voice while <paramref name="paused"/> (the minimised game), resuming them after.
    /// </summary>
    public void Pump(bool paused)
    {
        if (paused != _paused)
        {
            _paused = paused;
            foreach (Voice playing in _voices.Values)
            {
                if (paused)
                    Raylib.PauseSound(playing.Alias);
                else if (playing.Started)
                    Raylib.ResumeSound(playing.Alias);
                else
                {
                    Raylib.PlaySound(playing.Alias);
                    playing.Started = true;
                }
            }
        }
        if (_paused)
            return;

        foreach ((int id, Voice playing) in _voices)
        {
            if (IsSounding(playing.Alias))
                continue;
            if (playing.Loop)
                Raylib.PlaySound(playing.Alias);
            else
                _ended.Add(id);
        }
        foreach (int id in _ended)
            Stop(new AudioVoice(id));
        _ended.Clear();
    }

    /// <summary>Lets go of every voice and clip and closes the device.</summary>
    public void Dispose()
    {
        foreach (Voice playing in _voices.Values)
            Release(playing.Alias);
        _voices.Clear();
        foreach (Sound source in _clips.Values)
        {
            if (Raylib.IsSoundValid(source))
                Raylib.UnloadSound(source);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static bool IsSounding(Sound alias) => Raylib.IsSoundPlaying(alias);

    private static void Release(Sound alias)
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    private unsafe Sound SourceOf(SoundClip clip)
    {
        if (_clips.TryGetValue(clip, out Sound loaded))
            return loaded;
        Sound source = default;
        if (clip.SampleCount > 0)
        {
            short[] pcm = PcmConversion.ToPcm16(clip.Samples);
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                // The device copies the samples into its own format, so the array may go.
                source = Raylib.LoadSoundFromWave(wave);
            }
        }
        _clips.Add(clip, source);
        return source;
    }

    /// <summary>A voice: its alias, whether it repeats, and whether it has been started (a voice asked for while the game is held waits).</summary>
    private sealed class Voice(Sound alias, bool loop)
    {
        public Sound Alias { get; } = alias;

        public bool Loop { get; } = loop;

        public bool Started { get; set; }
    }
}
