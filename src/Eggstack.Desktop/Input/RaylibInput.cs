using Eggstack.Engine.Hosting;
using Raylib_cs;

namespace Eggstack.Desktop.Input;

/// <summary>
/// Reads raylib's input state once per frame. Drawing uses window pixels one to one (the game's
/// canvas and cameras do their own fitting), so the mouse position needs no mapping.
/// </summary>
internal static class RaylibInput
{
    public static DesktopFrameInput Read() => new(
        new PointerSnapshot(
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.GetMouseWheelMove()),
        BackPressed: Raylib.IsKeyPressed(KeyboardKey.Escape),
        FullScreenToggled: Raylib.IsKeyPressed(KeyboardKey.F11));
}
