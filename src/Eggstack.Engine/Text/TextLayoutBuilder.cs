using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Text;

/// <summary>
/// Breaks runs into lines. Lines break only at spaces (a word may span several styles and
/// sprites); a word wider than the whole line is broken between characters. Pieces sit on the
/// bottom of their line, which keeps mixed sizes on a common base, then move by their offset.
/// </summary>
internal sealed partial class TextLayoutBuilder
{
    private readonly TextLayoutOptions _options;
    private readonly ITextMeasurer _measurer;
    private readonly float _wrapWidth;
    private readonly List<TextPiece> _pieces = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<Fragment> _word = [];
    private float _pendingSpace;
    private int _lineFirstPiece;
    private float _lineWidth;
    private float _lineHeight;
    private float _top;

    public TextLayoutBuilder(TextLayoutOptions options, ITextMeasurer measurer)
    {
        _options = options;
        _measurer = measurer;
        // A label without a width yet (zero) must not stack one letter per line.
        _wrapWidth = options.Wrap && options.Width > 0f ? options.Width : float.PositiveInfinity;
    }

    private bool LineHasPieces => _pieces.Count > _lineFirstPiece;

    public TextLayout Build(RichText text)
    {
        TextStyle last = TextStyle.Plain;
        foreach (RichTextRun run in text.Runs)
        {
            last = run.Style;
            switch (run.Kind)
            {
                case RichTextRunKind.LineBreak:
                    FlushWord();
                    EndLine(run.Style);
                    break;
                case RichTextRunKind.Sprite:
                    float em = EmOf(run.Style);
                    _word.Add(new Fragment("", run.SpriteIndex, run.Style, new Vector2(em, em)));
                    break;
                default:
                    AddChars(run.Text, run.Style);
                    break;
            }
        }
        FlushWord();
        EndLine(last);
        return Finish();
    }

    private float EmOf(TextStyle style) => _options.FontSize * style.SizeScale;

    private void AddChars(string text, TextStyle style)
    {
        int i = 0;
        while (i < text.Length)
        {
            bool space = IsSpace(text[i]);
            int j = i + 1;
            while (j < text.Length && IsSpace(text[j]) == space)
                j++;
            string segment = i == 0 && j == text.Length ? text : text[i..j];
            Vector2 size = _measurer.Measure(segment, EmOf(style));
            if (space)
            {
                FlushWord();
                _pendingSpace += size.X;
            }
            else
            {
                _word.Add(new Fragment(segment, -1, style, size));
            }
            i = j;
        }
    }

    private static bool IsSpace(char c) => c is ' ' or '\t';

    private void FlushWord()
    {
        if (_word.Count == 0)
            return;
        float wordWidth = 0f;
        foreach (Fragment f in _word)
            wordWidth += f.Size.X;
        if (LineHasPieces && _lineWidth + _pendingSpace + wordWidth > _wrapWidth)
        {
            EndLine(_word[0].Style);
            // The spaces a line was broken at are not carried to the start of the next line.
            _pendingSpace = 0f;
        }
        float x = _lineWidth + _pendingSpace;
        _pendingSpace = 0f;
        bool fits = x + wordWidth <= _wrapWidth;
        foreach (Fragment f in _word)
        {
            if (fits)
                x = Place(f, f.Text, f.Size, x);
            else
                x = PlaceBreaking(f, x);
        }
        _word.Clear();
    }

    /// <summary>Places a fragment of a word too long for a line, breaking it between characters.</summary>
    private float PlaceBreaking(Fragment f, float x)
    {
        if (x + f.Size.X <= _wrapWidth)
            return Place(f, f.Text, f.Size, x);
        if (f.SpriteIndex >= 0)
        {
            if (LineHasPieces)
            {
                EndLine(f.Style);
                x = 0f;
            }
            return Place(f, "", f.Size, x);
        }
        string rest = f.Text;
        while (rest.Length > 0)
        {
            int fit = LongestFittingPrefix(rest, EmOf(f.Style), _wrapWidth - x);
            if (fit == 0 && LineHasPieces)
            {
                EndLine(f.Style);
                x = 0f;
                continue;
            }
            // On an empty line at least one character goes, however narrow the label.
            if (fit == 0)
                fit = char.IsHighSurrogate(rest[0]) && rest.Length > 1 ? 2 : 1;
            string part = fit == rest.Length ? rest : rest[..fit];
            x = Place(f, part, _measurer.Measure(part, EmOf(f.Style)), x);
            rest = rest[fit..];
            if (rest.Length > 0)
            {
                EndLine(f.Style);
                x = 0f;
            }
        }
        return x;
    }

    private int LongestFittingPrefix(string text, float fontSize, float room)
    {
        int best = 0;
        int length = 0;
        while (length < text.Length)
        {
            length += char.IsHighSurrogate(text[length]) && length + 1 < text.Length ? 2 : 1;
            if (_measurer.Measure(text[..length], fontSize).X > room)
                break;
            best = length;
        }
        return best;
    }

    private float Place(Fragment f, string text, Vector2 size, float x)
    {
        bool sprite = f.SpriteIndex >= 0;
        Rgba colour = f.Style.Colour ?? (sprite ? Rgba.White : _options.Colour);
        // Held as a negative raise until the line's height is known (y grows downwards).
        float raise = f.Style.VerticalOffsetEm * _options.FontSize;
        _pieces.Add(new TextPiece(
            sprite ? TextPieceKind.Sprite : TextPieceKind.Text, text, f.SpriteIndex,
            new Vector2(x, -raise), size, EmOf(f.Style), colour));
        _lineWidth = x + size.X;
        _lineHeight = MathF.Max(_lineHeight, size.Y);
        return _lineWidth;
    }

    private readonly record struct Fragment(string Text, int SpriteIndex, TextStyle Style, Vector2 Size);
}
