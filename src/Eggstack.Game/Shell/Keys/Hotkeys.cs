using Eggstack.Engine.Input;

namespace Eggstack.Game.Shell.Keys;

/// <summary>
/// Every key the game answers, in the order the help lists them. The keys are read from here and
/// the help is written from here, so the two cannot tell different stories.
/// </summary>
public static class Hotkeys
{
    /// <summary>Full screen, which the desktop window switches itself, in any scene and even under an ad.</summary>
    public static Hotkey FullScreen { get; } = new(HotkeyCommand.FullScreen, Key.F11, "F11", "Full screen on or off", HotkeyReach.Always);

    /// <summary>The table.</summary>
    public static IReadOnlyList<Hotkey> All { get; } =
    [
        new(HotkeyCommand.Back, Key.Escape, "Esc", "Close the window on top", HotkeyReach.Popup),
        new(HotkeyCommand.Help, Key.F1, "F1 or ?", "Show or hide these keys", HotkeyReach.Always, Typed: '?'),
        new(HotkeyCommand.LevelUpFarm, Key.L, "L", "Take the farm's next level"),
        new(HotkeyCommand.OpenSalesLine, Key.S, "S", "Open the sales line"),
        new(HotkeyCommand.HurryTrucks, Key.T, "T", "Hurry the trucks"),
        new(HotkeyCommand.ScrollLineUp, Key.Up, "Up", "Scroll up a line", RepeatsWhileHeld: true),
        new(HotkeyCommand.ScrollLineDown, Key.Down, "Down", "Scroll down a line", RepeatsWhileHeld: true),
        new(HotkeyCommand.ScrollPageUp, Key.PageUp, "Page Up", "Scroll up a screen"),
        new(HotkeyCommand.ScrollPageDown, Key.PageDown, "Page Down", "Scroll down a screen"),
        new(HotkeyCommand.ScrollToTop, Key.Home, "Home", "Scroll to the top"),
        new(HotkeyCommand.ScrollToBottom, Key.End, "End", "Scroll to the bottom"),
        new(HotkeyCommand.ToggleSound, Key.M, "M", "Sound on or off"),
        FullScreen,
    ];
}
