namespace Eggstack.Engine.Text;

/// <summary>What a <see cref="TextPiece"/> draws.</summary>
public enum TextPieceKind
{
    Text,
    Sprite,
}
