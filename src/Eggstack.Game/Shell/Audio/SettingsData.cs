namespace Eggstack.Game.Shell.Audio;

/// <summary>The player's settings, saved under "settings".</summary>
public struct SettingsData
{
    public bool isSoundOn;

    public SettingsData(bool isSoundOn) => this.isSoundOn = isSoundOn;
}
