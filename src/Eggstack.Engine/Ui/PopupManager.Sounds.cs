using Eggstack.Engine.Audio;

namespace Eggstack.Engine.Ui;

// The framework's own sounds, on a mixer group of their own so they can be muted together.
public sealed partial class PopupManager
{
    private readonly Dictionary<SoundClip, SoundPlayer> _players = [];
    private IAudioBackend? _backend;

    /// <summary>The group every framework sound plays through; muting it (or <see cref="SoundsMuted"/>) silences them.</summary>
    public MixerGroup Sounds { get; } = new("Popups");

    /// <summary>Whether the framework's sounds are muted; a sound already playing falls silent at once.</summary>
    public bool SoundsMuted
    {
        get => Sounds.IsMuted;
        set
        {
            Sounds.IsMuted = value;
            foreach (SoundPlayer player in _players.Values)
                player.Refresh();
        }
    }

    /// <summary>Played when a popup shows; none by default.</summary>
    public SoundClip? ShowSound { get; set; }

    /// <summary>Played when a popup hides; none by default.</summary>
    public SoundClip? HideSound { get; set; }

    /// <summary>Plays <paramref name="clip"/> as one of the framework's sounds; nothing while muted, for null, or while the manager is off.</summary>
    public void PlaySound(SoundClip? clip)
    {
        if (clip is null || SoundsMuted || !IsActiveAndEnabled)
            return;
        if (!_players.TryGetValue(clip, out SoundPlayer? player))
        {
            _backend ??= Services.TryGet(out IAudioBackend? backend) ? backend : new SilentAudioBackend();
            player = new SoundPlayer(_backend) { Clip = clip, Group = Sounds };
            _players.Add(clip, player);
        }
        player.Play();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        foreach (SoundPlayer player in _players.Values)
            player.Stop();
    }
}
