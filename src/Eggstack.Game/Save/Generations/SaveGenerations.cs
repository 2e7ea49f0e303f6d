using System.Globalization;
using System.Text.RegularExpressions;
using Eggstack.Engine.Time;

namespace Eggstack.Game.Save.Generations;

/// <summary>
/// The generation folders of the saves folder. A save-all is written into "gNNNNNN.partial", each file
/// and the folder flushed, then renamed to "gNNNNNN" in one step, so a folder with a generation's name
/// holds all of its records or it is damaged; a crash mid-write leaves only a ".partial" folder, which
/// is never read. The newest <see cref="Kept"/> generations are kept (and the one an import replaced);
/// a damaged one is renamed aside, never deleted.
/// </summary>
public sealed partial class SaveGenerations
{
    /// <summary>How many complete generations stay after a new one lands.</summary>
    public const int Kept = 3;

    public const string PartialSuffix = ".partial";
    public const string DamagedMarker = ".damaged-";

    // Holds the number of the generation an import replaced, so that --undo-import can bring it back.
    private const string BeforeImportFileName = "before-import";

    private readonly string _saves;
    private readonly IWallClock _clock;

    public SaveGenerations(string savesDirectory, IWallClock clock)
    {
        _saves = savesDirectory;
        _clock = clock;
    }

    /// <summary>The numbers of the folders named as complete generations, newest first.</summary>
    public IReadOnlyList<long> CompleteNumbers() => Numbers(CompleteName()).OrderDescending().ToArray();

    /// <summary>The generation an import replaced, while it can still be brought back.</summary>
    public long? BeforeImport
    {
        get
        {
            string path = Path.Combine(_saves, BeforeImportFileName);
            return File.Exists(path) && long.TryParse(File.ReadAllText(path), NumberStyles.None, CultureInfo.InvariantCulture, out long number)
                ? number
                : null;
        }
        set
        {
            string path = Path.Combine(_saves, BeforeImportFileName);
            if (value is { } number)
                File.WriteAllText(path, number.ToString(CultureInfo.InvariantCulture));
            else
                File.Delete(path);
        }
    }

    /// <summary>
    /// The newest generation that reads whole. Each newer one that does not is renamed aside, and
    /// why is added to <paramref name="damaged"/>. Null when none reads (or there is none).
    /// </summary>
    public SaveGeneration? ReadNewest(List<string> damaged)
    {
        foreach (long number in CompleteNumbers())
        {
            string folder = Path.Combine(_saves, SaveGeneration.FolderName(number));
            try
            {
                return Read(number);
            }
            catch (Exception e) when (e is InvalidDataException or FormatException or IOException or UnauthorizedAccessException)
            {
                string? aside = SetAside(folder);
                damaged.Add($"{SaveGeneration.FolderName(number)} ({e.Message}) " +
                            (aside is null ? "could not be moved aside" : "moved aside as " + Path.GetFileName(aside)));
            }
        }
        return null;
    }

    /// <summary>Reads generation <paramref name="number"/> whole.</summary>
    /// <exception cref="InvalidDataException">It is not whole: a file is missing, of the wrong size or checksum, or not a record file.</exception>
    public SaveGeneration Read(long number)
    {
        string folder = Path.Combine(_saves, SaveGeneration.FolderName(number));
        string manifestPath = Path.Combine(folder, SaveManifest.FileName);
        if (!File.Exists(manifestPath))
            throw new InvalidDataException("its manifest is missing");
        var manifest = SaveManifest.Parse(RecordFileCheck.ReadLimited(manifestPath));
        if (manifest.Number != number)
            throw new InvalidDataException($"its manifest names generation {manifest.Number}");

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var entry in manifest.Entries)
        {
            string path = Path.Combine(folder, entry.Key + SaveManifest.RecordExtension);
            if (!File.Exists(path))
                throw new InvalidDataException($"\"{entry.Key}\" is missing");
            byte[] content = RecordFileCheck.ReadLimited(path);
            if (content.LongLength != entry.Size)
                throw new InvalidDataException($"\"{entry.Key}\" has {content.LongLength} bytes, not {entry.Size}");
            if (SaveManifest.Checksum(content) != entry.Sha256)
                throw new InvalidDataException($"\"{entry.Key}\" does not match its checksum");
            if (RecordFileCheck.Problem(content) is { } problem)
                throw new InvalidDataException($"\"{entry.Key}\" is {problem}");
            files[entry.Key] = content;
        }
        return new SaveGeneration(number, folder, manifest.Origin, files);
    }

    /// <summary>
    /// Writes <paramref name="files"/> as the next generation, all or nothing, then removes generations
    /// beyond the newest <see cref="Kept"/> and any leftover partial folders.
    /// </summary>
    public SaveGeneration Write(IReadOnlyDictionary<string, byte[]> files, string origin)
    {
        Directory.CreateDirectory(_saves);
        long number = NextNumber();
        string final = Path.Combine(_saves, SaveGeneration.FolderName(number));
        string partial = final + PartialSuffix;
        Directory.CreateDirectory(partial);
        try
        {
            foreach (var (key, content) in files)
                WriteFlushed(Path.Combine(partial, key + SaveManifest.RecordExtension), content);
            // The manifest goes last: a folder without it was never finished.
            WriteFlushed(Path.Combine(partial, SaveManifest.FileName), SaveManifest.Describe(number, _clock.Now, origin, files).ToBytes());
            DirectoryFlush.Flush(partial);
            Directory.Move(partial, final);
            DirectoryFlush.Flush(_saves);
        }
        catch
        {
            TryDeleteFolder(partial);
            throw;
        }

        RemoveOld(number);
        return new SaveGeneration(number, final, origin, files);
    }

    private void RemoveOld(long newest)
    {
        long? pinned = BeforeImport;
        foreach (long number in CompleteNumbers().Skip(Kept).Where(n => n != pinned))
            TryDeleteFolder(Path.Combine(_saves, SaveGeneration.FolderName(number)));
        // Partial folders are writes that never finished; the generation just written supersedes them.
        foreach (long number in Numbers(PartialName()).Where(n => n < newest))
            TryDeleteFolder(Path.Combine(_saves, SaveGeneration.FolderName(number) + PartialSuffix));
    }

    private long NextNumber() => Numbers(AnyGenerationName()).DefaultIfEmpty(0).Max() + 1;

    private IEnumerable<long> Numbers(Regex name)
    {
        if (!Directory.Exists(_saves))
            yield break;
        foreach (string folder in Directory.EnumerateDirectories(_saves))
        {
            var match = name.Match(Path.GetFileName(folder));
            if (match.Success && long.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out long number))
                yield return number;
        }
    }

    private string? SetAside(string folder)
    {
        string stamp = _clock.Now.ToString("yyyyMMdd'-'HHmmss", CultureInfo.InvariantCulture);
        string target = folder + DamagedMarker + stamp;
        for (int n = 2; Directory.Exists(target); n++)
            target = folder + DamagedMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            Directory.Move(folder, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void WriteFlushed(string path, byte[] content)
    {
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save to remove; it is never read.
        }
    }

    [GeneratedRegex(@"^g(\d{6,})$")]
    private static partial Regex CompleteName();

    [GeneratedRegex(@"^g(\d{6,})\.partial$")]
    private static partial Regex PartialName();

    // Damaged and partial folders count too, so a new generation never takes a number already used.
    [GeneratedRegex(@"^g(\d{6,})")]
    private static partial Regex AnyGenerationName();
}
