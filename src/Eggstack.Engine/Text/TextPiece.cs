using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Text;

/// <summary>
/// One positioned thing to draw: a word in one style, or an inline sprite.
/// Positions are in pixels from the top-left corner of the text block, y down.
/// </summary>
/// <param name="Kind">Text or sprite.</param>
/// <param name="Text">The characters of a text piece; empty for a sprite.</param>
/// <param name="SpriteIndex">The sprite of a sprite piece; -1 for text.</param>
/// <param name="Position">Top-left corner of the piece.</param>
/// <param name="Size">Measured size of text; a sprite is a square one em of its style across.</param>
/// <param name="FontSize">The font size the piece is drawn at (the label's size times its size tag).</param>
/// <param name="Colour">Text: its colour tag or the label's colour. Sprite: its colour tag or white, so icons keep their own colours.</param>
public readonly record struct TextPiece(
    TextPieceKind Kind, string Text, int SpriteIndex, Vector2 Position, Vector2 Size, float FontSize, Rgba Colour);
