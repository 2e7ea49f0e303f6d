using System.Numerics;

namespace Eggstack.Engine.Text;

/// <summary>Rich text broken into lines and positioned: what a label draws, and how big it is.</summary>
public sealed class TextLayout
{
    /// <summary>The layout of the empty text: no lines, no size.</summary>
    public static readonly TextLayout Empty = new([], [], Vector2.Zero);

    private readonly TextPiece[] _pieces;
    private readonly TextLine[] _lines;

    internal TextLayout(TextPiece[] pieces, TextLine[] lines, Vector2 size)
    {
        _pieces = pieces;
        _lines = lines;
        Size = size;
    }

    /// <summary>Every word and sprite, line by line, left to right.</summary>
    public IReadOnlyList<TextPiece> Pieces => _pieces;

    /// <summary>The lines from top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line's width and the sum of the line heights.</summary>
    public Vector2 Size { get; }

    /// <summary>Lays <paramref name="text"/> out with <paramref name="options"/>, measuring words with <paramref name="measurer"/>.</summary>
    public static TextLayout Create(RichText text, TextLayoutOptions options, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(measurer);
        return text.Runs.Count == 0 ? Empty : new TextLayoutBuilder(options, measurer).Build(text);
    }
}
