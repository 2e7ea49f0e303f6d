using System.Numerics;

namespace Eggstack.Engine.Ui;

/// <summary>
/// An upright rectangle in interface units (reference pixels of the canvas, x right, y up):
/// its lower-left corner and its size.
/// </summary>
public readonly record struct UiRectangle(Vector2 Min, Vector2 Size)
{
    /// <summary>The upper-right corner.</summary>
    public Vector2 Max => Min + Size;

    /// <summary>The middle of the rectangle.</summary>
    public Vector2 Centre => Min + Size * 0.5f;

    /// <summary>Width.</summary>
    public float Width => Size.X;

    /// <summary>Height.</summary>
    public float Height => Size.Y;

    /// <summary>The rectangle spanning <paramref name="min"/> to <paramref name="max"/>, whichever way round they are given.</summary>
    public static UiRectangle FromCorners(Vector2 min, Vector2 max) =>
        new(Vector2.Min(min, max), Vector2.Abs(max - min));

    /// <summary>The rectangle of <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public static UiRectangle FromCentre(Vector2 centre, Vector2 size) => new(centre - size * 0.5f, size);

    /// <summary>True when <paramref name="point"/> is inside or on the edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;

    /// <summary>The point at <paramref name="fraction"/> of the way across (0, 0 lower left; 1, 1 upper right).</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    /// <summary>The upright rectangle around this one carried through <paramref name="matrix"/>.</summary>
    public UiRectangle Transform(Matrix3x2 matrix)
    {
        Vector2 a = Vector2.Transform(Min, matrix);
        Vector2 b = Vector2.Transform(new Vector2(Min.X + Size.X, Min.Y), matrix);
        Vector2 c = Vector2.Transform(Max, matrix);
        Vector2 d = Vector2.Transform(new Vector2(Min.X, Min.Y + Size.Y), matrix);
        return FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
