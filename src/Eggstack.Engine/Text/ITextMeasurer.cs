using System.Numerics;

namespace Eggstack.Engine.Text;

/// <summary>
/// Measures one line of plain text in one font size. The desktop plugs in its font; tests use
/// a fixed-width fake, so layout is exact and independent of any real font.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of <paramref name="text"/> drawn at <paramref name="fontSize"/>.</summary>
    Vector2 Measure(string text, float fontSize);
}
