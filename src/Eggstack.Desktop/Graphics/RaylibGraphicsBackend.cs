using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Rendering;
using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// Draws the engine's primitives into the raylib window, in window pixels. Strokes are centred on
/// the outline they follow, like vector graphics, so a shape and its stroke share one edge.
/// </summary>
internal sealed class RaylibGraphicsBackend : IGraphicsBackend, IDisposable
{
    private readonly FontSet _fonts;
    private readonly ClipStack _clips = new();

    /// <summary>Needs an open window: loads the font textures.</summary>
    public RaylibGraphicsBackend(FontSet fonts)
    {
        _fonts = fonts;
        // Engine shapes come in either winding (a flipped transform reverses it); draw both.
        Rlgl.DisableBackfaceCulling();
    }

    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Call after BeginDrawing: a frame starts with no clip, whatever the last one left.</summary>
    public void BeginFrame()
    {
        if (_clips.Depth > 0)
            Raylib.EndScissorMode();
        _clips.Clear();
    }

    public void Clear(Rgba colour) => Raylib.ClearBackground(ToColor(colour));

    public void FillRect(Vector2 topLeft, Vector2 size, Rgba colour) =>
        Raylib.DrawRectangleV(topLeft, size, ToColor(colour));

    public void FillRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, Rgba colour)
    {
        var rect = new Rectangle(topLeft, size);
        Raylib.DrawRectangleRounded(rect, Roundness(size, cornerRadius), 0, ToColor(colour));
    }

    public void StrokeRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, float thickness, Rgba colour)
    {
        // raylib strokes outside the rectangle it is given; shrink it by half the line to centre it.
        float half = thickness / 2f;
        Vector2 innerTopLeft = topLeft + new Vector2(half);
        Vector2 innerSize = Vector2.Max(size - new Vector2(thickness), Vector2.Zero);
        float innerRadius = cornerRadius - half;
        if (innerRadius <= 0f)
        {
            // With no inner curve raylib switches to a square outline drawn inside the rectangle.
            var outer = new Rectangle(topLeft - new Vector2(half), size + new Vector2(thickness));
            Raylib.DrawRectangleLinesEx(outer, thickness, ToColor(colour));
            return;
        }
        var rect = new Rectangle(innerTopLeft, innerSize);
        Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(innerSize, innerRadius), 0, thickness, ToColor(colour));
    }

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour)
    {
        Color color = ToColor(colour);
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, d, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) =>
        Raylib.DrawTriangle(a, b, c, ToColor(colour));

    public void FillCircle(Vector2 centre, float radius, Rgba colour) =>
        FillEllipse(centre, new Vector2(radius), colour);

    public void StrokeCircle(Vector2 centre, float radius, float thickness, Rgba colour)
    {
        float half = thickness / 2f;
        Raylib.DrawRing(centre, MathF.Max(radius - half, 0f), radius + half, 0f, 360f, SegmentsFor(radius + half), ToColor(colour));
    }

    public unsafe void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour)
    {
        // One fan per ellipse keeps it to a single call into raylib however many segments it has.
        int segments = SegmentsFor(MathF.Max(radii.X, radii.Y));
        Vector2* points = stackalloc Vector2[segments + 2];
        points[0] = centre;
        float step = MathF.Tau / segments;
        for (int i = 0; i <= segments; i++)
        {
            float angle = i * step;
            points[i + 1] = centre + new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y);
        }
        Raylib.DrawTriangleFan(points, segments + 2, ToColor(colour));
    }

    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Rgba colour)
    {
        // raylib measures angles the same way: 0 to the right, clockwise on a y-down screen.
        float sweep = MathF.Abs(endDegrees - startDegrees);
        int segments = Math.Max(1, (int)MathF.Ceiling(SegmentsFor(radius) * sweep / 360f));
        Raylib.DrawCircleSector(centre, radius, startDegrees, endDegrees, segments, ToColor(colour));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) =>
        Raylib.DrawLineEx(from, to, thickness, ToColor(colour));

    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour)
    {
        if (text.Length > 0 && fontSize > 0f)
            _fonts.Draw(text, topLeft, fontSize, ToColor(colour));
    }

    public Vector2 MeasureText(string text, float fontSize) =>
        fontSize > 0f ? _fonts.Measure(text, fontSize) : Vector2.Zero;

    public void PushClip(Vector2 topLeft, Vector2 size)
    {
        if (_clips.Depth > 0)
            Raylib.EndScissorMode();
        Scissor(_clips.Push(topLeft, size));
    }

    public void PopClip()
    {
        PixelRect? outer = _clips.Pop();
        Raylib.EndScissorMode();
        if (outer is { } rect)
            Scissor(rect);
    }

    public void Dispose() => _fonts.Dispose();

    private static void Scissor(PixelRect rect) => Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>raylib gives corner size as a share of half the shorter side.</summary>
    private static float Roundness(Vector2 size, float cornerRadius)
    {
        float shorter = MathF.Min(size.X, size.Y);
        return shorter <= 0f ? 0f : Math.Clamp(2f * cornerRadius / shorter, 0f, 1f);
    }

    /// <summary>Enough segments that the polygon's edge stays within about a quarter pixel of the curve.</summary>
    private static int SegmentsFor(float radius)
    {
        if (radius <= 1f)
            return 8;
        float step = 2f * MathF.Acos(1f - 0.25f / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.Tau / step), 8, 256);
    }
}
