using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Text;

/// <summary>The colour names a colour tag accepts besides "#rrggbb" and "#rrggbbaa".</summary>
public static class NamedColours
{
    private static readonly Dictionary<string, Rgba> ByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new Rgba(255, 255, 255),
        ["black"] = new Rgba(0, 0, 0),
        ["red"] = new Rgba(255, 0, 0),
        ["green"] = new Rgba(0, 128, 0),
        ["lime"] = new Rgba(0, 255, 0),
        ["blue"] = new Rgba(0, 0, 255),
        ["yellow"] = new Rgba(255, 255, 0),
        ["orange"] = new Rgba(255, 165, 0),
        ["purple"] = new Rgba(128, 0, 128),
        ["grey"] = new Rgba(128, 128, 128),
        ["gray"] = new Rgba(128, 128, 128),
        ["cyan"] = new Rgba(0, 255, 255),
        ["magenta"] = new Rgba(255, 0, 255),
        ["pink"] = new Rgba(255, 192, 203),
        ["brown"] = new Rgba(165, 42, 42),
    };

    /// <summary>Looks a colour up by name, ignoring case; false for an unknown name.</summary>
    public static bool TryGet(string name, out Rgba colour) => ByName.TryGetValue(name, out colour);
}
