namespace Eggstack.Game.Config;

/// <summary>A configuration asset that checks its own values once it has been read.</summary>
public interface IConfigAsset
{
    /// <summary>Checks every designer value, calling <paramref name="check"/> for each rule.</summary>
    void Validate(ConfigValidator check);
}
