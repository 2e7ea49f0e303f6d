using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// Where a rig attachment draws: flat-coloured primitives in the units of the space it is handed,
/// x right and y up. The painter hands attachments a canvas in their own part's space; the final
/// target is in the rig's space (the space of the object that owns the rig).
/// </summary>
public interface IRigCanvas
{
    /// <summary>A filled circle.</summary>
    void FillCircle(Vector2 centre, float radius, Rgba colour);

    /// <summary>A filled ellipse with its radii along the x and y axes.</summary>
    void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour);

    /// <summary>An axis-aligned rectangle of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour);

    /// <summary>A convex quadrilateral, corners in order around the shape.</summary>
    void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour);

    /// <summary>A filled triangle, corners in either winding.</summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour);

    /// <summary>A straight line <paramref name="thickness"/> units wide.</summary>
    void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour);
}
