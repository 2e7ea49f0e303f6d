using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Eggstack.Game.Config;

/// <summary>
/// Reads configuration assets, <c>&lt;name&gt;.json</c> files of designer values, from one folder into
/// config classes (public fields under the names the designers write), then lets each asset check
/// itself. Every field must be written in the file, nested ones too: the classes hold no defaults,
/// so a file is the whole of what it tunes. Anything wrong stops start-up with a <see cref="ConfigException"/>.
/// </summary>
public sealed class ConfigLoader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would otherwise be ignored silently and its default used.
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <param name="configDirectory">The folder holding the assets; see <see cref="FindDirectory"/>.</param>
    public ConfigLoader(string configDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(configDirectory);
        ConfigDirectory = configDirectory;
    }

    /// <summary>The folder the assets are read from.</summary>
    public string ConfigDirectory { get; }

    /// <summary>
    /// The shipped assets folder: "assets/config" beside the program, or else the first such folder in a
    /// folder above it (a build output inside the source tree, as in tests).
    /// </summary>
    /// <exception cref="ConfigException">There is no such folder.</exception>
    public static string FindDirectory(string startDirectory)
    {
        for (var folder = new DirectoryInfo(startDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets", "config");
            if (Directory.Exists(candidate)) return candidate;
        }

        throw new ConfigException("assets/config", null, $"is not beside the program nor above it ({startDirectory})");
    }

    /// <summary>A loader for the assets shipped with the program (<see cref="FindDirectory"/> from <see cref="AppContext.BaseDirectory"/>).</summary>
    public static ConfigLoader ForProgram() => new(FindDirectory(AppContext.BaseDirectory));

    /// <summary>Reads and checks <c>&lt;name&gt;.json</c>.</summary>
    /// <param name="name">The asset name without extension, e.g. "farm".</param>
    /// <exception cref="ConfigException">The file is missing, not valid JSON, leaves out a field, holds a value of the wrong kind, or fails a check.</exception>
    public T Load<T>(string name) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var fileName = name + ".json";
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('/') || name.Contains('\\') || name is "." or "..")
            throw new ArgumentException($"Config name \"{name}\" must be a plain file name", nameof(name));

        var path = Path.Combine(ConfigDirectory, fileName);
        byte[] json;
        T? asset;
        try
        {
            json = File.ReadAllBytes(path);
            asset = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ConfigException(fileName, null, $"is missing (looked for {path})", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConfigException(fileName, null, $"cannot be read: {e.Message}", e);
        }
        catch (JsonException e)
        {
            throw new ConfigException(fileName, FieldOf(e.Path), Describe(e), e);
        }

        if (asset is null) throw new ConfigException(fileName, null, "holds null instead of an object");
        RequireEveryField(fileName, json, Options.GetTypeInfo(typeof(T)));
        if (asset is IConfigAsset checkable) checkable.Validate(new ConfigValidator(fileName));
        return asset;
    }

    // The file has been read, so it is valid JSON of the asset's shape; only fields left out remain to be found.
    private static void RequireEveryField(string fileName, byte[] json, JsonTypeInfo shape)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        RequireFields(fileName, document.RootElement, shape, "");
    }

    private static void RequireFields(string fileName, JsonElement value, JsonTypeInfo shape, string field)
    {
        switch (shape.Kind)
        {
            case JsonTypeInfoKind.Object when value.ValueKind == JsonValueKind.Object:
                // Fields the file cannot set (read-only views of the values) are not asked for.
                foreach (JsonPropertyInfo member in shape.Properties.Where(member => member.Set is not null))
                {
                    string memberField = field.Length == 0 ? member.Name : field + "." + member.Name;
                    if (!value.TryGetProperty(member.Name, out JsonElement memberValue))
                        throw new ConfigException(fileName, memberField, "is missing");
                    RequireFields(fileName, memberValue, Options.GetTypeInfo(member.PropertyType), memberField);
                }
                break;
            case JsonTypeInfoKind.Enumerable when value.ValueKind == JsonValueKind.Array:
                JsonTypeInfo element = Options.GetTypeInfo(shape.ElementType!);
                int index = 0;
                foreach (JsonElement item in value.EnumerateArray())
                    RequireFields(fileName, item, element, $"{field}[{index++}]");
                break;
            case JsonTypeInfoKind.Dictionary when value.ValueKind == JsonValueKind.Object:
                JsonTypeInfo entry = Options.GetTypeInfo(shape.ElementType!);
                foreach (JsonProperty item in value.EnumerateObject())
                    RequireFields(fileName, item.Value, entry, $"{field}[\"{item.Name}\"]");
                break;
        }
    }

    // "$.kinds[2].speed" → "kinds[2].speed"; the root itself names no field.
    private static string? FieldOf(string? jsonPath) =>
        jsonPath is null or "$" ? null : jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');

    private static string Describe(JsonException e)
    {
        var where = e.LineNumber is { } line ? $" (line {line + 1})" : "";
        // The serializer's own text ends with its path and position, which the message already gives.
        var text = e.Message;
        var cut = text.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) text = text[..cut];
        return $"is not valid{where}: {text}";
    }
}
