using Eggstack.Engine.Audio;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Shell.Audio;

/// <summary>How the scene puts the game's sound on its objects, with the synthesised library and one mixer.</summary>
public static class GameAudio
{
    /// <summary>The music's level under the effects.</summary>
    public const float MusicVolume = 0.45f;

    /// <summary>Adds the <see cref="AudioManager"/> with the library's sound table on the mixer's effects (put it on a root object of its own).</summary>
    public static AudioManager AddAudioManager(SceneObject target, GameMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(mixer);
        var manager = target.AddComponent<AudioManager>();
        manager.mixerGroup = mixer.Effects;
        manager.sounds = SoundLibrary.CreateSounds();
        return manager;
    }

    /// <summary>
    /// Adds the <see cref="Settings"/> with the looping music on the mixer's music group, and the
    /// <see cref="SoundCues"/> that play the table at the game's moments, on one object of the game scene.
    /// </summary>
    public static Settings AddSettings(SceneObject target, GameMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(mixer);
        var music = target.AddComponent<SoundEmitter>();
        music.Clip = SoundLibrary.MusicLoop;
        music.Loop = true;
        music.Group = mixer.Music;
        music.Volume = MusicVolume;
        var settings = target.AddComponent<Settings>();
        settings.audioSource = music;
        target.AddComponent<SoundCues>();
        return settings;
    }
}
