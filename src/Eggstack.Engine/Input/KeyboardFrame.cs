namespace Eggstack.Engine.Input;

/// <summary>
/// What the keyboard did since the last frame: the keys that went down, the keys held now (those
/// that went down included) and the characters typed, in order, as the layout and shift made them.
/// </summary>
public sealed class KeyboardFrame
{
    /// <summary>No key touched.</summary>
    public static readonly KeyboardFrame None = new([], [], "");

    private readonly HashSet<Key> _pressed;
    private readonly HashSet<Key> _held;

    /// <summary>A frame in which <paramref name="pressed"/> went down, <paramref name="held"/> are down and <paramref name="typed"/> was typed.</summary>
    public KeyboardFrame(IEnumerable<Key> pressed, IEnumerable<Key> held, string typed)
    {
        ArgumentNullException.ThrowIfNull(pressed);
        ArgumentNullException.ThrowIfNull(held);
        ArgumentNullException.ThrowIfNull(typed);
        _pressed = [.. pressed];
        // A key that went down is down this frame, even if it came up again before the frame was read.
        _held = [.. held, .. _pressed];
        Typed = typed;
    }

    /// <summary>The characters typed since the last frame.</summary>
    public string Typed { get; }

    /// <summary>True when nothing was pressed, held or typed.</summary>
    public bool IsEmpty => _held.Count == 0 && Typed.Length == 0;

    /// <summary>The keys that went down since the last frame.</summary>
    public IReadOnlyCollection<Key> Pressed => _pressed;

    /// <summary>The keys down now.</summary>
    public IReadOnlyCollection<Key> Held => _held;

    /// <summary>True when <paramref name="key"/> went down since the last frame.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>True while <paramref name="key"/> is down.</summary>
    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>True when <paramref name="character"/> was typed since the last frame.</summary>
    public bool WasTyped(char character) => Typed.Contains(character, StringComparison.Ordinal);
}
