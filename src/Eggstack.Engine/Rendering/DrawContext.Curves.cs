using System.Numerics;

namespace Eggstack.Engine.Rendering;

public sealed partial class DrawContext
{
    /// <summary>Fills a circle; under an uneven scale it becomes the ellipse it should be.</summary>
    public void FillCircle(Vector2 centre, float radius, Rgba colour)
    {
        if (KeepsCircles)
            _backend.FillCircle(ToScreen(centre), radius * PixelsPerLocalUnit, Paint(colour));
        else
            FillEllipse(centre, new Vector2(radius, radius), colour);
    }

    /// <summary>Outlines a circle; <paramref name="thickness"/> is in local units.</summary>
    public void StrokeCircle(Vector2 centre, float radius, float thickness, Rgba colour)
    {
        if (KeepsCircles)
            _backend.StrokeCircle(ToScreen(centre), radius * PixelsPerLocalUnit, thickness * PixelsPerLocalUnit, Paint(colour));
        else
            StrokeLoop(EllipseOutline(centre, new Vector2(radius, radius), 0f, 360f, withCentre: false), thickness, colour);
    }

    /// <summary>Fills an ellipse with local <paramref name="radii"/> along the local x and y axes.</summary>
    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour)
    {
        if (StaysUpright)
        {
            Vector2 onScreen = Near0(_toScreen.M12)
                ? new Vector2(radii.X * AxisXOnScreen.Length(), radii.Y * AxisYOnScreen.Length())
                : new Vector2(radii.Y * AxisYOnScreen.Length(), radii.X * AxisXOnScreen.Length());
            _backend.FillEllipse(ToScreen(centre), onScreen, Paint(colour));
            return;
        }
        FillPolygon(EllipseOutline(centre, radii, 0f, 360f, withCentre: false), colour);
    }

    /// <summary>
    /// Fills a pie slice from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>,
    /// measured in local space from +x, counter-clockwise.
    /// </summary>
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Rgba colour)
    {
        float sweep = Math.Clamp(endDegrees - startDegrees, -360f, 360f);
        if (sweep < 0f)
        {
            startDegrees += sweep;
            sweep = -sweep;
        }
        if (!KeepsCircles)
        {
            FillPolygon(EllipseOutline(centre, new Vector2(radius, radius), startDegrees, sweep, withCentre: true), colour);
            return;
        }
        float radians = startDegrees * (MathF.PI / 180f);
        Vector2 startOnScreen = Vector2.TransformNormal(new Vector2(MathF.Cos(radians), MathF.Sin(radians)), _toScreen);
        float screenStart = MathF.Atan2(startOnScreen.Y, startOnScreen.X) * (180f / MathF.PI);
        // The camera flips y, so an unmirrored object turns counter-clockwise on screen, which is
        // towards smaller backend angles; a mirrored one turns the other way.
        bool mirrored = _toScreen.GetDeterminant() > 0f;
        float a = screenStart, b = mirrored ? screenStart + sweep : screenStart - sweep;
        _backend.FillSector(ToScreen(centre), radius * PixelsPerLocalUnit, MathF.Min(a, b), MathF.Max(a, b), Paint(colour));
    }

    /// <summary>
    /// Draws one line of plain text <paramref name="size"/> local units tall. <paramref name="pivot"/>
    /// is the point of the text's box placed at <paramref name="position"/>: (0, 0) bottom left,
    /// (0.5, 0.5) the centre, (1, 1) top right. Text keeps upright on screen whatever the transform.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Rgba colour, Vector2 pivot)
    {
        if (text.Length == 0)
            return;
        float pixels = size * PixelsPerLocalUnit;
        Vector2 box = _backend.MeasureText(text, pixels);
        Vector2 topLeft = ToScreen(position) - new Vector2(pivot.X * box.X, (1f - pivot.Y) * box.Y);
        _backend.DrawText(text, topLeft, pixels, Paint(colour));
    }

    /// <summary>Width and height in local units of one line of text <paramref name="size"/> units tall.</summary>
    public Vector2 MeasureText(string text, float size)
    {
        float scale = PixelsPerLocalUnit;
        return scale > 0f ? _backend.MeasureText(text, size * scale) / scale : Vector2.Zero;
    }

    // An orthogonal, evenly scaled transform (possibly mirrored) keeps circles circular.
    private bool KeepsCircles
    {
        get
        {
            Vector2 x = AxisXOnScreen, y = AxisYOnScreen;
            float lx = x.Length(), ly = y.Length();
            float tolerance = 1e-3f * MathF.Max(lx, ly);
            return MathF.Abs(lx - ly) <= tolerance && MathF.Abs(Vector2.Dot(x, y)) <= tolerance * MathF.Max(lx, ly);
        }
    }

    private ReadOnlySpan<Vector2> EllipseOutline(Vector2 centre, Vector2 radii, float startDegrees, float sweepDegrees, bool withCentre)
    {
        int segments = Math.Max(2, (int)MathF.Ceiling(CircleSegments * sweepDegrees / 360f));
        bool closed = sweepDegrees >= 360f;
        int arcPoints = closed ? segments : segments + 1;
        Span<Vector2> points = Scratch(arcPoints + (withCentre ? 1 : 0));
        int n = 0;
        if (withCentre)
            points[n++] = centre;
        for (int i = 0; i < arcPoints; i++)
        {
            float radians = (startDegrees + sweepDegrees * i / segments) * (MathF.PI / 180f);
            points[n++] = centre + new Vector2(MathF.Cos(radians) * radii.X, MathF.Sin(radians) * radii.Y);
        }
        return points;
    }

    private ReadOnlySpan<Vector2> RoundedOutline(Vector2 centre, Vector2 size, float cornerRadius)
    {
        Vector2 half = Vector2.Abs(size) * 0.5f;
        float r = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        const int perCorner = CircleSegments / 4;
        Span<Vector2> points = Scratch(4 * (perCorner + 1));
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners counter-clockwise from the top right, each a quarter arc round its own centre.
            var sign = new Vector2(corner is 0 or 3 ? 1f : -1f, corner is 0 or 1 ? 1f : -1f);
            Vector2 arcCentre = centre + sign * (half - new Vector2(r, r));
            for (int i = 0; i <= perCorner; i++)
            {
                float radians = (corner * 90f + 90f * i / perCorner) * (MathF.PI / 180f);
                points[n++] = arcCentre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * r;
            }
        }
        return points;
    }
}
