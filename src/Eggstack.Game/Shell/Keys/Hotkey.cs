using Eggstack.Engine.Input;

namespace Eggstack.Game.Shell.Keys;

/// <summary>One entry of <see cref="Hotkeys.All"/>: the key, how the help names it, what it does and when it acts.</summary>
/// <param name="Command">What it does.</param>
/// <param name="Key">The key that does it.</param>
/// <param name="KeyName">The key as the help writes it.</param>
/// <param name="Does">What it does, as the help writes it.</param>
/// <param name="Reach">When it acts.</param>
/// <param name="Typed">A character whose typing does it too, whatever key makes it on the player's layout.</param>
/// <param name="RepeatsWhileHeld">Holding the key down keeps doing it, not only its press.</param>
public sealed record Hotkey(
    HotkeyCommand Command,
    Key Key,
    string KeyName,
    string Does,
    HotkeyReach Reach = HotkeyReach.Farm,
    char? Typed = null,
    bool RepeatsWhileHeld = false)
{
    /// <summary>True when this frame's <paramref name="keys"/> press it (or hold it, for one that repeats).</summary>
    public bool IsTriggeredBy(KeyboardFrame keys) =>
        keys.WasPressed(Key)
        || (RepeatsWhileHeld && keys.IsHeld(Key))
        || (Typed is { } typed && keys.WasTyped(typed));

    /// <summary>True when it may act with a popup open (<paramref name="popupOpen"/>) or not.</summary>
    public bool ActsWith(bool popupOpen) => Reach switch
    {
        HotkeyReach.Farm => !popupOpen,
        HotkeyReach.Popup => popupOpen,
        _ => true,
    };
}
