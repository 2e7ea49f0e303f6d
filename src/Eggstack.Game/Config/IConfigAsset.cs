namespace Eggstack.Game.Config;

/// <summary>
/// A configuration asset that checks its own values once it has been read. Its fields hold no
/// defaults: the loader requires every one of them in the file (text and lists start out empty only
/// because they may not be null).
/// </summary>
public interface IConfigAsset
{
    /// <summary>Checks every designer value, calling <paramref name="check"/> for each rule.</summary>
    void Validate(ConfigValidator check);
}
