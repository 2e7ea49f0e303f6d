namespace Eggstack.Engine.Text;

/// <summary>One laid-out line of a <see cref="TextLayout"/>.</summary>
/// <param name="Top">Distance from the top of the block, in pixels.</param>
/// <param name="Height">The space the line takes (its tallest piece times the line spacing).</param>
/// <param name="Width">From the first piece's left edge to the last piece's right edge; trailing spaces do not count.</param>
/// <param name="FirstPiece">Index of the line's first piece in <see cref="TextLayout.Pieces"/>.</param>
/// <param name="PieceCount">How many pieces the line has (none for an empty line).</param>
public readonly record struct TextLine(float Top, float Height, float Width, int FirstPiece, int PieceCount);
