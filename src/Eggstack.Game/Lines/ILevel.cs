namespace Eggstack.Game.Lines;

/// <summary>A level that rises: a production line's or the sales line's.</summary>
public interface ILevel
{
    delegate void LevelHandler(int level);

    /// <summary>Raised after the level has risen, with the new level.</summary>
    event LevelHandler? LeveledUp;

    int Current { get; }
}
