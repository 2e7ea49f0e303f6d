namespace Eggstack.Game.Shell.Keys;

/// <summary>When a <see cref="Hotkey"/> acts: a popup covers the farm, and keys for the farm must not reach under it.</summary>
public enum HotkeyReach
{
    /// <summary>Only while no popup is open.</summary>
    Farm,

    /// <summary>Only while a popup is open: it acts on that popup.</summary>
    Popup,

    /// <summary>Whatever is open.</summary>
    Always,
}
