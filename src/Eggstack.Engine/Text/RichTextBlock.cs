namespace Eggstack.Engine.Text;

/// <summary>
/// The rich text of one label, parsed and laid out only when something changed. Labels are
/// drawn every frame; asking again with the same text, options and measurer returns the
/// same layout without allocating.
/// </summary>
public sealed class RichTextBlock
{
    private string _text = "";
    private RichText? _parsed;
    private TextLayout? _layout;
    private TextLayoutOptions? _layoutOptions;
    private ITextMeasurer? _layoutMeasurer;

    /// <summary>The tagged text; setting an equal string keeps the cached parse and layout.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(value, _text, StringComparison.Ordinal))
                return;
            _text = value;
            _parsed = null;
            _layout = null;
        }
    }

    /// <summary>The parsed runs of <see cref="Text"/>.</summary>
    public RichText Parsed => _parsed ??= RichText.Parse(_text);

    /// <summary>The layout for <paramref name="options"/>; recomputed only when the text, options or measurer changed.</summary>
    public TextLayout GetLayout(TextLayoutOptions options, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(measurer);
        if (_layout is not null && ReferenceEquals(measurer, _layoutMeasurer) && options.Equals(_layoutOptions))
            return _layout;
        _layout = TextLayout.Create(Parsed, options, measurer);
        _layoutOptions = options;
        _layoutMeasurer = measurer;
        return _layout;
    }
}
