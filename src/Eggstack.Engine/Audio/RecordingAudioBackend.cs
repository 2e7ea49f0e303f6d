namespace Eggstack.Engine.Audio;

/// <summary>
/// A backend for tests: remembers every voice it was asked to play, in order. No time passes in
/// here, so a voice plays until stopped; a test ends a single play by stopping its voice.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedVoice> _played = [];

    /// <inheritdoc />
    public bool HasDevice => true;

    /// <summary>Every voice started, first first.</summary>
    public IReadOnlyList<RecordedVoice> Played => _played;

    /// <summary>The voices still playing.</summary>
    public IEnumerable<RecordedVoice> Playing => _played.Where(v => v.IsPlaying);

    /// <inheritdoc />
    public AudioVoice Play(SoundClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new AudioVoice(_played.Count + 1);
        _played.Add(new RecordedVoice(voice, clip, volume, pitch, loop));
        return voice;
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice)
    {
        if (Find(voice) is { } recorded)
            recorded.IsPlaying = false;
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice) => Find(voice)?.IsPlaying ?? false;

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is { IsPlaying: true } recorded)
            recorded.Volume = volume;
    }

    /// <inheritdoc />
    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (Find(voice) is { IsPlaying: true } recorded)
            recorded.Pitch = pitch;
    }

    private RecordedVoice? Find(AudioVoice voice) =>
        voice.Id >= 1 && voice.Id <= _played.Count ? _played[voice.Id - 1] : null;
}
