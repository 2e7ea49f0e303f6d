namespace Eggstack.Game.Save;

/// <summary>A scene component that reads its own record when the save system loads everything at start.</summary>
public interface IKestrowLoad
{
    /// <summary>Reads the object's record if one exists; otherwise the object keeps its defaults.</summary>
    void Load();
}
