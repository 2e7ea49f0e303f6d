/*
 * Reduces each shape to a centre and a half extent, by which Cover widens one running rectangle;
 * colours play no part. RigPainter calls Clear, draws an attachment into it through RigPartCanvas,
 * then checks IsEmpty before reading Bounds.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>A canvas that draws nothing and keeps the rectangle around everything drawn on it.</summary>
internal sealed class RigBoundsCanvas : IRigCanvas
{
    /// <summary>
    /// Both corners mean something only while IsEmpty is false, since Clear leaves the old values
    /// in place.
    /// </summary>
    private Vector2 _min;
    private Vector2 _max;

    public bool IsEmpty { get; private set; } = true;

    public Bounds2D Bounds => new(_min, _max);

    public void Clear() => IsEmpty = true;

    public void FillCircle(Vector2 centre, float radius, Rgba colour) => Cover(centre, new Vector2(MathF.Abs(radius)));

    public void FillEllipse(Vector2 centre, Vector2 radii, Rgba colour) => Cover(centre, Vector2.Abs(radii));

    public void FillRoundedRect(Vector2 centre, Vector2 size, float cornerRadius, Rgba colour) =>
        Cover(centre, Vector2.Abs(size) * 0.5f);

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba colour)
    {
        Cover(a, Vector2.Zero);
        Cover(b, Vector2.Zero);
        Cover(c, Vector2.Zero);
        Cover(d, Vector2.Zero);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour)
    {
        Cover(a, Vector2.Zero);
        Cover(b, Vector2.Zero);
        Cover(c, Vector2.Zero);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Rgba colour)
    {
        // Half the thickness pads both axes, which covers any direction: thickness 2 from (0, 0)
        // to (10, 0) gives (-1, -1) to (11, 1).
        var half = new Vector2(MathF.Abs(thickness) * 0.5f);
        Cover(from, half);
        Cover(to, half);
    }

    private void Cover(Vector2 centre, Vector2 half)
    {
        // The first shape sets the corners outright; merging would pull in stale ones.
        if (IsEmpty)
        {
            _min = centre - half;
            _max = centre + half;
            IsEmpty = false;
            return;
        }
        _min = Vector2.Min(_min, centre - half);
        _max = Vector2.Max(_max, centre + half);
    }
}
