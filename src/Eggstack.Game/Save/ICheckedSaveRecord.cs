namespace Eggstack.Game.Save;

/// <summary>
/// A save record that can be read yet still be unusable, such as a farm level outside the game's
/// tables. Such a record counts as unreadable: its file is set aside and the owner keeps its defaults.
/// </summary>
public interface ICheckedSaveRecord
{
    /// <summary>Why the record cannot be used, naming the member; null when it can.</summary>
    string? Problem();
}
