using System.Globalization;
using Eggstack.Game.Save.Generations;

namespace Eggstack.Game.Save;

public sealed partial class SaveStore
{
    private const string SetAsideMarker = ".unreadable-";

    // An older-layout file whose record a landed generation has taken over.
    private const string RetiredMarker = ".before-generations-";

    private static Stream CreateTemporaryFile(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 4096, FileOptions.None);

    // The new content goes to a temporary file beside the record and reaches the disk before it
    // replaces the record in one rename, so a crash leaves either the old file or the new one.
    private void WriteReplacing(string path, byte[] content)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = _createTemporary(temporary))
            {
                stream.Write(content);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Moves an unreadable file to a new name beside the saves; null when it cannot be moved.</summary>
    private string? SetAside(string key, string path)
    {
        try
        {
            var target = UnusedSetAsidePath(path);
            File.Move(path, target, overwrite: false);
            _unresolved.Remove(key);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unresolved.Add(key);
            _log.Error($"Save \"{key}\" could not be set aside: {e.Message}");
            return null;
        }
    }

    /// <summary>Copies a generation's unusable record beside the saves, where rotation never removes it; null when it cannot.</summary>
    private string? CopyAside(string key, SaveGeneration generation)
    {
        try
        {
            var target = UnusedSetAsidePath(PathOf(key));
            File.Copy(generation.PathOf(key), target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Save \"{key}\" of {SaveGeneration.FolderName(generation.Number)} could not be copied aside: {e.Message}");
            return null;
        }
    }

    private string UnusedSetAsidePath(string path) => UnusedAsidePath(path, SetAsideMarker);

    private string UnusedAsidePath(string path, string marker)
    {
        var stamp = _clock.Now.ToString("yyyyMMdd'-'HHmmss", CultureInfo.InvariantCulture);
        var target = path + marker + stamp;
        // Never over an earlier file set aside: each one may be the only copy of someone's farm.
        for (var n = 2; File.Exists(target); n++)
            target = path + marker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    private void SetAsideBeforeOverwrite(string key, string path)
    {
        if (File.Exists(path) && SetAside(key, path) is null)
            throw new IOException($"Save \"{key}\" could not be read and cannot be set aside, so it is not overwritten");
        _unresolved.Remove(key);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next save of the key replaces it.
        }
    }
}
