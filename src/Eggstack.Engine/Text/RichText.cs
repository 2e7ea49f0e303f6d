namespace Eggstack.Engine.Text;

/// <summary>
/// A label text split into styled runs. Parsing never fails: a tag it does not understand,
/// or one with a bad value, stays in the text as typed so the mistake is visible on screen.
/// </summary>
public sealed class RichText
{
    /// <summary>The parse of the empty text.</summary>
    public static readonly RichText Empty = new("", []);

    private readonly RichTextRun[] _runs;

    private RichText(string source, RichTextRun[] runs)
    {
        Source = source;
        _runs = runs;
    }

    /// <summary>The text as written, tags included.</summary>
    public string Source { get; }

    /// <summary>The runs in reading order; neighbouring text in the same style is one run.</summary>
    public IReadOnlyList<RichTextRun> Runs => _runs;

    /// <summary>Parses <paramref name="text"/>; null reads as the empty text.</summary>
    public static RichText Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Empty;
        return new RichText(text, RichTextParser.Parse(text));
    }
}
