using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene;

namespace Eggstack.Game.Save.Transfer;

/// <summary>
/// The farm and the data folder through the system clipboard, for the settings popup: the folder's
/// path and the whole farm as export text are copied to it, and a farm copied elsewhere is pasted
/// from it. A paste is checked whole before anything is written (<see cref="CheckPaste"/>), then
/// lands as a new generation the way an import does, keeping the farm before it, and the game scene
/// is loaded again so the pasted farm plays.
/// </summary>
public sealed class FarmClipboard : Component, ISceneService
{
    /// <summary>The designer values a pasted farm's records are checked against, as their owners check them when loading.</summary>
    public GameConfigs? configs;

    private const string NoClipboard = "there is no clipboard to use";

    private string? _checkedPaste;

    /// <summary>The data folder, where the saves live.</summary>
    public string DataDirectory => Services.App.DataDirectory;

    /// <summary>Puts the data folder's path on the clipboard; false when there is no clipboard.</summary>
    public bool CopyDataDirectory() => TrySetText(DataDirectory);

    /// <summary>
    /// Saves the farm as it is now and puts its export text on the clipboard; returns why it could
    /// not, or null when it did.
    /// </summary>
    public string? CopyFarm()
    {
        SaveSystem saves = SaveSystemOf();
        saves.SaveAll();
        try
        {
            return TrySetText(FarmTransfer.Export(saves.Store)) ? null : NoClipboard;
        }
        catch (Exception e) when (e is FarmTransferException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Checks the clipboard's text whole as a farm to paste, changing nothing; returns why it cannot
    /// be pasted, or null when it can, in which case <see cref="PasteCheckedFarm"/> lands it.
    /// </summary>
    public string? CheckPaste()
    {
        _checkedPaste = null;
        if (!Services.TryGet(out IClipboard? clipboard))
            return NoClipboard;
        string text = clipboard.GetText();
        if (string.IsNullOrWhiteSpace(text))
            return "the clipboard holds no text";
        try
        {
            FarmTransfer.Check(SaveSystemOf().Store, text, Rules().Problem);
        }
        catch (FarmTransferException e)
        {
            return e.Message;
        }
        _checkedPaste = text;
        return null;
    }

    /// <summary>
    /// Lands the farm that last passed <see cref="CheckPaste"/> as the newest generation, the farm of
    /// now saved and kept before it, and loads the game scene again to play it; returns why it could
    /// not, or null when the load has begun.
    /// </summary>
    public string? PasteCheckedFarm()
    {
        if (_checkedPaste is not { } text)
            return "there is no checked farm to paste";
        if (Services.Scenes.Pending is not null)
            return "the game is loading";
        _checkedPaste = null;
        SaveSystem saves = SaveSystemOf();
        // The farm of now is the one the import keeps to go back to.
        saves.SaveAll();
        try
        {
            FarmTransfer.Import(saves.Store, text, Rules().Problem);
        }
        catch (Exception e) when (e is FarmTransferException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        // Until the scene is replaced, a save would write the farm in memory over the pasted one.
        saves.StopSaving();
        Services.Scenes.LoadAsync(Scene.BuildIndex);
        return null;
    }

    private bool TrySetText(string text)
    {
        if (!Services.TryGet(out IClipboard? clipboard))
            return false;
        clipboard.SetText(text);
        return true;
    }

    private SavedRecordRules Rules() => new(
        configs ?? throw new InvalidOperationException($"{this} has no configs to check a pasted farm with."), Services.Clock.Now);

    private SaveSystem SaveSystemOf() =>
        Scene.Registry.Find<SaveSystem>() ?? throw new InvalidOperationException($"{this} needs a {nameof(SaveSystem)} in the scene.");
}
