namespace Eggstack.Engine.Audio;

/// <summary>
/// The sound output of the machine. Desktop implements it over its sound device, the
/// <see cref="SilentAudioBackend"/> stands in where there is none, tests record with
/// <see cref="RecordingAudioBackend"/>. Calls about a voice that has ended are harmless.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when nothing can be heard (no sound device).</summary>
    bool HasDevice { get; }

    /// <summary>
    /// Starts <paramref name="clip"/> from its beginning on a new voice at <paramref name="volume"/>
    /// (0 to 1) and <paramref name="pitch"/> (1 is normal speed), repeating while <paramref name="loop"/>.
    /// </summary>
    AudioVoice Play(SoundClip clip, float volume, float pitch, bool loop);

    /// <summary>Silences the voice; it cannot be resumed.</summary>
    void Stop(AudioVoice voice);

    /// <summary>True while the voice sounds: a looping voice until stopped, a single play until its end.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Changes the volume of a voice while it plays.</summary>
    void SetVolume(AudioVoice voice, float volume);

    /// <summary>Changes the pitch of a voice while it plays.</summary>
    void SetPitch(AudioVoice voice, float pitch);
}
