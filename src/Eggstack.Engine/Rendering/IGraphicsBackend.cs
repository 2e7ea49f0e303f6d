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

    /// <summary>Covers the screen with one colour, hiding whatever was drawn before it.</summary>
    void Clear(Rgba colour);
    /// <summary>Fills an axis-aligned rectangle.</summary>
    void FillRect(Vector2 topLeft, Vector2 size, Rgba colour);
    /// <summary>Fills an axis-aligned rectangle with quarter-circle corners; a radius of 0 or less gives square ones.</summary>
    void FillRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, Rgba colour);
    /// <summary>
    /// Outlines a rounded rectangle. The stroke is centred on the outline, half of
    /// <paramref name="thickness"/> inside and half outside, so a fill and its stroke share an edge.
    /// </summary>
    void StrokeRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, float thickness, Rgba colour);
    /// <summary>A convex quadrilateral (a rotated rectangle), corners in order around the shape.</summary>
    void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour);
    /// <summary>Fills a triangle; its corners may wind either way.</summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour);
    /// <summary>Fills a circle of <paramref name="radius"/> pixels around <paramref name="centre"/>.</summary>
    void FillCircle(Vector2 centre, float radius, Rgba colour);
    /// <summary>Outlines a circle, the stroke centred on <paramref name="radius"/> as for rounded rectangles.</summary>
    void StrokeCircle(Vector2 centre, float radius, float thickness, Rgba colour);
    /// <summary>Fills an axis-aligned ellipse with the given horizontal and vertical radii.</summary>
    void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour);
    /// <summary>A pie slice; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Rgba colour);
    /// <summary>A straight stroke <paramref name="thickness"/> pixels wide, its ends cut square at the two points.</summary>
    void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour);
    /// <summary>Draws one line of plain text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour);
    /// <summary>Size in pixels of one line of plain text at <paramref name="fontSize"/>.</summary>
    Vector2 MeasureText(string text, float fontSize);
    /// <summary>Restricts drawing to a rectangle, within any clip already in force, until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Vector2 topLeft, Vector2 size);
    /// <summary>Ends the innermost clip, so the one outside it (or none) applies again; a pop without a push throws.</summary>
    void PopClip();
}
