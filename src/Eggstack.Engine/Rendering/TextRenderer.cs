using System.Numerics;
using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Rendering;

/// <summary>One line of plain text, centred on its owner.</summary>
public class TextRenderer : Renderer
{
    // Visibility needs bounds before any font is at hand; glyphs of the bundled font are rarely
    // wider than this share of their height, so the estimate errs on the large side.
    private const float EstimatedGlyphWidth = 0.7f;

    /// <summary>The text to show.</summary>
    public string Text { get; set; } = "";

    /// <summary>Line height in local units (0.5 in a new renderer).</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>Text colour.</summary>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <inheritdoc />
    public override Bounds2D LocalBounds =>
        Bounds2D.FromCentre(Vector2.Zero, new Vector2(Text.Length * FontSize * EstimatedGlyphWidth, FontSize));

    /// <inheritdoc />
    public override void Draw(DrawContext context) =>
        context.DrawText(Text, Vector2.Zero, FontSize, Colour, new Vector2(0.5f, 0.5f));
}
