namespace Eggstack.Engine.Text;

/// <summary>One piece of parsed rich text with the style it is drawn in.</summary>
/// <param name="Kind">Text, sprite or line break.</param>
/// <param name="Text">The characters of a text run; empty for the other kinds.</param>
/// <param name="SpriteIndex">The sprite of a sprite run; -1 for the other kinds.</param>
/// <param name="Style">The style in force where the run stands.</param>
public readonly record struct RichTextRun(RichTextRunKind Kind, string Text, int SpriteIndex, TextStyle Style)
{
    /// <summary>A run of characters.</summary>
    public static RichTextRun Chars(string text, TextStyle style) => new(RichTextRunKind.Text, text, -1, style);

    /// <summary>An inline sprite.</summary>
    public static RichTextRun Sprite(int index, TextStyle style) => new(RichTextRunKind.Sprite, "", index, style);

    /// <summary>A forced line break; its style sizes an otherwise empty line.</summary>
    public static RichTextRun Break(TextStyle style) => new(RichTextRunKind.LineBreak, "", -1, style);
}
