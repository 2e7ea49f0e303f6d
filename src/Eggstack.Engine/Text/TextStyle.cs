using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Text;

/// <summary>The look a stretch of rich text has from its enclosing tags.</summary>
/// <param name="Colour">The colour from a colour tag, or null for the label's own colour.</param>
/// <param name="SizeScale">Font size as a fraction of the label's font size (a size tag of 80% gives 0.8).</param>
/// <param name="VerticalOffsetEm">Raise (positive) or lower (negative), in ems of the label's font size.</param>
public readonly record struct TextStyle(Rgba? Colour, float SizeScale, float VerticalOffsetEm)
{
    /// <summary>Untagged text: the label's colour and size, on the line.</summary>
    public static readonly TextStyle Plain = new(null, 1f, 0f);
}
