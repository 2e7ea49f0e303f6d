using System.Numerics;

namespace Eggstack.Engine.Hosting;

/// <summary>
/// What the pointer did since the last frame, in window pixels: where it is, whether the
/// primary button is held, and how far the wheel turned (positive away from the player).
/// <paramref name="Pressed"/> and <paramref name="Released"/> say the button went down or came up
/// since the last frame even when <paramref name="IsDown"/> no longer shows it: a quick click, or a
/// touchpad's tap, can go down and up again between two frames.
/// </summary>
public readonly record struct PointerSnapshot(Vector2 Position, bool IsDown, float WheelDelta, bool Pressed = false, bool Released = false);
