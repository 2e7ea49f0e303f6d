/*
 * Lists each object member in the shipped JSON files as a pair of file name and path, and runs one
 * test case per pair. A case copies the shipped folder to a temporary one, removes that member,
 * and expects GameConfigs.Load to fail naming exactly that file and path. KeysOf writes the paths
 * and Remove reads them back, so the two must agree on the notation; AsWalked brings the loader's
 * own notation into line with it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Eggstack.Game.Config;
using Eggstack.Game.Scene;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Config;

/// <summary>Every key the game ships is needed: a copy of the shipped folder without it does not start.</summary>
public sealed class ShippedConfigKeysTests : IDisposable
{
    private static readonly JsonDocumentOptions Designers = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "eggstack-config-keys", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder exists only once a case has begun copying; deleting a missing one would throw
        // and hide the real failure.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Each key of each shipped file, nested ones by their path ("workers[2].skin", "units.some-unit.rewardType").</summary>
    public static TheoryData<string, string> ShippedKeys()
    {
        var keys = new TheoryData<string, string>();
        // The file system promises no order, so the names are sorted to keep the list of cases
        // stable.
        foreach (string file in Directory.GetFiles(ShippedConfig.Directory, "*.json").Order(StringComparer.Ordinal))
        {
            foreach (string key in KeysOf(Read(file), ""))
                keys.Add(Path.GetFileName(file), key);
        }
        return keys;
    }

    [Theory]
    [MemberData(nameof(ShippedKeys))]
    public void LeavingOutAnyShippedKeyStopsTheStartNamingTheFileAndTheKey(string file, string key)
    {
        CopyShippedFolder();
        string path = Path.Combine(_folder, file);
        JsonNode root = Read(path);
        Remove(root, key);
        File.WriteAllText(path, root.ToJsonString());

        var error = Assert.Throws<ConfigException>(() => GameConfigs.Load(new ConfigLoader(_folder)));

        Assert.Equal(file, error.FileName);
        // For example units["some-unit"].rewardType becomes units.some-unit.rewardType, while an
        // index such as workers[2] has no quotes and stays as it is.
        Assert.Equal(key, AsWalked(error.Field));
    }

    private static JsonNode Read(string path) =>
        JsonNode.Parse(File.ReadAllText(path), documentOptions: Designers) ?? throw new InvalidDataException($"{path} holds null");

    /// <summary>
    /// Yields a member before the members nested in it. Array items give no key of their own, only
    /// those of the objects inside them; plain values and nulls end the walk.
    /// </summary>
    private static IEnumerable<string> KeysOf(JsonNode? node, string path)
    {
        switch (node)
        {
            case JsonObject members:
                foreach ((string name, JsonNode? value) in members)
                {
                    string key = path.Length == 0 ? name : $"{path}.{name}";
                    yield return key;
                    foreach (string nested in KeysOf(value, key))
                        yield return nested;
                }
                break;
            case JsonArray items:
                for (int i = 0; i < items.Count; i++)
                {
                    foreach (string nested in KeysOf(items[i], $"{path}[{i}]"))
                        yield return nested;
                }
                break;
        }
    }

    // "workers[2].skin" is workers, [2], skin: walk to the owner of the last member and take it out.
    private static void Remove(JsonNode root, string key)
    {
        // Splitting on dots means that member names must contain neither a dot nor an opening
        // bracket.
        string[] steps = key.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        JsonNode owner = root;
        foreach (string step in steps[..^1])
            owner = step.StartsWith('[') ? owner[int.Parse(step[1..^1], CultureInfo.InvariantCulture)]! : owner[step]!;
        Assert.True(owner.AsObject().Remove(steps[^1]), $"{key} is not in the file");
    }

    // The loader names a map's entries as units["id"], the walk above as units.id.
    private static string? AsWalked(string? field) => field?.Replace("[\"", ".", StringComparison.Ordinal).Replace("\"]", "", StringComparison.Ordinal);

    private void CopyShippedFolder()
    {
        Directory.CreateDirectory(_folder);
        foreach (string file in Directory.GetFiles(ShippedConfig.Directory))
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
    }
}
