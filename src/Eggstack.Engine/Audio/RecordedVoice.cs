namespace Eggstack.Engine.Audio;

/// <summary>What a <see cref="RecordingAudioBackend"/> knows of one voice; volume and pitch follow later changes.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(AudioVoice voice, SoundClip clip, float volume, float pitch, bool loop)
    {
        Voice = voice;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        IsPlaying = true;
    }

    public AudioVoice Voice { get; }

    public SoundClip Clip { get; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; }

    public bool IsPlaying { get; internal set; }

    public override string ToString() => $"{Clip.Name} #{Voice.Id}{(IsPlaying ? "" : " (ended)")}";
}
