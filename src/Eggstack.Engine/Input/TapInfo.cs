using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Input;

/// <summary>
/// A tap as its receiver hears it: where on the window (pixels, y down), where in the world
/// (z = 0), the collider that was hit and the camera it was seen through (both null for a tap
/// delivered by code with no camera in the scene).
/// </summary>
public readonly record struct TapInfo(Vector2 ScreenPosition, Vector3 WorldPosition, Collider2D? Collider, Camera2D? Camera);
