using System.Numerics;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// Nested clip rectangles. A clip pushed inside another only ever narrows it, so a scrolled list
/// inside a popup cannot draw outside the popup.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<PixelRect> _rects = new();

    public int Depth => _rects.Count;

    /// <summary>The clip in force, or null when drawing is unclipped.</summary>
    public PixelRect? Current => _rects.Count > 0 ? _rects.Peek() : null;

    /// <summary>Pushes a clip and returns the rectangle now in force (the overlap with the outer one).</summary>
    public PixelRect Push(Vector2 topLeft, Vector2 size)
    {
        var rect = PixelRect.Covering(topLeft, size);
        if (_rects.Count > 0)
            rect = rect.Intersect(_rects.Peek());
        _rects.Push(rect);
        return rect;
    }

    /// <summary>Pops the innermost clip and returns the one in force again (null: unclipped).</summary>
    public PixelRect? Pop()
    {
        if (_rects.Count == 0)
            throw new InvalidOperationException("PopClip was called without a matching PushClip.");
        _rects.Pop();
        return Current;
    }

    /// <summary>Forgets every clip; a frame always starts unclipped.</summary>
    public void Clear() => _rects.Clear();
}
