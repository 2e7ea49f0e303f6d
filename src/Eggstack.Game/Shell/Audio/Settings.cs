using Eggstack.Engine.Audio;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Save;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// The player's one setting, sound on or off, saved under "settings" by the save system's save-all
/// (at pause and quit). The background music and the popup framework's sounds follow it from the
/// first frame; so does the <see cref="AudioManager"/>'s table, so that "off" is silence.
/// </summary>
public sealed class Settings : Component, ISceneService, IKestrowLoad, IKestrowSave
{
    /// <summary>The key of the settings record.</summary>
    public const string SaveKey = "settings";

    /// <summary>The background music (a looping source).</summary>
    public SoundEmitter? audioSource;

    /// <summary>True for a new player.</summary>
    public bool IsSoundOn { get; private set; } = true;

    /// <summary>Flips the setting: the music stops, or starts again from its beginning, and the other sounds follow.</summary>
    public void ToggleSound()
    {
        bool wasOn = IsSoundOn;
        IsSoundOn = !IsSoundOn;
        if (wasOn)
            audioSource?.Stop();
        else
            audioSource?.Play();
        MuteOtherSounds(!IsSoundOn);
    }

    public void Load()
    {
        if (SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out SettingsData record))
            IsSoundOn = record.isSoundOn;
    }

    public void Save() => SaveSystem.StoreOf(Scene).Save(new SettingsData(IsSoundOn), SaveKey);

    protected override void OnFirstFrame() => PlayMusic();

    private void PlayMusic()
    {
        if (IsSoundOn)
            audioSource?.Play();
        else
            audioSource?.Stop();
        MuteOtherSounds(!IsSoundOn);
    }

    private void MuteOtherSounds(bool muted)
    {
        foreach (PopupManager popups in Scene.FindObjectsOfType<PopupManager>())
            popups.SoundsMuted = muted;
        if (AudioManager.Of(Scene) is { } table)
            table.IsMuted = muted;
    }
}
