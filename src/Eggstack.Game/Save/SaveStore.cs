using System.Text;
using System.Text.Json;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;
using Eggstack.Game.Save.Generations;
using Eggstack.Game.Save.Json;

namespace Eggstack.Game.Save;

/// <summary>
/// The save files of one data directory. Each record file holds the Base64 text of the record's compact
/// UTF-8 JSON. A save of everything lands as one generation folder (see <see cref="SaveGenerations"/>);
/// loading reads the newest generation that is whole, or, while there is none, the older layout of
/// one file per record at "saves/" + key + ".json" (<see cref="PathOf"/>). A file that cannot be read
/// is set aside, never deleted. Used on the main thread: saving and loading block the frame they happen in.
/// </summary>
public sealed partial class SaveStore
{
    /// <summary>The folder under the data directory that holds the saves.</summary>
    public const string SavesFolderName = "saves";

    private const string Extension = ".json";
    private const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IWallClock _clock;
    private readonly DebugLog _log;
    private readonly TimeZoneInfo _zone;
    private readonly Func<string, Stream> _createTemporary;

    // Keys whose unreadable file could not be set aside: saving over them would lose that file.
    private readonly HashSet<string> _unresolved = new(StringComparer.Ordinal);

    /// <param name="dataDirectory">The application's data directory; saves go to its "saves" folder.</param>
    /// <param name="clock">Names set-aside files after the moment they were found.</param>
    /// <param name="log">Where unreadable records are reported.</param>
    /// <param name="timeZone">The zone of local dates in records; the device's zone when null.</param>
    public SaveStore(string dataDirectory, IWallClock clock, DebugLog log, TimeZoneInfo? timeZone = null)
        : this(dataDirectory, clock, log, timeZone, CreateTemporaryFile)
    {
    }

    // Tests hand in a stream that fails part-way to show that a failed write leaves the old file.
    internal SaveStore(string dataDirectory, IWallClock clock, DebugLog log, TimeZoneInfo? timeZone, Func<string, Stream> createTemporary)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        DataDirectory = dataDirectory;
        SavesDirectory = Path.Combine(dataDirectory, SavesFolderName);
        _clock = clock;
        _log = log;
        _zone = timeZone ?? TimeZoneInfo.Local;
        _createTemporary = createTemporary;
        Generations = new SaveGenerations(SavesDirectory, clock);
    }

    /// <summary>The application's data directory.</summary>
    public string DataDirectory { get; }

    /// <summary>The folder holding the save files (data directory + "/saves").</summary>
    public string SavesDirectory { get; }

    /// <summary>The generation folders of <see cref="SavesDirectory"/>.</summary>
    public SaveGenerations Generations { get; }

    /// <summary>The file of <paramref name="key"/> in the older layout: data directory + "/saves/" + key + ".json".</summary>
    /// <exception cref="ArgumentException">The key is not a plain file name.</exception>
    public string PathOf(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (key is "." or ".." || key.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || key.Contains('/') || key.Contains('\\'))
            throw new ArgumentException($"Save key \"{key}\" must be a plain file name", nameof(key));
        return Path.Combine(SavesDirectory, key + Extension);
    }

    /// <summary>Whether there is a record of <paramref name="key"/> to load.</summary>
    public bool SaveExists(string key) =>
        SourceFor(key) is { } generation ? generation.Files.ContainsKey(key) : File.Exists(PathOf(key));

    /// <summary>
    /// Inside <see cref="WriteGeneration"/>, adds <paramref name="record"/> to the generation being written.
    /// Otherwise writes it as the file of <paramref name="key"/> in the older layout, replacing it whole
    /// (the "saves" folder is created when missing; a failing write throws and leaves the previous file).
    /// </summary>
    public void Save<T>(T record, string key) where T : struct
    {
        var path = PathOf(key);
        var text = Convert.ToBase64String(SaveJsonWriter.Write(record, _zone));
        if (_writing is not null)
        {
            _writing[key] = Encoding.ASCII.GetBytes(text);
            return;
        }
        Directory.CreateDirectory(SavesDirectory);
        if (_unresolved.Contains(key)) SetAsideBeforeOverwrite(key, path);
        WriteReplacing(path, Encoding.ASCII.GetBytes(text));
    }

    /// <summary>Reads the record of <paramref name="key"/>. Check <see cref="SaveExists"/> first, or use <see cref="TryLoad{T}"/>.</summary>
    /// <exception cref="FileNotFoundException">There is no file for the key.</exception>
    /// <exception cref="UnreadableSaveException">The file exists but is not a readable record; it has been set aside.</exception>
    public T Load<T>(string key) where T : struct
    {
        var path = PathOf(key);
        if (SourceFor(key) is { } generation)
        {
            if (!generation.Files.TryGetValue(key, out var content))
                throw new FileNotFoundException($"There is no save \"{key}\" in {SaveGeneration.FolderName(generation.Number)}", generation.PathOf(key));
            return DecodeOrCopyAside<T>(key, generation, content, out var loaded, problem: null) is { } unusable ? throw unusable : loaded;
        }
        if (!File.Exists(path)) throw new FileNotFoundException($"There is no save \"{key}\"", path);
        return ReadOrSetAside<T>(key, path, out var record, problem: null) is { } failure ? throw failure : record;
    }

    /// <summary>
    /// Reads the record of <paramref name="key"/> if there is one. A missing file gives false; an
    /// unreadable one is set aside, reported in the debug log, and also gives false, so the owner keeps
    /// its defaults and its next save does not overwrite anything worth keeping. A reason from the owner's
    /// own <paramref name="problem"/> check, for what the record cannot judge alone (designer values, the
    /// clock), makes the record unusable just as one from <see cref="ICheckedSaveRecord.Problem"/> does.
    /// </summary>
    public bool TryLoad<T>(string key, out T record, Func<T, string?>? problem = null) where T : struct
    {
        var path = PathOf(key);
        if (SourceFor(key) is { } generation)
        {
            record = default;
            return generation.Files.TryGetValue(key, out var content) && DecodeOrCopyAside(key, generation, content, out record, problem) is null;
        }
        try
        {
            if (File.Exists(path) && ReadOrSetAside(key, path, out record, problem) is null) return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Removed between the check and the read: missing after all.
        }

        record = default;
        return false;
    }

    /// <summary>Deletes the "saves" folder with everything in it, every generation and set-aside file included.</summary>
    public void DeleteAll()
    {
        if (Directory.Exists(SavesDirectory)) Directory.Delete(SavesDirectory, recursive: true);
        _unresolved.Clear();
        ForgetSource();
    }

    private UnreadableSaveException? ReadOrSetAside<T>(string key, string path, out T record, Func<T, string?>? problem) where T : struct =>
        DecodeOrSetAside(key, () => RecordFileCheck.ReadLimited(path), () => SetAside(key, path), out record, problem);

    // A record in a generation that fails its own checks is copied aside: the generation stays whole.
    private UnreadableSaveException? DecodeOrCopyAside<T>(string key, SaveGeneration generation, byte[] content, out T record, Func<T, string?>? problem) where T : struct =>
        DecodeOrSetAside(key, () => content, () => CopyAside(key, generation), out record, problem);

    private UnreadableSaveException? DecodeOrSetAside<T>(string key, Func<byte[]> read, Func<string?> setAside, out T record, Func<T, string?>? problem) where T : struct
    {
        record = default;
        string reason;
        Exception cause;
        try
        {
            record = (T)Decode(Encoding.ASCII.GetString(read()), typeof(T));
            if (problem?.Invoke(record) is { } ownerProblem) throw new JsonException(ownerProblem);
            _unresolved.Remove(key);
            return null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw; // gone between the check and the read: still simply missing
        }
        catch (InvalidDataException e)
        {
            (reason, cause) = (e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (reason, cause) = ("the file cannot be opened: " + e.Message, e);
        }
        catch (FormatException e)
        {
            (reason, cause) = ("not Base64 text", e);
        }
        catch (DecoderFallbackException e)
        {
            (reason, cause) = ("not UTF-8 text", e);
        }
        catch (JsonException e)
        {
            (reason, cause) = (e.Message, e);
        }

        var failure = new UnreadableSaveException(key, setAside(), reason, cause);
        _log.Error(failure.Message);
        return failure;
    }

    /// <summary>The record of type <paramref name="type"/> in a record file's text, its value checks passed.</summary>
    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="DecoderFallbackException">Not UTF-8.</exception>
    /// <exception cref="JsonException">Not the record, or its values fail its checks.</exception>
    internal object Decode(string base64, Type type)
    {
        ReadOnlySpan<byte> utf8 = Convert.FromBase64String(base64);
        StrictUtf8.GetCharCount(utf8); // throws on bytes that are not UTF-8
        if (utf8.StartsWith(StrictUtf8.Preamble)) utf8 = utf8[StrictUtf8.Preamble.Length..]; // a hand-edited file may carry one
        object record = SaveJsonReader.Read(utf8, type, _zone);
        if (record is ICheckedSaveRecord checkedRecord && checkedRecord.Problem() is { } problem)
            throw new JsonException(problem);
        return record;
    }
}
