using System.Numerics;
using Eggstack.Engine.Rendering;
using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// Draws the engine's primitives into the raylib window, in window pixels. Strokes are centred on
/// the outline they follow, like vector graphics, so a shape and its stroke share one edge. Shapes go
/// through our own <see cref="SolidBatch"/>; text through raylib, after the shapes drawn before it.
/// Shapes wholly outside the window are left out before any vertex is made.
/// </summary>
internal sealed class RaylibGraphicsBackend : IGraphicsBackend, IDisposable
{
    private const int MinSegments = 6;

    /// <summary>The bars beside the game's column: a deep evening green that frames the meadow.</summary>
    public static readonly Color BarColour = new(0x2E, 0x4A, 0x3A, 0xFF);

    private readonly FontSet _fonts;
    private readonly SolidBatch _shapes;
    private readonly ClipStack _clips = new();
    private readonly Vector2[] _outline = new Vector2[ShapeOutline.MaxPoints];
    private readonly Vector2[] _innerOutline = new Vector2[ShapeOutline.MaxPoints];
    private Vector2 _screen;
    private GameColumn _column;

    /// <summary>Needs an open window: loads the font textures and the shape shader.</summary>
    public RaylibGraphicsBackend(FontSet fonts)
    {
        _fonts = fonts;
        _shapes = new SolidBatch();
        // Engine shapes come in either winding (a flipped transform reverses it); draw both.
        Rlgl.DisableBackfaceCulling();
        _column = Column;
        _screen = _column.Size;
    }

    /// <summary>The game's screen: the window, or the column of it the game stands in (see <see cref="GameColumn"/>).</summary>
    public Vector2 ScreenSize => Column.Size;

    /// <summary>Where in the window the game is drawn, as the window is now.</summary>
    public GameColumn Column => GameColumn.For(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    /// <summary>
    /// Call after BeginDrawing: a frame starts with no clip, whatever the last one left, and draws
    /// into the game's column.
    /// </summary>
    public void BeginFrame()
    {
        if (_clips.Depth > 0)
            Raylib.EndScissorMode();
        _clips.Clear();
        _column = Column;
        _screen = _column.Size;
        // raylib's own drawing (the text) follows the pushed translation; our shapes are told it.
        Rlgl.PushMatrix();
        Rlgl.Translatef(_column.Left, 0f, 0f);
        _shapes.Origin = new Vector2(_column.Left, 0f);
    }

    /// <summary>
    /// Call before reading the picture or ending the drawing: draws the shapes still gathered, then
    /// the bars beside the game's column.
    /// </summary>
    public void EndFrame()
    {
        _shapes.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        if (!_column.HasBars)
            return;
        int height = (int)_column.Size.Y;
        int right = (int)(_column.Left + _column.Size.X);
        Raylib.DrawRectangle(0, 0, (int)_column.Left, height, BarColour);
        Raylib.DrawRectangle(right, 0, Raylib.GetScreenWidth() - right, height, BarColour);
        Rlgl.DrawRenderBatchActive();
    }

    public void Clear(Rgba colour)
    {
        // A clear happens at once; what was drawn before it must reach the picture first.
        _shapes.Flush();
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(ToColor(colour));
    }

    public void FillRect(Vector2 topLeft, Vector2 size, Rgba colour)
    {
        Vector2 bottomRight = topLeft + size;
        Vector2 topRight = new(bottomRight.X, topLeft.Y), bottomLeft = new(topLeft.X, bottomRight.Y);
        if (IsLargeOpaque(topLeft, bottomRight, colour))
            _shapes.OpaqueQuad(topLeft, topRight, bottomRight, bottomLeft, ToColor(colour));
        else
            _shapes.Quad(topLeft, topRight, bottomRight, bottomLeft, ToColor(colour));
    }

    public void FillRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, Rgba colour)
    {
        if (cornerRadius <= 0f)
        {
            FillRect(topLeft, size, colour);
            return;
        }
        if (IsOffScreen(topLeft, topLeft + size))
            return;
        int segments = CornerSegmentsFor(cornerRadius);
        int count = ShapeOutline.RoundedRect(topLeft, size, cornerRadius, segments, _outline);
        if (!TryFillOpaqueBand(segments, colour))
            _shapes.Fan(topLeft + size / 2f, _outline.AsSpan(0, count), ToColor(colour));
    }

    /// <summary>
    /// A large opaque rounded rectangle, whose outline is in <see cref="_outline"/>, drawn as the band
    /// between its corners (an opaque quad, see <see cref="IsLargeOpaque"/>) and a fan over each end.
    /// The pieces share the outline's points and meet edge to edge, so they cover the pixels the one
    /// fan would.
    /// </summary>
    private bool TryFillOpaqueBand(int cornerSegments, Rgba colour)
    {
        var band = ShapeOutline.RoundedRectBand(_outline, cornerSegments);
        if (!IsLargeOpaque(band.TopLeft, band.BottomRight, colour))
            return false;
        Color flat = ToColor(colour);
        _shapes.OpaqueQuad(band.TopLeft, band.TopRight, band.BottomRight, band.BottomLeft, flat);
        int endPoints = 2 * (cornerSegments + 1);
        FillEnd(_outline.AsSpan(0, endPoints), flat);
        FillEnd(_outline.AsSpan(endPoints, endPoints), flat);
        return true;
    }

    /// <summary>
    /// One end of a rounded rectangle: its two corners' points, closed back to the first across the
    /// band's edge. The end is convex, so a fan from the mean of its points stays inside it.
    /// </summary>
    private void FillEnd(ReadOnlySpan<Vector2> corners, Color colour)
    {
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < corners.Length; i++)
        {
            _innerOutline[i] = corners[i];
            sum += corners[i];
        }
        _innerOutline[corners.Length] = corners[0];
        _shapes.Fan(sum / corners.Length, _innerOutline.AsSpan(0, corners.Length + 1), colour);
    }

    /// <summary>Whether a quad between two opposite corners is worth an opaque batch of its own (see <see cref="SolidBatch.OpaqueQuad"/>).</summary>
    private bool IsLargeOpaque(Vector2 corner, Vector2 opposite, Rgba colour) =>
        colour.A == byte.MaxValue && SoftwareTiles.CoverOne(corner + _shapes.Origin, opposite + _shapes.Origin);

    public void StrokeRoundedRect(Vector2 topLeft, Vector2 size, float cornerRadius, float thickness, Rgba colour)
    {
        float half = thickness / 2f;
        Vector2 outerTopLeft = topLeft - new Vector2(half);
        Vector2 outerSize = size + new Vector2(thickness);
        if (IsOffScreen(outerTopLeft, outerTopLeft + outerSize))
            return;
        // A square corner stays square outside too; a round one keeps its centre on both edges.
        float outerRadius = cornerRadius > 0f ? cornerRadius + half : 0f;
        int segments = CornerSegmentsFor(outerRadius);
        int count = ShapeOutline.RoundedRect(outerTopLeft, outerSize, outerRadius, segments, _outline);
        ShapeOutline.RoundedRect(topLeft + new Vector2(half), Vector2.Max(size - new Vector2(thickness), Vector2.Zero),
            MathF.Max(cornerRadius - half, 0f), segments, _innerOutline);
        _shapes.Strip(_innerOutline.AsSpan(0, count), _outline.AsSpan(0, count), ToColor(colour));
    }

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour) =>
        _shapes.Quad(a, b, c, d, ToColor(colour));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) =>
        _shapes.Triangle(a, b, c, ToColor(colour));

    public void FillCircle(Vector2 centre, float radius, Rgba colour) =>
        FillEllipse(centre, new Vector2(radius), colour);

    public void StrokeCircle(Vector2 centre, float radius, float thickness, Rgba colour)
    {
        float half = thickness / 2f;
        float outer = radius + half;
        if (IsOffScreen(centre - new Vector2(outer), centre + new Vector2(outer)))
            return;
        int segments = SegmentsFor(outer);
        int count = ShapeOutline.Ellipse(centre, new Vector2(outer), segments, _outline);
        ShapeOutline.Ellipse(centre, new Vector2(MathF.Max(radius - half, 0f)), segments, _innerOutline);
        _shapes.Strip(_innerOutline.AsSpan(0, count), _outline.AsSpan(0, count), ToColor(colour));
    }

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour)
    {
        if (IsOffScreen(centre - radii, centre + radii))
            return;
        _shapes.Ellipse(centre, radii, ToColor(colour));
    }

    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Rgba colour)
    {
        if (IsOffScreen(centre - new Vector2(radius), centre + new Vector2(radius)))
            return;
        float sweep = MathF.Min(MathF.Abs(endDegrees - startDegrees), 360f);
        int segments = Math.Max(1, (int)MathF.Ceiling(SegmentsFor(radius) * sweep / 360f));
        int count = ShapeOutline.Arc(centre, radius, startDegrees, endDegrees, segments, _outline);
        _shapes.Fan(centre, _outline.AsSpan(0, count), ToColor(colour));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour)
    {
        Vector2 along = to - from;
        float length = along.Length();
        if (length <= 0f || thickness <= 0f)
            return;
        Vector2 side = new Vector2(-along.Y, along.X) * (thickness / 2f / length);
        _shapes.Quad(from + side, to + side, to - side, from - side, ToColor(colour));
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour)
    {
        if (text.Length == 0 || fontSize <= 0f)
            return;
        _shapes.Flush();
        _fonts.Draw(text, topLeft, fontSize, ToColor(colour));
    }

    public Vector2 MeasureText(string text, float fontSize) =>
        fontSize > 0f ? _fonts.Measure(text, fontSize) : Vector2.Zero;

    public void PushClip(Vector2 topLeft, Vector2 size)
    {
        _shapes.Flush();
        if (_clips.Depth > 0)
            Raylib.EndScissorMode();
        Scissor(_clips.Push(topLeft, size));
    }

    public void PopClip()
    {
        _shapes.Flush();
        PixelRect? outer = _clips.Pop();
        Raylib.EndScissorMode();
        if (outer is { } rect)
            Scissor(rect);
    }

    public void Dispose()
    {
        _shapes.Dispose();
        _fonts.Dispose();
    }

    private bool IsOffScreen(Vector2 min, Vector2 max) =>
        max.X < 0f || max.Y < 0f || min.X > _screen.X || min.Y > _screen.Y;

    // The scissor works in window pixels, past the column's offset.
    private void Scissor(PixelRect rect) => Raylib.BeginScissorMode(rect.X + (int)_column.Left, rect.Y, rect.Width, rect.Height);

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Steps for a quarter circle, so a rounded corner is as smooth as a circle of its radius.</summary>
    private static int CornerSegmentsFor(float radius) => Math.Max(1, (SegmentsFor(radius) + 3) / 4);

    /// <summary>
    /// Enough segments that the polygon's edge stays within a pixel of the curve. The window is drawn
    /// without multisampling on a software renderer, where edges step a pixel anyway; half a pixel
    /// (raylib's measure) cost a large farm a quarter more quads, most of them in small eyes and dots.
    /// </summary>
    private static int SegmentsFor(float radius)
    {
        if (radius <= 1f)
            return MinSegments;
        float step = 2f * MathF.Acos(1f - 1f / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.Tau / step), MinSegments, ShapeOutline.MaxSegments);
    }
}
