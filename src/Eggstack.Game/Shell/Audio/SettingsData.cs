using Eggstack.Game.Save;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// The player's settings, saved under "settings". The first records held only <see cref="isSoundOn"/>
/// and no <see cref="version"/> (read as 0): such a record sets the effects and the music alike.
/// <see cref="isSoundOn"/> is still written (on while either sound is), so an older game reading a
/// newer record keeps the player's sound as well as it can.
/// </summary>
public struct SettingsData : ICheckedSaveRecord
{
    /// <summary>The version this game writes; records before the separate sounds have none.</summary>
    public const int CurrentVersion = 1;

    public bool isSoundOn;
    public int version;
    public bool isEffectsOn;
    public bool isMusicOn;
    public bool isLowCpuOn;

    public SettingsData(bool isSoundOn) => this.isSoundOn = isSoundOn;

    public SettingsData(bool isEffectsOn, bool isMusicOn, bool isLowCpuOn)
    {
        isSoundOn = isEffectsOn || isMusicOn;
        version = CurrentVersion;
        this.isEffectsOn = isEffectsOn;
        this.isMusicOn = isMusicOn;
        this.isLowCpuOn = isLowCpuOn;
    }

    /// <summary>Whether the sound effects are on, for a record of any version.</summary>
    public readonly bool EffectsOn => version == 0 ? isSoundOn : isEffectsOn;

    /// <summary>Whether the music is on, for a record of any version.</summary>
    public readonly bool MusicOn => version == 0 ? isSoundOn : isMusicOn;

    // A later game's record may mean its fields differently: better the defaults than a guess.
    public readonly string? Problem() =>
        version is < 0 or > CurrentVersion ? $"version: {version} is not one this game reads (0 to {CurrentVersion})" : null;
}
