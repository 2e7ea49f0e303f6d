using Eggstack.Engine.Audio;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// The game's table of named sound effects. One manager serves the running game: it survives scene
/// loads, and a manager brought in by a later load of the scene removes itself. The manager is kept
/// with the host's services rather than in a static field, so games side by side (tests) each have theirs.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The group every sound of the table plays through; the manager makes one when none is set.</summary>
    public MixerGroup? mixerGroup;

    public Sound[] sounds = [];

    /// <summary>The manager of the game <paramref name="scene"/> belongs to, if one is running.</summary>
    public static AudioManager? Of(SceneGraph scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Services.TryGet(out AudioManager? manager) && !manager.Owner.IsDestroyed && !manager.Owner.IsDestroyPending
            ? manager
            : null;
    }

    /// <summary>Silences the whole table (sounds still start, unheard); the settings switch it with the sound.</summary>
    public bool IsMuted
    {
        get => mixerGroup?.IsMuted ?? false;
        set
        {
            mixerGroup ??= new MixerGroup("Effects");
            mixerGroup.IsMuted = value;
        }
    }

    /// <summary>
    /// Plays the first entry called exactly <paramref name="sound"/> from its start, at its volume and
    /// pitch each varied by up to half their variance either way. An unknown name is logged and plays nothing.
    /// </summary>
    public void Play(string sound)
    {
        Sound? entry = Array.Find(sounds, s => s.name == sound);
        if (entry is null)
        {
            Services.Log.Warning("Sound: " + sound + " not found!");
            return;
        }
        if (entry.Source is not { } source)
            return;
        source.Volume = entry.volume * (1f + Spread(entry.volumeVariance));
        source.Pitch = entry.pitch * (1f + Spread(entry.pitchVariance));
        source.Play();
    }

    protected override void OnCreated()
    {
        if (Of(Scene) is { } earlier && earlier != this)
        {
            Scene.Destroy(Owner);
            return;
        }
        Services.Register(this);
        if (Owner.Parent is null)
            Scene.KeepAcrossLoads(Owner);
        else
            Services.Log.Warning($"{this} is not on a root object, so it ends with its scene.");

        mixerGroup ??= new MixerGroup("Effects");
        foreach (Sound entry in sounds)
        {
            var source = Owner.AddComponent<SoundEmitter>();
            source.Clip = entry.clip;
            source.Loop = entry.loop;
            source.Group = mixerGroup;
            entry.Source = source;
        }
    }

    private float Spread(float variance) => Services.Random.Range(-variance * 0.5f, variance * 0.5f);
}
