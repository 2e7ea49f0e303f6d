using System.Numerics;

namespace Eggstack.Engine.Physics;

/// <summary>
/// An axis-aligned rectangle in world units (y up): what colliders occupy, what renderers cover
/// and what a camera sees.
/// </summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    /// <summary>A rectangle of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static Bounds2D FromCentre(Vector2 centre, Vector2 size)
    {
        Vector2 half = Vector2.Abs(size) * 0.5f;
        return new Bounds2D(centre - half, centre + half);
    }

    /// <summary>The centre point.</summary>
    public Vector2 Centre => (Min + Max) * 0.5f;

    /// <summary>Width and height.</summary>
    public Vector2 Size => Max - Min;

    /// <summary>True when <paramref name="point"/> lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>True when the two rectangles share any point, edges included.</summary>
    public bool Overlaps(Bounds2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>True when <paramref name="inner"/> lies wholly inside this rectangle, edges included.</summary>
    public bool Contains(Bounds2D inner) =>
        inner.Min.X >= Min.X && inner.Max.X <= Max.X && inner.Min.Y >= Min.Y && inner.Max.Y <= Max.Y;

    /// <summary>This rectangle with <paramref name="margin"/> added on every side.</summary>
    public Bounds2D Expanded(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest rectangle holding both.</summary>
    public Bounds2D Union(Bounds2D other) =>
        new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// The axis-aligned rectangle around this one after <paramref name="matrix"/> (which may
    /// rotate, scale or mirror it).
    /// </summary>
    public Bounds2D Transform(Matrix3x2 matrix)
    {
        Vector2 a = Vector2.Transform(Min, matrix);
        Vector2 b = Vector2.Transform(Max, matrix);
        Vector2 c = Vector2.Transform(new Vector2(Min.X, Max.Y), matrix);
        Vector2 d = Vector2.Transform(new Vector2(Max.X, Min.Y), matrix);
        return new Bounds2D(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
