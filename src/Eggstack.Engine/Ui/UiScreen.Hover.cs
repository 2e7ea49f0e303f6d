using System.Numerics;
using Eggstack.Engine.Input;

namespace Eggstack.Engine.Ui;

// Hover: which element the pointer rests on, as a tap there would find it.
public sealed partial class UiScreen
{
    private long _hoverFrame = -1;
    private UiElement? _hovered;

    /// <summary>
    /// The element under the pointer this frame, the one a tap there would reach: the top ray-cast
    /// target of the screen canvases, else of the world canvases when no collider drawn over it is
    /// found first; null when the pointer is off the window or over nothing of the interface. Worked
    /// out once a frame, when first asked, so a frame where nobody asks costs nothing.
    /// </summary>
    public UiElement? HoveredElement
    {
        get
        {
            long frame = _scene.Time.FrameCount;
            if (_hoverFrame != frame)
            {
                _hovered = FindHovered(_scene.Input.Pointer.Position);
                _hoverFrame = frame;
            }
            return _hovered;
        }
    }

    private UiElement? FindHovered(Vector2 position)
    {
        Vector2 screen = _scene.ScreenSize;
        if (!(position.X >= 0f && position.Y >= 0f && position.X < screen.X && position.Y < screen.Y))
            return null;
        if (HitTest(position) is { } onScreen)
            return onScreen;
        // The world's own ranking decides between colliders and world canvases; a tap on a collider names it.
        if (_scene.Input.HitTestWorld(position, out TapInfo tap) is null || tap.Collider is not null || tap.Camera is not { } camera)
            return null;
        return TopWorldElement(position, camera, out _);
    }
}
