namespace Eggstack.Engine.Text;

/// <summary>What a <see cref="TextPiece"/> draws.</summary>
public enum TextPieceKind
{
    /// <summary>A run of characters in one style, drawn with the font.</summary>
    Text,
    /// <summary>An inline picture from a <c>&lt;sprite=N&gt;</c> tag, drawn from the label's sprites.</summary>
    Sprite,
}
