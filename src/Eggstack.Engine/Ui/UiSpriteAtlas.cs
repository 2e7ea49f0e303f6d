namespace Eggstack.Engine.Ui;

/// <summary>
/// The pictures behind the inline <c>&lt;sprite=N&gt;</c> tags of labels, by number. A label uses
/// its own table, else its canvas's; a number with no picture leaves an empty gap of one em.
/// </summary>
public sealed class UiSpriteAtlas
{
    private readonly Dictionary<int, IUiSprite> _sprites = [];

    /// <summary>How many numbers have a picture.</summary>
    public int Count => _sprites.Count;

    /// <summary>The picture of <paramref name="index"/>, or null; setting null removes it.</summary>
    public IUiSprite? this[int index]
    {
        get => _sprites.GetValueOrDefault(index);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            if (value is null)
                _sprites.Remove(index);
            else
                _sprites[index] = value;
        }
    }

    /// <summary>Puts <paramref name="sprite"/> at <paramref name="index"/> and returns the table, for chaining.</summary>
    public UiSpriteAtlas Set(int index, IUiSprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        this[index] = sprite;
        return this;
    }
}
