/*
 * Closes lines and completes the layout. EndLine runs once a line's pieces are placed, since only
 * then is its height known, and resets the per-line state for the next. Finish runs after the last
 * EndLine, because alignment may need the widest line.
 */
using System.Numerics;

namespace Eggstack.Engine.Text;

internal sealed partial class TextLayoutBuilder
{
    /// <summary>Closes the current line; an empty line is as tall as the font size of <paramref name="style"/>.</summary>
    private void EndLine(TextStyle style)
    {
        int count = _pieces.Count - _lineFirstPiece;
        float height = count > 0 ? _lineHeight : EmOf(style);
        for (int i = _lineFirstPiece; i < _pieces.Count; i++)
        {
            TextPiece p = _pieces[i];
            // Seats the piece on the line's bottom, then applies its raise: top 0, height 32, a
            // piece 16 tall with Y -4 lands at 12.
            float top = _top + (height - p.Size.Y) + p.Position.Y;
            _pieces[i] = p with { Position = new Vector2(p.Position.X, top) };
        }
        // Spacing changes only the distance to the next line, not where pieces sit in this one.
        float advance = height * _options.LineSpacing;
        _lines.Add(new TextLine(_top, advance, _lineWidth, _lineFirstPiece, count));
        _top += advance;
        _lineFirstPiece = _pieces.Count;
        _lineWidth = 0f;
        _lineHeight = 0f;
    }

    private TextLayout Finish()
    {
        float widest = 0f;
        foreach (TextLine line in _lines)
            widest = MathF.Max(widest, line.Width);
        // Without a usable width, lines align within the widest one.
        float box = float.IsFinite(_options.Width) && _options.Width > 0f ? _options.Width : widest;
        foreach (TextLine line in _lines)
        {
            // For a box of 100 and a line of 60, Centre shifts by 20 and Right by 40.
            float shift = _options.Alignment switch
            {
                TextAlignment.Centre => (box - line.Width) / 2f,
                TextAlignment.Right => box - line.Width,
                _ => 0f,
            };
            if (shift == 0f)
                continue;
            for (int i = line.FirstPiece; i < line.FirstPiece + line.PieceCount; i++)
            {
                TextPiece p = _pieces[i];
                _pieces[i] = p with { Position = p.Position with { X = p.Position.X + shift } };
            }
        }
        return new TextLayout([.. _pieces], [.. _lines], new Vector2(widest, _top));
    }
}
