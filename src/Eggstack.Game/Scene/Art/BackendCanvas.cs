using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art;

/// <summary>
/// Lets the house brush paint straight onto window pixels, for interface pictures: one unit of
/// the brush is <see cref="PixelsPerUnit"/> pixels, y up, with the brush's origin at
/// <see cref="Origin"/> on screen. Triangles and quads go out counter-clockwise as seen on screen,
/// as the backend wants them.
/// </summary>
public sealed class BackendCanvas : IRigCanvas
{
    /// <summary>The surface painted onto; set for the length of one draw.</summary>
    public IGraphicsBackend? Backend { get; set; }

    /// <summary>Where the brush's (0, 0) lands, in window pixels.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Window pixels per brush unit.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Multiplied into every colour (white leaves colours alone).</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    private IGraphicsBackend Target => Backend ?? throw new InvalidOperationException("The canvas paints only while it has a backend.");

    /// <summary>A brush point in window pixels.</summary>
    public Vector2 ToScreen(Vector2 point) => Origin + new Vector2(point.X, -point.Y) * PixelsPerUnit;

    public void FillCircle(Vector2 centre, float radius, Rgba colour) =>
        Target.FillCircle(ToScreen(centre), radius * PixelsPerUnit, Paint(colour));

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) =>
        Target.FillEllipse(ToScreen(centre), Vector2.Abs(radii) * PixelsPerUnit, Paint(colour));

    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour)
    {
        Vector2 pixels = Vector2.Abs(size) * PixelsPerUnit;
        Target.FillRoundedRect(ToScreen(centre) - pixels * 0.5f, pixels, cornerRadius * PixelsPerUnit, Paint(colour));
    }

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour)
    {
        Vector2 sa = ToScreen(a), sb = ToScreen(b), sc = ToScreen(c), sd = ToScreen(d);
        if (Cross(sa, sb, sc) + Cross(sa, sc, sd) > 0f)
            (sb, sd) = (sd, sb);
        Target.FillQuad(sa, sb, sc, sd, Paint(colour));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour)
    {
        Vector2 sa = ToScreen(a), sb = ToScreen(b), sc = ToScreen(c);
        // y points down on screen, so a negative cross product is counter-clockwise to the eye.
        if (Cross(sa, sb, sc) > 0f)
            (sb, sc) = (sc, sb);
        Target.FillTriangle(sa, sb, sc, Paint(colour));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour) =>
        Target.DrawLine(ToScreen(from), ToScreen(to), thickness * PixelsPerUnit, Paint(colour));

    private Rgba Paint(Rgba colour) => Tint == Rgba.White ? colour : colour.Multiply(Tint);

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
