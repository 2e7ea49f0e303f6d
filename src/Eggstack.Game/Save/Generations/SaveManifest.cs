using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Eggstack.Game.Save.Generations;

/// <summary>
/// The small file that makes a generation folder whole: its number, when and by what it was written,
/// and each record file's key, size and SHA-256. Plain JSON, so a person can read it.
/// </summary>
public sealed record SaveManifest(long Number, DateTime Written, string Origin, IReadOnlyList<SaveManifest.Entry> Entries)
{
    public const string FileName = "manifest.json";
    public const string RecordExtension = ".json";
    public const string SavedOrigin = "save";
    public const string ImportedOrigin = "import";
    public const string UndoneImportOrigin = "undo-import";

    /// <summary>One record file of the generation.</summary>
    public sealed record Entry(string Key, long Size, string Sha256);

    /// <summary>The manifest of <paramref name="files"/>, checksums worked out here.</summary>
    public static SaveManifest Describe(long number, DateTime written, string origin, IReadOnlyDictionary<string, byte[]> files) =>
        new(number, written, origin, files.OrderBy(f => f.Key, StringComparer.Ordinal)
            .Select(f => new Entry(f.Key, f.Value.Length, Checksum(f.Value))).ToArray());

    /// <summary>Lower-case hex SHA-256 of <paramref name="content"/>.</summary>
    public static string Checksum(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("generation", Number);
            json.WriteString("written", Written.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("origin", Origin);
            json.WriteStartArray("files");
            foreach (var entry in Entries)
            {
                json.WriteStartObject();
                json.WriteString("key", entry.Key);
                json.WriteNumber("size", entry.Size);
                json.WriteString("sha256", entry.Sha256);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a manifest.</summary>
    /// <exception cref="FormatException">It is not a manifest.</exception>
    public static SaveManifest Parse(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            var root = document.RootElement;
            var entries = root.GetProperty("files").EnumerateArray()
                .Select(e => new Entry(e.GetProperty("key").GetString() ?? "", e.GetProperty("size").GetInt64(), e.GetProperty("sha256").GetString() ?? ""))
                .ToArray();
            var written = DateTime.Parse(root.GetProperty("written").GetString() ?? "", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            return new SaveManifest(root.GetProperty("generation").GetInt64(), written, root.GetProperty("origin").GetString() ?? "", entries);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new FormatException("the manifest is not readable: " + e.Message, e);
        }
    }
}
