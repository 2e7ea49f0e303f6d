using Eggstack.Desktop.Graphics;
using Eggstack.Engine.Hosting;

namespace Eggstack.Desktop.Input;

/// <summary>
/// The mouse as the game's pointer: in the game column's coordinates, and only for presses that began
/// inside the column. A press on a bar beside it reaches nothing; a drag that began in the game carries
/// on over the bars until it is released, as it would past a phone's edge.
/// </summary>
internal sealed class ColumnPointer
{
    private bool _pressFromBar;
    private bool _wasDown;

    public PointerSnapshot Map(PointerSnapshot window, GameColumn column)
    {
        bool inside = column.Contains(window.Position);
        // A press belongs to where it began, whether it is still held or already let go again.
        if (window.Pressed || (window.IsDown && !_wasDown))
            _pressFromBar = !inside;
        bool fromBar = _pressFromBar;
        if (!window.IsDown)
            _pressFromBar = false;
        _wasDown = window.IsDown;

        return new PointerSnapshot(
            column.FromWindow(window.Position),
            window.IsDown && !fromBar,
            inside ? window.WheelDelta : 0f,
            Pressed: window.Pressed && !fromBar,
            Released: window.Released && !fromBar);
    }
}
