using Eggstack.Engine.Hosting;
using Raylib_cs;

namespace Eggstack.Desktop.Input;

/// <summary>
/// Reads raylib's input state once per frame, the mouse in window pixels (see <see cref="ColumnPointer"/>
/// for the game's own coordinates).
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
