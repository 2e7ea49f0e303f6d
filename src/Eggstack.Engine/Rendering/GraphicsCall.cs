using System.Numerics;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// One recorded drawing call. <see cref="Position"/> is the call's anchor (top-left corner, centre,
/// or line start), <see cref="Size"/> its extent (size, radii, or line end); <see cref="Points"/>
/// holds the corners of quads and triangles. Unused fields are zero or null.
/// </summary>
public sealed record GraphicsCall(
    GraphicsCallKind Kind,
    Vector2 Position = default,
    Vector2 Size = default,
    Rgba Colour = default,
    float Radius = 0f,
    float Thickness = 0f,
    string? Text = null,
    float FontSize = 0f,
    float StartDegrees = 0f,
    float EndDegrees = 0f,
    IReadOnlyList<Vector2>? Points = null);
