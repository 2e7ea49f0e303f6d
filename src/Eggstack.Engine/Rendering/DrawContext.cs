using System.Numerics;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// What a renderer draws with: primitives given in the owner's local world units, carried through
/// the owner's world matrix and the camera onto the window's pixels. A shape that stays upright on
/// screen goes to the backend's own primitive; a turned or sheared one is drawn as polygons, so
/// every primitive keeps its shape under any transform except text, which is never turned.
/// Filled triangles and quads reach the backend counter-clockwise as seen on screen.
/// </summary>
public sealed partial class DrawContext
{
    private const float AxisEpsilon = 1e-4f;
    private const int CircleSegments = 40;

    private readonly IGraphicsBackend _backend;
    private CameraView _camera;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private Matrix3x2 _toScreen;
    private Vector2[] _points = new Vector2[CircleSegments + 8];

    /// <summary>A context that draws through <paramref name="camera"/> onto <paramref name="backend"/>.</summary>
    public DrawContext(IGraphicsBackend backend, CameraView camera)
    {
        _backend = backend;
        _camera = camera;
        _toScreen = camera.WorldToScreenMatrix;
    }

    /// <summary>The surface the drawing lands on.</summary>
    internal IGraphicsBackend Backend => _backend;

    /// <summary>The camera the drawing goes through.</summary>
    public CameraView Camera
    {
        get => _camera;
        set
        {
            _camera = value;
            _toScreen = _localToWorld * value.WorldToScreenMatrix;
        }
    }

    /// <summary>Local units to world units: the drawing object's world matrix.</summary>
    public Matrix3x2 LocalToWorld
    {
        get => _localToWorld;
        set
        {
            _localToWorld = value;
            _toScreen = value * _camera.WorldToScreenMatrix;
        }
    }

    /// <summary>Colour every primitive is multiplied by (white leaves colours alone).</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Local units to screen pixels.</summary>
    public Matrix3x2 LocalToScreen => _toScreen;

    /// <summary>Screen pixels per local unit (the geometric mean when the scale is uneven).</summary>
    public float PixelsPerLocalUnit => MathF.Sqrt(MathF.Abs(_toScreen.GetDeterminant()));

    /// <summary>Fills a rectangle of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public void FillRect(Vector2 centre, Vector2 size, Rgba colour)
    {
        if (StaysUpright)
        {
            (Vector2 topLeft, Vector2 pixels) = ScreenRect(centre, size);
            _backend.FillRect(topLeft, pixels, Paint(colour));
            return;
        }
        Vector2 h = size * 0.5f;
        FillQuad(centre + new Vector2(-h.X, -h.Y), centre + new Vector2(h.X, -h.Y), centre + new Vector2(h.X, h.Y), centre + new Vector2(-h.X, h.Y), colour);
    }

    /// <summary>Fills a rectangle with rounded corners of <paramref name="cornerRadius"/> local units.</summary>
    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour)
    {
        if (StaysUpright)
        {
            (Vector2 topLeft, Vector2 pixels) = ScreenRect(centre, size);
            _backend.FillRoundedRect(topLeft, pixels, cornerRadius * SmallerAxisScale, Paint(colour));
            return;
        }
        FillPolygon(RoundedOutline(centre, size, cornerRadius), colour);
    }

    /// <summary>Outlines a rounded rectangle; <paramref name="thickness"/> is in local units.</summary>
    public void StrokeRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, float thickness, Rgba colour)
    {
        if (StaysUpright)
        {
            (Vector2 topLeft, Vector2 pixels) = ScreenRect(centre, size);
            _backend.StrokeRoundedRect(topLeft, pixels, cornerRadius * SmallerAxisScale, thickness * PixelsPerLocalUnit, Paint(colour));
            return;
        }
        StrokeLoop(RoundedOutline(centre, size, cornerRadius), thickness, colour);
    }

    /// <summary>Fills a convex quadrilateral whose corners go round the shape in either direction.</summary>
    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour)
    {
        Vector2 sa = ToScreen(a), sb = ToScreen(b), sc = ToScreen(c), sd = ToScreen(d);
        if (Cross(sa, sb, sc) > 0f)
            (sb, sd) = (sd, sb);
        _backend.FillQuad(sa, sb, sc, sd, Paint(colour));
    }

    /// <summary>Fills a triangle given in either winding.</summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour) =>
        ScreenTriangle(ToScreen(a), ToScreen(b), ToScreen(c), Paint(colour));

    /// <summary>Fills a convex polygon given in either winding (three points or more).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Rgba colour)
    {
        if (points.Length < 3)
            return;
        Rgba paint = Paint(colour);
        Vector2 first = ToScreen(points[0]);
        Vector2 previous = ToScreen(points[1]);
        for (int i = 2; i < points.Length; i++)
        {
            Vector2 next = ToScreen(points[i]);
            ScreenTriangle(first, previous, next, paint);
            previous = next;
        }
    }

    /// <summary>A line of <paramref name="thickness"/> local units.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) =>
        _backend.DrawLine(ToScreen(from), ToScreen(to), thickness * PixelsPerLocalUnit, Paint(colour));

    /// <summary>Local point to screen pixels.</summary>
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, _toScreen);

    // Local x and y land on screen x and y (or swapped, after a quarter turn): rectangles stay rectangles.
    private bool StaysUpright =>
        (Near0(_toScreen.M12) && Near0(_toScreen.M21)) || (Near0(_toScreen.M11) && Near0(_toScreen.M22));

    private Vector2 AxisXOnScreen => new(_toScreen.M11, _toScreen.M12);

    private Vector2 AxisYOnScreen => new(_toScreen.M21, _toScreen.M22);

    private float SmallerAxisScale => MathF.Min(AxisXOnScreen.Length(), AxisYOnScreen.Length());

    private bool Near0(float value) => MathF.Abs(value) <= AxisEpsilon * MathF.Max(1f, PixelsPerLocalUnit);

    private Rgba Paint(Rgba colour) => Tint == Rgba.White ? colour : colour.Multiply(Tint);

    private (Vector2 TopLeft, Vector2 Size) ScreenRect(Vector2 centre, Vector2 size)
    {
        Vector2 a = ToScreen(centre - size * 0.5f), b = ToScreen(centre + size * 0.5f);
        return (Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    private void ScreenTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba paint)
    {
        // y points down on screen, so a negative cross product is counter-clockwise to the eye.
        if (Cross(a, b, c) > 0f)
            (b, c) = (c, b);
        _backend.FillTriangle(a, b, c, paint);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private void StrokeLoop(ReadOnlySpan<Vector2> points, float thickness, Rgba colour)
    {
        float pixels = thickness * PixelsPerLocalUnit;
        Rgba paint = Paint(colour);
        for (int i = 0; i < points.Length; i++)
            _backend.DrawLine(ToScreen(points[i]), ToScreen(points[(i + 1) % points.Length]), pixels, paint);
    }

    private Span<Vector2> Scratch(int count)
    {
        if (_points.Length < count)
            _points = new Vector2[count];
        return _points.AsSpan(0, count);
    }
}
