using Eggstack.Game.Save.Generations;

namespace Eggstack.Game.Save;

public sealed partial class SaveStore
{
    private readonly List<string> _damagedGenerations = [];

    // The generation being written while SaveGeneration runs; Save adds to it.
    private Dictionary<string, byte[]>? _writing;

    // Keys whose older-layout file was read over the generation this session.
    private readonly Dictionary<string, bool> _readsOlderLayout = new(StringComparer.Ordinal);

    private bool _sourceChosen;
    private SaveGeneration? _source;

    /// <summary>
    /// The generations that were newer than the one loading reads but did not read whole (each moved
    /// aside), with why; empty when the newest one read whole.
    /// </summary>
    public IReadOnlyList<string> DamagedGenerations
    {
        get
        {
            Source();
            return _damagedGenerations;
        }
    }

    /// <summary>The generation loading reads (the newest whole one); null while the saves are in the older layout.</summary>
    public SaveGeneration? CurrentGeneration => Source();

    /// <summary>
    /// Runs <paramref name="writeRecords"/>, whose <see cref="Save{T}"/> calls go into one new generation,
    /// then writes it all or nothing and makes it the one loading reads. A record not saved this time (its
    /// owner failed) keeps the content it had where loading read it.
    /// </summary>
    /// <exception cref="IOException">The generation could not be written; the previous one stays the newest.</exception>
    public SaveGeneration WriteGeneration(Action writeRecords)
    {
        var files = new Dictionary<string, byte[]>(CurrentRecordFiles(), StringComparer.Ordinal);
        _writing = files;
        try
        {
            writeRecords();
        }
        finally
        {
            _writing = null;
        }
        return Land(files, SaveManifest.SavedOrigin);
    }

    /// <summary>Writes <paramref name="files"/> (record files by key) as the next generation and makes it the one loading reads.</summary>
    public SaveGeneration Land(IReadOnlyDictionary<string, byte[]> files, string origin)
    {
        var generation = Generations.Write(files, origin);
        _source = generation;
        _sourceChosen = true;
        _readsOlderLayout.Clear();
        RetireOlderLayoutFiles();
        return generation;
    }

    /// <summary>The record files loading reads, by key: the current generation's, or the older layout's whole record files.</summary>
    public IReadOnlyDictionary<string, byte[]> CurrentRecordFiles()
    {
        var generation = Source();
        var files = new Dictionary<string, byte[]>(generation?.Files ?? new Dictionary<string, byte[]>(), StringComparer.Ordinal);
        if (!Directory.Exists(SavesDirectory))
            return files;
        foreach (var path in Directory.EnumerateFiles(SavesDirectory, "*" + Extension))
        {
            if (generation is not null && SourceFor(Path.GetFileNameWithoutExtension(path)) is not null)
                continue;
            try
            {
                var content = RecordFileCheck.ReadLimited(path);
                if (RecordFileCheck.Problem(content) is null)
                    files[Path.GetFileNameWithoutExtension(path)] = content;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                // Not a record anyone can load: it is set aside when its owner asks for it.
            }
        }
        return files;
    }

    /// <summary>
    /// The generation to read <paramref name="key"/> from; null to read the older layout's file instead,
    /// which happens while there is no generation, and for a file put there after the last generation
    /// landed (by hand, or by a tool that writes the older layout): every landing moves the older
    /// layout's files aside, so one that is there is the newer save of its record.
    /// The choice is made once per key, so a later read (after that file was set aside, say) does not
    /// bring the generation's record in beside the defaults its owner started from.
    /// </summary>
    private SaveGeneration? SourceFor(string key)
    {
        if (Source() is not { } generation)
            return null;
        if (!_readsOlderLayout.TryGetValue(key, out var older))
            _readsOlderLayout[key] = older = File.Exists(PathOf(key));
        return older ? null : generation;
    }

    // The landed generation holds what these files held; left in place they would be read over it at
    // the next start. Moved, never deleted: a player may still want them.
    private void RetireOlderLayoutFiles()
    {
        foreach (var path in Directory.EnumerateFiles(SavesDirectory, "*" + Extension))
        {
            try
            {
                File.Move(path, UnusedAsidePath(path, RetiredMarker), overwrite: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Save file {Path.GetFileName(path)} could not be moved aside after a save, so it will be read over the save at the next start: {e.Message}");
            }
        }
    }

    private SaveGeneration? Source()
    {
        if (_sourceChosen)
            return _source;
        _sourceChosen = true;
        _source = Generations.ReadNewest(_damagedGenerations);
        foreach (var damaged in _damagedGenerations)
            _log.Error($"Save generation {damaged}");
        if (_damagedGenerations.Count > 0)
        {
            _log.Warning(_source is null
                ? "No earlier save generation reads whole; the farm starts from the older save files, if any"
                : $"The farm is restored from the earlier save generation {SaveGeneration.FolderName(_source.Number)}");
        }
        return _source;
    }

    // After every save is deleted there is nothing to read.
    private void ForgetSource()
    {
        _source = null;
        _sourceChosen = true;
        _readsOlderLayout.Clear();
    }
}
