/*
 * Chooses the font size a label is laid out at and builds the layout for its box. LayoutFor takes
 * the set size, or with AutoShrink the size FitFontSize finds by trial layouts, then passes
 * matching options to the text block. The last options and the last fitted size are kept in
 * fields, so a repeated call with unchanged inputs runs no new search.
 */
using System.Numerics;
using Eggstack.Engine.Text;

namespace Eggstack.Engine.Ui;

// Laying the text out, and shrinking it to fit; both cached, since labels draw every frame.
public sealed partial class UiLabel
{
    // Halving the range this many times gets within a fraction of a unit of the best size.
    private const int ShrinkSteps = 10;
    /// <summary>
    /// Slack in both directions for float rounding: a box 100 wide still accepts text 100.01 wide.
    /// </summary>
    private const float FitTolerance = 0.01f;

    private TextLayoutOptions? _options;
    private float _lastFontSize;
    private FitKey? _fitKey;
    private float _fittedSize;

    private TextLayout LayoutFor(Vector2 box, ITextMeasurer measurer)
    {
        float size = AutoShrink ? FitFontSize(box, measurer) : _fontSize;
        _lastFontSize = size;
        return _block.GetLayout(OptionsFor(size, box.X), measurer);
    }

    /// <summary>
    /// Returns the same instance until a compared value changes, so any option added here must join
    /// the comparison too.
    /// </summary>
    private TextLayoutOptions OptionsFor(float fontSize, float width)
    {
        if (_options is not { } o || o.FontSize != fontSize || o.Width != width || o.Colour != Colour
            || o.Wrap != Wrap || o.Alignment != Alignment || o.LineSpacing != _lineSpacing)
        {
            _options = new TextLayoutOptions
            {
                FontSize = fontSize,
                Colour = Colour,
                Width = width,
                Wrap = Wrap,
                Alignment = Alignment,
                LineSpacing = _lineSpacing,
            };
        }
        return _options;
    }

    private float FitFontSize(Vector2 box, ITextMeasurer measurer)
    {
        // The key must hold everything Fits reads; colour and alignment are absent because Fits
        // does not pass them on.
        var key = new FitKey(_block.Text, box, _fontSize, _minFontSize, Wrap, _lineSpacing, measurer);
        if (_fitKey is { } last && last.Matches(key))
            return _fittedSize;
        _fitKey = key;
        _fittedSize = Fit(box, measurer);
        return _fittedSize;
    }

    private float Fit(Vector2 box, ITextMeasurer measurer)
    {
        // A minimum above the set size is lowered to it, so fitting never enlarges text.
        float low = MathF.Min(_minFontSize, _fontSize);
        if (Fits(_fontSize, box, measurer))
            return _fontSize;
        // Text too big even at the minimum keeps the minimum and overflows the box.
        if (!Fits(low, box, measurer))
            return low;
        // From here low fits and high does not. Between 20 and 60 the first try is 40, and ten
        // halvings leave a gap of about 0.04.
        float high = _fontSize;
        for (int i = 0; i < ShrinkSteps; i++)
        {
            float middle = (low + high) * 0.5f;
            if (Fits(middle, box, measurer))
                low = middle;
            else
                high = middle;
        }
        // The low end is returned because it has passed Fits.
        return low;
    }

    private bool Fits(float fontSize, Vector2 box, ITextMeasurer measurer)
    {
        var options = new TextLayoutOptions { FontSize = fontSize, Width = box.X, Wrap = Wrap, LineSpacing = _lineSpacing };
        Vector2 size = TextLayout.Create(_block.Parsed, options, measurer).Size;
        return size.X <= box.X + FitTolerance && size.Y <= box.Y + FitTolerance;
    }

    private readonly record struct FitKey(string Text, Vector2 Box, float FontSize, float MinFontSize, bool Wrap, float LineSpacing, ITextMeasurer Measurer)
    {
        // The text is compared by reference first: an unchanged label keeps the very same string.
        public bool Matches(FitKey other) =>
            (ReferenceEquals(Text, other.Text) || string.Equals(Text, other.Text, StringComparison.Ordinal))
            && Box == other.Box && FontSize == other.FontSize && MinFontSize == other.MinFontSize
            && Wrap == other.Wrap && LineSpacing == other.LineSpacing && ReferenceEquals(Measurer, other.Measurer);
    }
}
