using System.Numerics;
using Eggstack.Engine.Hosting;

namespace Eggstack.Engine.Input;

/// <summary>Turns the host's per-frame pointer snapshots into taps, drags and wheel turns.</summary>
public sealed class PointerGestureDetector
{
    /// <summary>The tap slop a new detector starts with, in pixels.</summary>
    public const float DefaultTapSlop = 12f;

    private float _tapSlop = DefaultTapSlop;
    private bool _isDown;
    private bool _isDragging;
    private bool _cancelled;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    /// <summary>
    /// How far in pixels the pointer may move between press and release and still make a tap;
    /// beyond it the press becomes a drag.
    /// </summary>
    public float TapSlop
    {
        get => _tapSlop;
        set
        {
            if (!(value >= 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The tap slop is a distance in pixels and cannot be negative.");
            _tapSlop = value;
        }
    }

    /// <summary>The gestures of the last <see cref="Update"/>.</summary>
    public PointerFrame Current { get; private set; }

    /// <summary>Reads one frame's snapshot.</summary>
    public PointerFrame Update(PointerSnapshot snapshot)
    {
        Vector2 position = snapshot.Position;
        var frame = new PointerFrame { Position = position, IsDown = snapshot.IsDown, WheelDelta = snapshot.WheelDelta };
        if (_cancelled)
        {
            // A cancelled press stays silent until the button comes up.
            _cancelled = snapshot.IsDown;
        }
        else if (!snapshot.IsDown && !_isDown && snapshot.Pressed && snapshot.Released)
        {
            // Down and up again between two frames: a tap, as short as it was.
            _pressPosition = position;
            _isDragging = false;
            frame = frame with { Pressed = true, Released = true, IsTap = true };
        }
        else if (snapshot.IsDown && !_isDown)
        {
            _pressPosition = position;
            _isDragging = false;
            frame = frame with { Pressed = true };
        }
        else if (snapshot.IsDown)
        {
            frame = Moved(frame, position);
        }
        else if (_isDown)
        {
            frame = Moved(frame, position) with { Released = true };
            frame = frame.IsDragging ? frame with { DragEnded = true } : frame with { IsTap = true };
            _isDragging = false;
        }
        _isDown = snapshot.IsDown && !_cancelled;
        _lastPosition = position;
        Current = frame with { PressPosition = _pressPosition };
        return Current;
    }

    /// <summary>
    /// Forgets a press in progress, so its release makes neither a tap nor the rest of a drag
    /// (used when the application pauses or the scene changes under a held button).
    /// </summary>
    public void Cancel()
    {
        _cancelled = _isDown;
        _isDown = false;
        _isDragging = false;
        Current = Current with { IsDown = false, IsTap = false, IsDragging = false, DragStarted = false, DragEnded = false, DragDelta = Vector2.Zero };
    }

    private PointerFrame Moved(PointerFrame frame, Vector2 position)
    {
        if (_isDragging)
            return frame with { IsDragging = true, DragDelta = position - _lastPosition };
        if (Vector2.Distance(position, _pressPosition) <= _tapSlop)
            return frame;
        _isDragging = true;
        return frame with { IsDragging = true, DragStarted = true, DragDelta = position - _pressPosition };
    }
}
