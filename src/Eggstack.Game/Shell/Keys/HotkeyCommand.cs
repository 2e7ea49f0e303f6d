namespace Eggstack.Game.Shell.Keys;

/// <summary>What a <see cref="Hotkey"/> does.</summary>
public enum HotkeyCommand
{
    /// <summary>Closes the popup on top.</summary>
    Back,

    /// <summary>Shows the list of keys, or hides it again.</summary>
    Help,

    /// <summary>Takes the farm's next level, as the header's button does.</summary>
    LevelUpFarm,

    /// <summary>Opens the sales line's popup, as the sign's button does.</summary>
    OpenSalesLine,

    /// <summary>Hurries the trucks, as a tap on the sales building does.</summary>
    HurryTrucks,

    /// <summary>Scrolls the farm up by one line.</summary>
    ScrollLineUp,

    /// <summary>Scrolls the farm down by one line.</summary>
    ScrollLineDown,

    /// <summary>Scrolls the farm up by one screen.</summary>
    ScrollPageUp,

    /// <summary>Scrolls the farm down by one screen.</summary>
    ScrollPageDown,

    /// <summary>Scrolls to the top of the farm.</summary>
    ScrollToTop,

    /// <summary>Scrolls to the bottom of the farm.</summary>
    ScrollToBottom,

    /// <summary>Switches the sound off or on, as the speaker button does.</summary>
    ToggleSound,

    /// <summary>Switches between the window and full screen; the desktop window does it itself.</summary>
    FullScreen,
}
