/*
 * Stands in for a real graphics backend so that a test can read back what was drawn. Each drawing,
 * clear and clip call raises one counter, and the three rectangle methods share a helper that also
 * stores their extent, while lines and texts go into lists of their own. Coordinates are kept
 * exactly as passed. A test draws, reads the lists, and calls Reset when the next frame must be
 * examined alone.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Tests.Ads;

/// <summary>Records what the overlay draws: texts, full-window fills, lines and every primitive's extent.</summary>
internal sealed class RecordingOverlayBackend(Vector2 screenSize) : IGraphicsBackend
{
    public Vector2 ScreenSize { get; } = screenSize;

    public List<string> Texts { get; } = [];

    public List<(Vector2 From, Vector2 To)> Lines { get; } = [];

    public List<(Vector2 TopLeft, Vector2 Size)> Rects { get; } = [];

    public int Calls { get; private set; }

    public void Reset()
    {
        Texts.Clear();
        Lines.Clear();
        Rects.Clear();
        Calls = 0;
    }

    public void Clear(Rgba colour) => Calls++;

    public void FillRect(Vector2 topLeft, Vector2 size, Rgba colour) => Rect(topLeft, size);

    public void FillRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, Rgba colour) => Rect(topLeft, size);

    public void StrokeRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, float thickness, Rgba colour) => Rect(topLeft, size);

    /// <summary>
    /// Counted only: a test can tell that such a shape was drawn, but not where.
    /// </summary>
    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) => Calls++;

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) => Calls++;

    public void FillCircle(Vector2 centre, float radius, Rgba colour) => Calls++;

    public void StrokeCircle(Vector2 centre, float radius, float thickness, Rgba colour) => Calls++;

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) => Calls++;

    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Rgba colour) => Calls++;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour)
    {
        Calls++;
        Lines.Add((from, to));
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour)
    {
        Calls++;
        Texts.Add(text);
    }

    /// <summary>
    /// Fixed width per character, so layouts don't depend on a font: four characters at size 20
    /// measure 0.55 * 20 * 4 = 44 by 20. Measuring draws nothing, so Calls stays as it is.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(0.55f * fontSize * text.Length, fontSize);

    public void PushClip(Vector2 topLeft, Vector2 size) => Calls++;

    public void PopClip() => Calls++;

    private void Rect(Vector2 topLeft, Vector2 size)
    {
        Calls++;
        Rects.Add((topLeft, size));
    }
}
