namespace Eggstack.Engine.Audio;

/// <summary>
/// Plays one clip at a time through a backend: the clip, its group, volume, pitch and looping.
/// Playing again starts the clip over. Volume and pitch changes reach a playing voice at once;
/// <see cref="Refresh"/> passes on changes made to the groups above.
/// </summary>
public sealed class SoundPlayer
{
    private readonly IAudioBackend _backend;
    private AudioVoice _voice;
    private float _sentVolume;
    private float _volume = 1f;
    private float _pitch = 1f;
    private SoundClip? _clip;

    /// <summary>A player with no clip, at full volume and normal pitch, playing through <paramref name="backend"/>.</summary>
    public SoundPlayer(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        _backend = backend;
    }

    /// <summary>What <see cref="Play"/> plays; putting in another clip stops the one playing.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip)
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>The group the sound goes through; null plays it at its own volume.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>Kept between 0 and 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A sound needs a volume, not NaN.");
            _volume = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Playback speed: 1 is as recorded, 2 an octave up. Above zero.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A sound's pitch is finite and above zero.");
            _pitch = value;
            if (IsPlaying)
                _backend.SetPitch(_voice, value);
        }
    }

    /// <summary>Whether the next <see cref="Play"/> repeats until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>True while this player's voice sounds.</summary>
    public bool IsPlaying => !_voice.IsNone && _backend.IsPlaying(_voice);

    /// <summary>The volume the voice plays at: <see cref="Volume"/> times the group's effective volume.</summary>
    public float EffectiveVolume => _volume * (Group?.EffectiveVolume ?? 1f);

    /// <summary>
    /// Starts the clip from its beginning, cutting off what this player was playing. A sound in a
    /// muted group still starts, silently, so unmuting lets it be heard. Without a clip, nothing.
    /// </summary>
    public void Play()
    {
        Stop();
        if (_clip is null)
            return;
        _sentVolume = EffectiveVolume;
        _voice = _backend.Play(_clip, _sentVolume, _pitch, Loop);
    }

    /// <summary>Stops the voice, if any; harmless when nothing plays.</summary>
    public void Stop()
    {
        if (_voice.IsNone)
            return;
        _backend.Stop(_voice);
        _voice = AudioVoice.None;
    }

    /// <summary>Passes a changed effective volume (a group's volume or mute) to the playing voice.</summary>
    public void Refresh()
    {
        float volume = EffectiveVolume;
        if (volume != _sentVolume && IsPlaying)
        {
            _backend.SetVolume(_voice, volume);
            _sentVolume = volume;
        }
    }
}
