using System.Numerics;

namespace Eggstack.Engine.Physics;

/// <summary>One collider met by a ray: where the ray met it, the surface normal there, and how far along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
