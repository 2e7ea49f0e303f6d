using Eggstack.Engine.Audio;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Save;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// The player's settings, saved under "settings" by the save system's save-all: the sound effects
/// and the music, each on or off, and the low-CPU mode the desktop window slows its frames for.
/// The background music follows its setting from the first frame; the popup framework's sounds and
/// the <see cref="AudioManager"/>'s table follow the effects', so that "off" is silence.
/// </summary>
public sealed class Settings : Component, ISceneService, IKestrowLoad, IKestrowSave
{
    /// <summary>The key of the settings record.</summary>
    public const string SaveKey = "settings";

    /// <summary>The background music (a looping source).</summary>
    public SoundEmitter? audioSource;

    /// <summary>Raised after any setting changed, so the controls showing them can follow.</summary>
    public event Action? Changed;

    /// <summary>The sound effects (taps, coins, popups); on for a new player.</summary>
    public bool IsEffectsOn { get; private set; } = true;

    /// <summary>The background music; on for a new player.</summary>
    public bool IsMusicOn { get; private set; } = true;

    /// <summary>True while any sound is on: the speaker button shows this.</summary>
    public bool IsSoundOn => IsEffectsOn || IsMusicOn;

    /// <summary>Whether the window should draw fewer frames to spare the processor; off for a new player.</summary>
    public bool IsLowCpuOn { get; private set; }

    /// <summary>False where nothing can be heard: the sound settings then have nothing to switch on.</summary>
    public bool HasSoundDevice => Services.TryGet(out IAudioBackend? backend) && backend.HasDevice;

    /// <summary>Flips the sound as a whole: with anything on, both sounds go off; otherwise both come on.</summary>
    public void ToggleSound()
    {
        bool on = !IsSoundOn;
        SetSounds(on, on);
    }

    /// <summary>Switches the sound effects, the music staying as it is.</summary>
    public void SetEffectsOn(bool isOn) => SetSounds(isOn, IsMusicOn);

    /// <summary>Switches the music: it stops, or starts again from its beginning.</summary>
    public void SetMusicOn(bool isOn) => SetSounds(IsEffectsOn, isOn);

    /// <summary>Switches the low-CPU mode.</summary>
    public void SetLowCpuOn(bool isOn)
    {
        IsLowCpuOn = isOn;
        Changed?.Invoke();
    }

    public void Load()
    {
        if (!SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out SettingsData record))
            return;
        IsEffectsOn = record.EffectsOn;
        IsMusicOn = record.MusicOn;
        IsLowCpuOn = record.isLowCpuOn;
    }

    public void Save() => SaveSystem.StoreOf(Scene).Save(new SettingsData(IsEffectsOn, IsMusicOn, IsLowCpuOn), SaveKey);

    protected override void OnFirstFrame()
    {
        FollowMusic();
        MuteEffects(!IsEffectsOn);
    }

    private void SetSounds(bool effectsOn, bool musicOn)
    {
        // Only a change of the music's setting restarts it: switching the effects leaves the tune playing.
        bool musicChanged = musicOn != IsMusicOn;
        IsEffectsOn = effectsOn;
        IsMusicOn = musicOn;
        if (musicChanged)
            FollowMusic();
        MuteEffects(!IsEffectsOn);
        Changed?.Invoke();
    }

    private void FollowMusic()
    {
        if (IsMusicOn)
            audioSource?.Play();
        else
            audioSource?.Stop();
    }

    private void MuteEffects(bool muted)
    {
        foreach (PopupManager popups in Scene.FindObjectsOfType<PopupManager>())
            popups.SoundsMuted = muted;
        if (AudioManager.Of(Scene) is { } table)
            table.IsMuted = muted;
    }
}
