using Eggstack.Engine.Audio;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// One entry of the <see cref="AudioManager"/>'s sound table: a clip played by name, each time
/// at a volume and pitch varied a little around its own, so repeats never sound mechanical.
/// </summary>
public sealed class Sound
{
    /// <summary>The key the sound is played by.</summary>
    public string name = "";

    public SoundClip? clip;

    public float volume = 0.75f;

    /// <summary>The whole spread of the volume's variation, as a share of <see cref="volume"/>.</summary>
    public float volumeVariance = 0.1f;

    public float pitch = 1f;

    /// <summary>The whole spread of the pitch's variation, as a share of <see cref="pitch"/>.</summary>
    public float pitchVariance = 0.1f;

    public bool loop;

    /// <summary>The source made for this entry when its manager was created; null before.</summary>
    public SoundEmitter? Source { get; internal set; }

    public override string ToString() => name;
}
