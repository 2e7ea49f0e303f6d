using System.Globalization;
using System.Text.Json.Nodes;

namespace Eggstack.Game.Tests.Scene.DamagedSaves;

/// <summary>Edits of a record's JSON at a dotted path ("productionLines.0.level"), for damaging saves by hand.</summary>
public static class JsonRecord
{
    public static JsonNode? At(JsonNode root, string path) =>
        path.Split('.').Aggregate<string, JsonNode?>(root, (node, step) => node is JsonArray a ? a[Index(step)] : node![step]);

    public static void Set(JsonNode root, string path, JsonNode? value)
    {
        JsonNode parent = ParentOf(root, path, out string name);
        if (parent is JsonArray array)
            array[Index(name)] = value;
        else
            parent[name] = value;
    }

    public static void Remove(JsonNode root, string path) => ParentOf(root, path, out string name).AsObject().Remove(name);

    /// <summary>Dates are saved as ISO text, the year first: the same moment in another year.</summary>
    public static void Redate(JsonNode root, string path, int year) =>
        Set(root, path, year.ToString("D4", CultureInfo.InvariantCulture) + At(root, path)!.GetValue<string>()[4..]);

    /// <summary>The array's first item <paramref name="count"/> times; each copy's <paramref name="order"/> member, if named, is its place.</summary>
    public static void Grow(JsonNode root, string path, int count, string? order)
    {
        JsonArray items = At(root, path)!.AsArray();
        JsonNode first = items[0]!;
        items.Clear();
        for (int i = 0; i < count; i++)
        {
            JsonNode copy = first.DeepClone();
            if (order is not null)
                copy[order] = i;
            items.Add(copy);
        }
    }

    /// <summary>Every member and item of the record, at any depth.</summary>
    public static IEnumerable<string> PathsOf(JsonNode node, string path = "")
    {
        IEnumerable<(string Name, JsonNode? Child)> children = node switch
        {
            JsonObject o => o.Select(p => (p.Key, p.Value)),
            JsonArray a => a.Select((c, i) => (i.ToString(CultureInfo.InvariantCulture), c)),
            _ => [],
        };
        foreach ((string name, JsonNode? child) in children)
        {
            string childPath = path.Length == 0 ? name : path + "." + name;
            yield return childPath;
            if (child is not null)
                foreach (string deeper in PathsOf(child, childPath))
                    yield return deeper;
        }
    }

    private static JsonNode ParentOf(JsonNode root, string path, out string name)
    {
        int dot = path.LastIndexOf('.');
        name = path[(dot + 1)..];
        return dot < 0 ? root : At(root, path[..dot])!;
    }

    private static int Index(string step) => int.Parse(step, CultureInfo.InvariantCulture);
}
