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

    /// <summary>The handle the backend returned.</summary>
    public AudioVoice Voice { get; }

    /// <summary>The clip played.</summary>
    public SoundClip Clip { get; }

    /// <summary>The volume asked for, last change included.</summary>
    public float Volume { get; internal set; }

    /// <summary>The pitch asked for, last change included.</summary>
    public float Pitch { get; internal set; }

    /// <summary>Whether the voice was asked to repeat.</summary>
    public bool Loop { get; }

    /// <summary>False once stopped.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>The clip's name and the voice's id, marked "(ended)" once stopped, for test failures.</summary>
    public override string ToString() => $"{Clip.Name} #{Voice.Id}{(IsPlaying ? "" : " (ended)")}";
}
