using System.Numerics;
using Eggstack.Desktop.Graphics;
using Eggstack.Engine.Hosting;

namespace Eggstack.Desktop.Input;

/// <summary>
/// The mouse as the game's pointer: in the game column's coordinates, and only for presses that began
/// inside the column. A press on a bar beside it reaches nothing; a drag that began in the game carries
/// on over the bars until it is released, as it would past a phone's edge. A mouse gone from the window
/// is reported off the screen, so nothing in the game stays hovered by where it last was.
/// </summary>
internal sealed class ColumnPointer
{
    private bool _pressFromBar;
    private bool _wasDown;

    /// <summary>Where a pointer gone from the window is reported: off the game's screen.</summary>
    public static readonly Vector2 Away = new(-1f, -1f);

    /// <param name="window">The mouse in window pixels.</param>
    /// <param name="column">Where the game lies in the window.</param>
    /// <param name="overWindow">Whether the mouse is over the window at all; raylib keeps its last position after it leaves.</param>
    public PointerSnapshot Map(PointerSnapshot window, GameColumn column, bool overWindow)
    {
        bool inside = column.Contains(window.Position);
        // A press belongs to where it began, whether it is still held or already let go again.
        if (window.Pressed || (window.IsDown && !_wasDown))
            _pressFromBar = !inside;
        bool fromBar = _pressFromBar;
        if (!window.IsDown)
            _pressFromBar = false;
        _wasDown = window.IsDown;
        // A held or just released button keeps its real position, so a drag out of the window ends where it went.
        bool away = !overWindow && !window.IsDown && !window.Pressed && !window.Released;

        return new PointerSnapshot(
            away ? Away : column.FromWindow(window.Position),
            window.IsDown && !fromBar,
            inside && !away ? window.WheelDelta : 0f,
            Pressed: window.Pressed && !fromBar,
            Released: window.Released && !fromBar);
    }
}
