namespace Eggstack.Engine.Text;

/// <summary>What a <see cref="RichTextRun"/> holds.</summary>
public enum RichTextRunKind
{
    /// <summary>Characters in one style.</summary>
    Text,
    /// <summary>An inline sprite, by its index in the label's sprite sheet.</summary>
    Sprite,
    /// <summary>A forced line break (a break tag or a newline).</summary>
    LineBreak,
}
