using System.Numerics;

namespace Eggstack.Engine.Input;

/// <summary>
/// What the pointer did this frame in gesture terms, screen pixels (origin top left, y down).
/// A press that is released within the tap slop is a tap; one that strays beyond it is a drag,
/// whose deltas add up to the whole movement from press to release.
/// </summary>
public readonly record struct PointerFrame
{
    /// <summary>Where the pointer is.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The primary button is held.</summary>
    public bool IsDown { get; init; }

    /// <summary>The button went down this frame.</summary>
    public bool Pressed { get; init; }

    /// <summary>The button came up this frame.</summary>
    public bool Released { get; init; }

    /// <summary>Where the current (or just ended) press began.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>This frame's release completed a tap, at <see cref="Position"/>.</summary>
    public bool IsTap { get; init; }

    /// <summary>A drag is in progress this frame (its last frame included).</summary>
    public bool IsDragging { get; init; }

    /// <summary>The press turned into a drag this frame.</summary>
    public bool DragStarted { get; init; }

    /// <summary>The drag ended this frame.</summary>
    public bool DragEnded { get; init; }

    /// <summary>How far the drag moved the pointer this frame (the first frame counts from the press).</summary>
    public Vector2 DragDelta { get; init; }

    /// <summary>Wheel turn since the last frame, positive away from the player.</summary>
    public float WheelDelta { get; init; }
}
