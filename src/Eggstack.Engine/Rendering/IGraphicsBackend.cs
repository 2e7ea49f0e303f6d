using System.Numerics;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// The drawing surface of one frame, in window pixels (origin top left, y down).
/// Desktop implements it with raylib; tests implement it with a recorder.
/// Everything the game shows is built from these primitives.
/// </summary>
public interface IGraphicsBackend
{
    /// <summary>Window size in pixels.</summary>
    Vector2 ScreenSize { get; }

    void Clear(Rgba colour);
    void FillRect(Vector2 topLeft, Vector2 size, Rgba colour);
    void FillRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, Rgba colour);
    void StrokeRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, float thickness, Rgba colour);
    /// <summary>A convex quadrilateral (a rotated rectangle), corners in order around the shape.</summary>
    void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour);
    void FillCircle(Vector2 centre, float radius, Rgba colour);
    void StrokeCircle(Vector2 centre, float radius, float thickness, Rgba colour);
    void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour);
    /// <summary>A pie slice; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Rgba colour);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour);
    /// <summary>Draws one line of plain text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour);
    /// <summary>Size in pixels of one line of plain text at <paramref name="fontSize"/>.</summary>
    Vector2 MeasureText(string text, float fontSize);
    /// <summary>Restricts drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Vector2 topLeft, Vector2 size);
    void PopClip();
}
