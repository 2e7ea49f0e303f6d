using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Bench.Engine;

/// <summary>
/// A backend that draws nothing and measures text as a fixed-pitch font, so a drawing benchmark
/// measures only what the engine does on its way to the backend.
/// </summary>
public sealed class NullGraphicsBackend(Vector2 screenSize) : IGraphicsBackend
{
    private const float CharacterWidthPerFontSize = 0.5f;

    public Vector2 ScreenSize { get; } = screenSize;

    /// <summary>Calls received since the benchmark began, so the work cannot be optimised away.</summary>
    public long Calls { get; private set; }

    public void Clear(Rgba colour) => Calls++;
    public void FillRect(Vector2 topLeft, Vector2 size, Rgba colour) => Calls++;
    public void FillRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, Rgba colour) => Calls++;
    public void StrokeRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, float thickness, Rgba colour) => Calls++;
    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) => Calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) => Calls++;
    public void FillCircle(Vector2 centre, float radius, Rgba colour) => Calls++;
    public void StrokeCircle(Vector2 centre, float radius, float thickness, Rgba colour) => Calls++;
    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) => Calls++;
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Rgba colour) => Calls++;
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) => Calls++;
    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour) => Calls++;
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * CharacterWidthPerFontSize, fontSize);
    public void PushClip(Vector2 topLeft, Vector2 size) => Calls++;
    public void PopClip() => Calls++;
}
