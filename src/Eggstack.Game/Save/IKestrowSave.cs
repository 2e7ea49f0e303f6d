namespace Eggstack.Game.Save;

/// <summary>A scene component that writes its own record when the save system saves everything.</summary>
public interface IKestrowSave
{
    /// <summary>Writes the object's record (usually through <see cref="SaveStore.Save{T}"/>).</summary>
    void Save();
}
