using System.Text;
using Eggstack.Engine.Input;
using Raylib_cs;

namespace Eggstack.Desktop.Input;

/// <summary>The keyboard as raylib reports it, in the engine's own keys.</summary>
internal static class RaylibKeys
{
    private static readonly Dictionary<KeyboardKey, Key> EngineKeys = BuildTable();

    /// <summary>The engine's key for <paramref name="key"/>; <see cref="Key.None"/> for one the engine has no name for.</summary>
    public static Key ToEngine(KeyboardKey key) => EngineKeys.GetValueOrDefault(key, Key.None);

    /// <summary>This frame's keys: those that went down, those held, and the characters typed.</summary>
    /// <remarks>Most frames touch no key; they share <see cref="KeyboardFrame.None"/> and allocate nothing.</remarks>
    public static KeyboardFrame Read()
    {
        List<Key>? pressed = null;
        List<Key>? held = null;
        foreach ((KeyboardKey raylibKey, Key key) in EngineKeys)
        {
            if (Raylib.IsKeyPressed(raylibKey))
                (pressed ??= []).Add(key);
            if (Raylib.IsKeyDown(raylibKey))
                (held ??= []).Add(key);
        }
        string typed = TypedSinceLastFrame();
        if (pressed is null && held is null && typed.Length == 0)
            return KeyboardFrame.None;
        return new KeyboardFrame(pressed ?? [], held ?? [], typed);
    }

    // raylib queues typed characters as code points; zero means the queue is empty.
    private static string TypedSinceLastFrame()
    {
        StringBuilder? typed = null;
        for (int codePoint = Raylib.GetCharPressed(); codePoint > 0; codePoint = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codePoint))
                (typed ??= new StringBuilder()).Append(new Rune(codePoint).ToString());
        }
        return typed?.ToString() ?? "";
    }

    private static Dictionary<KeyboardKey, Key> BuildTable()
    {
        var table = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Escape] = Key.Escape,
            [KeyboardKey.Enter] = Key.Enter,
            [KeyboardKey.Space] = Key.Space,
            [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.Backspace] = Key.Backspace,
            [KeyboardKey.Delete] = Key.Delete,
            [KeyboardKey.Insert] = Key.Insert,
            [KeyboardKey.Up] = Key.Up,
            [KeyboardKey.Down] = Key.Down,
            [KeyboardKey.Left] = Key.Left,
            [KeyboardKey.Right] = Key.Right,
            [KeyboardKey.PageUp] = Key.PageUp,
            [KeyboardKey.PageDown] = Key.PageDown,
            [KeyboardKey.Home] = Key.Home,
            [KeyboardKey.End] = Key.End,
            [KeyboardKey.LeftShift] = Key.LeftShift,
            [KeyboardKey.RightShift] = Key.RightShift,
            [KeyboardKey.LeftControl] = Key.LeftControl,
            [KeyboardKey.RightControl] = Key.RightControl,
            [KeyboardKey.LeftAlt] = Key.LeftAlt,
            [KeyboardKey.RightAlt] = Key.RightAlt,
        };
        // Letters, digits and function keys run in the same order in both.
        for (int i = 0; i < 26; i++)
            table[KeyboardKey.A + i] = Key.A + i;
        for (int i = 0; i < 10; i++)
            table[KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (int i = 0; i < 12; i++)
            table[KeyboardKey.F1 + i] = Key.F1 + i;
        return table;
    }
}
