/*
 * Carries out a requested farm export, import or undo against the save store and turns the outcome
 * into an exit code. Null lets start-up go on, both when nothing was asked for and after a
 * successful import or undo; an export stops with 0, a handled failure with 1. Export is tested
 * before import, and import before undo; the error wording follows the same order.
 */
using Eggstack.Desktop.CommandLine;
using Eggstack.Desktop.Platform;
using Eggstack.Engine.Platform;
using Eggstack.Game.Save;
using Eggstack.Game.Scene;
using Eggstack.Game.Save.Generations;
using Eggstack.Game.Save.Transfer;

namespace Eggstack.Desktop.App;

/// <summary>Runs <c>--export</c>, <c>--import</c> and <c>--undo-import</c> on the data directory before any window opens.</summary>
internal static class SaveCommand
{
    /// <summary>The exit code to stop with, or null to go on and start the game.</summary>
    public static int? Run(DesktopOptions options, string dataDirectory)
    {
        if (options.ExportPath is null && options.ImportPath is null && !options.UndoImport)
            return null;
        var log = new DebugLog(new StderrLogSink(), keepEnabled: options.Verbose) { Enabled = options.Verbose };
        var clock = new SystemWallClock();
        var store = new SaveStore(dataDirectory, clock, log);
        try
        {
            if (options.ExportPath is { } exportPath)
            {
                // The export text is built before the file is opened, so a failed export leaves an
                // existing file at that path as it was.
                File.WriteAllText(exportPath, FarmTransfer.Export(store));
                Console.Out.WriteLine($"eggstack: the farm is written to {exportPath}.");
                return 0;
            }
            // The file is read before the import is called, so an oversized or unreadable one
            // fails with the store not yet handed over.
            SaveGeneration landed = options.ImportPath is { } importPath
                ? FarmTransfer.Import(store, ReadImport(importPath), new SavedRecordRules(GameConfigs.LoadShipped(), clock.Now).Problem)
                : FarmTransfer.UndoImport(store);
            Console.Out.WriteLine(options.UndoImport
                ? $"eggstack: the farm from before the import is back ({SaveGeneration.FolderName(landed.Number)})."
                : $"eggstack: the farm is imported as {SaveGeneration.FolderName(landed.Number)}; --undo-import brings back the one before.");
            return null;
        }
        catch (FarmTransferException e)
        {
            Console.Error.WriteLine($"eggstack: {Verb(options)} failed, nothing was changed: {e.Message.TrimEnd('.')}.");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An I/O error can strike partway through a write, so this message does not promise
            // that nothing changed.
            Console.Error.WriteLine($"eggstack: {Verb(options)} failed: {e.Message}");
            return 1;
        }
    }

    private static string ReadImport(string path)
    {
        var file = new FileInfo(path);
        // Checked before reading, so an oversized file is not loaded into memory. A missing file
        // passes and makes the read throw an IOException, which the caller reports.
        if (file.Exists && file.Length > FarmTransfer.MaxTextBytes)
            throw new FarmTransferException($"{path} is larger than an exported farm may be");
        return File.ReadAllText(path);
    }

    private static string Verb(DesktopOptions options) =>
        options.ExportPath is not null ? "export" : options.ImportPath is not null ? "import" : "undo of the import";
}
