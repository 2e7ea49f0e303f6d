using Eggstack.Engine.Hosting;

namespace Eggstack.Desktop.Input;

/// <summary>
/// raylib reads the mouse button's state once a frame, so a press and its release that both arrive
/// between two reads (a quick click, a touchpad's tap) leave no trace in it. The X server's own record
/// of the button still has them; this puts such a click back into the frame's pointer.
/// </summary>
internal static class MissedClick
{
    /// <param name="window">The pointer as raylib saw it this frame.</param>
    /// <param name="server">The button's edges the X server reported since the last frame, wherever the pointer was.</param>
    /// <param name="pointerOverWindow">Whether the pointer is over the game's window, so the click was on it.</param>
    public static PointerSnapshot Restore(PointerSnapshot window, ButtonEdges server, bool pointerOverWindow)
    {
        // Any edge raylib saw itself means the click is not lost: its other half comes in its own frame.
        bool lost = server is { Pressed: true, Released: true } && !window.IsDown && !window.Pressed && !window.Released;
        return lost && pointerOverWindow ? window with { Pressed = true, Released = true } : window;
    }
}
