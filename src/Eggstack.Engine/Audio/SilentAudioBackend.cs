namespace Eggstack.Engine.Audio;

/// <summary>
/// The stand-in when the machine has no sound device: plays nothing and never fails. A looping
/// voice counts as playing until stopped, so code asking after its music sees what it asked for;
/// a single play is over at once, as nothing can be heard of it.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _looping = [];
    private int _lastId;

    /// <inheritdoc />
    public bool HasDevice => false;

    /// <inheritdoc />
    public AudioVoice Play(SoundClip clip, float volume, float pitch, bool loop)
    {
        var voice = new AudioVoice(++_lastId);
        if (loop)
            _looping.Add(voice.Id);
        return voice;
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice) => _looping.Remove(voice.Id);

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice) => _looping.Contains(voice.Id);

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
    }

    /// <inheritdoc />
    public void SetPitch(AudioVoice voice, float pitch)
    {
    }
}
