using System.Numerics;
using Eggstack.Desktop.Platform;
using Eggstack.Engine.Hosting;
using Raylib_cs;

namespace Eggstack.Desktop.Input;

/// <summary>
/// Reads raylib's input state once per frame, the mouse in window pixels and the keys as the engine names them (see <see cref="ColumnPointer"/>
/// for the game's own coordinates).
/// </summary>
internal static class RaylibInput
{
    /// <param name="serverButton">The button as the X server reports it, which keeps the clicks too quick for raylib; null where there is none.</param>
    public static DesktopFrameInput Read(X11ButtonEvents? serverButton)
    {
        var pointer = new PointerSnapshot(
            DpiPointer.ToScreen(Raylib.GetMousePosition(), new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
                new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), DpiPointer.CursorInRenderPixels),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.GetMouseWheelMove(),
            Pressed: Raylib.IsMouseButtonPressed(MouseButton.Left),
            Released: Raylib.IsMouseButtonReleased(MouseButton.Left));
        bool overWindow = Raylib.IsCursorOnScreen();
        if (serverButton is not null)
            pointer = MissedClick.Restore(pointer, serverButton.Take(), overWindow);
        return new DesktopFrameInput(pointer, overWindow, RaylibKeys.Read());
    }
}
