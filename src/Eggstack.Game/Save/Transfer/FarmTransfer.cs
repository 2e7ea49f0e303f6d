using System.Text;
using System.Text.Json;
using Eggstack.Game.Save.Generations;

namespace Eggstack.Game.Save.Transfer;

/// <summary>
/// The whole farm as one text, to copy it to another machine or keep it safe: Base64 of
/// <c>{"version":1,"records":{"farm":{...},...},"sha256":"..."}</c>, where the checksum is the SHA-256
/// of the records object's UTF-8 text exactly as written. An import is checked whole before anything
/// is written, lands as a new generation (the farm before it stays the previous one), and can be undone.
/// </summary>
public static class FarmTransfer
{
    public const int Version = 1;

    /// <summary>Far above every record at its own limit together; anything larger is not an export.</summary>
    public const long MaxTextBytes = 64 * 1024 * 1024;

    /// <summary>The text of the farm a start would load now.</summary>
    /// <exception cref="FarmTransferException">There is no farm to export, or a record of it cannot be read.</exception>
    public static string Export(SaveStore store)
    {
        var files = store.CurrentRecordFiles();
        if (files.Count == 0)
            throw new FarmTransferException($"there is no saved farm in {store.SavesDirectory} to export");

        using var records = new MemoryStream();
        using (var json = new Utf8JsonWriter(records))
        {
            json.WriteStartObject();
            foreach (var (key, content) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
            {
                json.WritePropertyName(key);
                json.WriteRawValue(RecordJson(content));
            }
            json.WriteEndObject();
        }

        using var whole = new MemoryStream();
        using (var json = new Utf8JsonWriter(whole))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WritePropertyName("records");
            json.WriteRawValue(records.ToArray());
            json.WriteString("sha256", SaveManifest.Checksum(records.ToArray()));
            json.WriteEndObject();
        }
        return Convert.ToBase64String(whole.ToArray());
    }

    /// <summary>
    /// Checks <paramref name="text"/> whole and returns its record files by key, as they would be saved.
    /// Each record must decode, pass its own checks and those of <paramref name="recordProblem"/> (the
    /// checks its owner makes with the designer values as it loads), given the key and the record.
    /// </summary>
    /// <exception cref="FarmTransferException">Why the text cannot be imported.</exception>
    public static IReadOnlyDictionary<string, byte[]> Check(SaveStore store, string text, Func<string, object, string?> recordProblem)
    {
        if (Encoding.UTF8.GetByteCount(text) > MaxTextBytes)
            throw new FarmTransferException($"the file is larger than the {MaxTextBytes / (1024 * 1024)} MiB an exported farm may take");
        byte[] utf8;
        try
        {
            utf8 = Convert.FromBase64String(text.Trim());
        }
        catch (FormatException e)
        {
            throw new FarmTransferException("the file is not an exported farm (not Base64 text)", e);
        }

        try
        {
            using var document = JsonDocument.Parse(utf8);
            var root = document.RootElement;
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int number))
                throw new FarmTransferException("the file is not an exported farm (it has no version)");
            if (number != Version)
                throw new FarmTransferException($"the file is an exported farm of version {number}; this game reads version {Version}");
            if (!root.TryGetProperty("records", out var records) || records.ValueKind != JsonValueKind.Object)
                throw new FarmTransferException("the file holds no records");
            string recordsText = records.GetRawText();
            if (!root.TryGetProperty("sha256", out var checksum) || checksum.GetString() != SaveManifest.Checksum(Encoding.UTF8.GetBytes(recordsText)))
                throw new FarmTransferException("the file is damaged: its checksum does not match its records");
            return CheckRecords(store, records, recordProblem);
        }
        catch (JsonException e)
        {
            throw new FarmTransferException("the file is not an exported farm (not JSON): " + e.Message, e);
        }
    }

    /// <summary>
    /// Checks <paramref name="text"/> and, only when it passes, writes it as the newest generation. The farm
    /// before it is kept, even by the rotation of old saves, until an undo or the next import.
    /// </summary>
    /// <exception cref="FarmTransferException">Why the text cannot be imported; nothing was changed.</exception>
    public static SaveGeneration Import(SaveStore store, string text, Func<string, object, string?> recordProblem)
    {
        var files = Check(store, text, recordProblem);
        // A farm still in the older layout becomes a generation first, so it is the one an undo brings back.
        var before = store.CurrentGeneration ?? (store.CurrentRecordFiles() is { Count: > 0 } older ? store.Land(older, SaveManifest.SavedOrigin) : null);
        store.Generations.BeforeImport = before?.Number;
        return store.Land(files, SaveManifest.ImportedOrigin);
    }

    /// <summary>Makes the farm from before the last import the newest generation again (the imported farm stays an older one).</summary>
    /// <exception cref="FarmTransferException">There is no import to undo, or the farm before it cannot be read.</exception>
    public static SaveGeneration UndoImport(SaveStore store)
    {
        var generations = store.Generations;
        SaveGeneration before;
        try
        {
            before = generations.BeforeImport is { } number
                ? generations.Read(number)
                : throw new FarmTransferException("there is no import to undo");
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or IOException)
        {
            throw new FarmTransferException("the farm from before the import cannot be read: " + e.Message, e);
        }
        var restored = store.Land(before.Files, SaveManifest.UndoneImportOrigin);
        generations.BeforeImport = null;
        return restored;
    }

    private static Dictionary<string, byte[]> CheckRecords(SaveStore store, JsonElement records, Func<string, object, string?> recordProblem)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var record in records.EnumerateObject())
        {
            if (!SaveRecordTypes.ByKey.TryGetValue(record.Name, out var type))
                throw new FarmTransferException($"the file holds a record \"{record.Name}\" this game does not know");
            string base64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(record.Value.GetRawText()));
            byte[] content = Encoding.ASCII.GetBytes(base64);
            if (content.LongLength > RecordFileCheck.MaxFileBytes)
                throw new FarmTransferException($"the record \"{record.Name}\" is {RecordFileCheck.TooLarge(content.LongLength)}");
            try
            {
                if (recordProblem(record.Name, store.Decode(base64, type)) is { } problem)
                    throw new JsonException(problem);
            }
            catch (JsonException e)
            {
                throw new FarmTransferException($"the record \"{record.Name}\" is not usable: {e.Message}", e);
            }
            files[record.Name] = content;
        }
        if (files.Count == 0)
            throw new FarmTransferException("the file holds no records");
        return files;
    }

    private static byte[] RecordJson(byte[] content)
    {
        byte[] utf8 = Convert.FromBase64String(Encoding.ASCII.GetString(content));
        ReadOnlySpan<byte> bom = Encoding.UTF8.Preamble;
        return utf8.AsSpan().StartsWith(bom) ? utf8[bom.Length..] : utf8;
    }
}
