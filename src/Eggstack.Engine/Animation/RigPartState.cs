using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>A part's current local values: its rest pose with the playing animation applied.</summary>
public record struct RigPartState(Vector2 Position, float Rotation, Vector2 Scale, Rgba Colour, bool Visible);
