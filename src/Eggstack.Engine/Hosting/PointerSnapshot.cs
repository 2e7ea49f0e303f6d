using System.Numerics;

namespace Eggstack.Engine.Hosting;

/// <summary>
/// What the pointer did since the last frame, in window pixels: where it is, whether the
/// primary button is held, and how far the wheel turned (positive away from the player).
/// </summary>
public readonly record struct PointerSnapshot(Vector2 Position, bool IsDown, float WheelDelta);
