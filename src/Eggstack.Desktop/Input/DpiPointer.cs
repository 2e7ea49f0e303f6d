using System.Numerics;

namespace Eggstack.Desktop.Input;

/// <summary>
/// The mouse in the coordinates the game draws in. On a high-DPI screen the window is drawn in
/// screen units (the window's size as the desktop gives it, <c>GetScreenWidth</c>) scaled up to
/// its render pixels (<c>GetRenderWidth</c>). Windows and X11 report the cursor in render pixels,
/// macOS in screen units. The ratio is taken from the two sizes every frame rather than from the
/// DPI scale once at start, so it stays right after a resize or a move to another screen.
/// </summary>
internal static class DpiPointer
{
    /// <summary>Whether this platform reports the cursor in render pixels.</summary>
    public static bool CursorInRenderPixels => !OperatingSystem.IsMacOS();

    /// <param name="cursor">The cursor as the platform reports it.</param>
    /// <param name="screenSize">The window in the units the game draws in.</param>
    /// <param name="renderSize">The window in pixels.</param>
    /// <param name="cursorInRenderPixels">See <see cref="CursorInRenderPixels"/>.</param>
    public static Vector2 ToScreen(Vector2 cursor, Vector2 screenSize, Vector2 renderSize, bool cursorInRenderPixels)
    {
        if (!cursorInRenderPixels || renderSize.X <= 0f || renderSize.Y <= 0f)
            return cursor;
        return cursor * screenSize / renderSize;
    }
}
