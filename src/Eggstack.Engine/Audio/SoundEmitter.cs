using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Audio;

/// <summary>
/// An object's sound: a <see cref="SoundPlayer"/> on the host's <see cref="IAudioBackend"/>
/// (silence when the host registered none). After each frame it passes mixer-group changes on
/// to its playing voice; it falls silent when disabled or when its object is deactivated or
/// destroyed. Settings may be made while a template is built.
/// </summary>
public sealed class SoundEmitter : Component
{
    private SoundPlayer? _player;

    private SoundPlayer Player => _player ??= new SoundPlayer(
        Services.TryGet(out IAudioBackend? backend) ? backend : new SilentAudioBackend());

    /// <inheritdoc cref="SoundPlayer.Clip"/>
    public SoundClip? Clip
    {
        get => Player.Clip;
        set => Player.Clip = value;
    }

    /// <inheritdoc cref="SoundPlayer.Group"/>
    public MixerGroup? Group
    {
        get => Player.Group;
        set => Player.Group = value;
    }

    /// <inheritdoc cref="SoundPlayer.Volume"/>
    public float Volume
    {
        get => Player.Volume;
        set => Player.Volume = value;
    }

    /// <inheritdoc cref="SoundPlayer.Pitch"/>
    public float Pitch
    {
        get => Player.Pitch;
        set => Player.Pitch = value;
    }

    /// <inheritdoc cref="SoundPlayer.Loop"/>
    public bool Loop
    {
        get => Player.Loop;
        set => Player.Loop = value;
    }

    /// <inheritdoc cref="SoundPlayer.IsPlaying"/>
    public bool IsPlaying => _player?.IsPlaying ?? false;

    /// <inheritdoc cref="SoundPlayer.Play"/>
    public void Play() => Player.Play();

    /// <inheritdoc cref="SoundPlayer.Stop"/>
    public void Stop() => _player?.Stop();

    /// <inheritdoc />
    protected override void OnAfterFrame() => _player?.Refresh();

    /// <inheritdoc />
    protected override void OnDisabled() => _player?.Stop();
}
