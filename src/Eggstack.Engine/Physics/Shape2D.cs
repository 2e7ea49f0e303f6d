using System.Numerics;

namespace Eggstack.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world: a circle, or a box that may be turned. All tests count
/// touching edges as overlapping, so a point on the rim is inside.
/// </summary>
public readonly struct Shape2D
{
    private Shape2D(ShapeKind kind, Vector2 centre, Vector2 halfExtents, Vector2 axisX)
    {
        Kind = kind;
        Centre = centre;
        HalfExtents = halfExtents;
        AxisX = axisX;
    }

    /// <summary>Circle or box.</summary>
    public ShapeKind Kind { get; }

    /// <summary>Centre in world units.</summary>
    public Vector2 Centre { get; }

    /// <summary>Half width and half height of a box; both equal the radius for a circle.</summary>
    public Vector2 HalfExtents { get; }

    /// <summary>Unit direction of the box's own x axis in the world ((1, 0) when not turned).</summary>
    public Vector2 AxisX { get; }

    /// <summary>Unit direction of the box's own y axis in the world.</summary>
    public Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    /// <summary>Radius of a circle.</summary>
    public float Radius => HalfExtents.X;

    /// <summary>A circle; a negative radius is taken as zero.</summary>
    public static Shape2D Circle(Vector2 centre, float radius)
    {
        float r = MathF.Max(0f, radius);
        return new Shape2D(ShapeKind.Circle, centre, new Vector2(r, r), Vector2.UnitX);
    }

    /// <summary>A box of <paramref name="size"/> turned counter-clockwise by <paramref name="rotationDegrees"/>.</summary>
    public static Shape2D Box(Vector2 centre, Vector2 size, float rotationDegrees = 0f)
    {
        // Most boxes stand upright, and the physics step builds every box's shape each step.
        Vector2 axisX = rotationDegrees == 0f
            ? Vector2.UnitX
            : new Vector2(MathF.Cos(rotationDegrees * (MathF.PI / 180f)), MathF.Sin(rotationDegrees * (MathF.PI / 180f)));
        return new Shape2D(ShapeKind.Box, centre, Vector2.Abs(size) * 0.5f, axisX);
    }

    /// <summary>True when both are the same kind of shape with equal figures.</summary>
    internal bool SameAs(in Shape2D other) =>
        Kind == other.Kind && Centre.Equals(other.Centre) && HalfExtents.Equals(other.HalfExtents) && AxisX.Equals(other.AxisX);

    /// <summary>The axis-aligned rectangle around the shape.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (Kind == ShapeKind.Circle)
                return new Bounds2D(Centre - HalfExtents, Centre + HalfExtents);
            Vector2 ax = Vector2.Abs(AxisX);
            var extent = new Vector2(
                HalfExtents.X * ax.X + HalfExtents.Y * ax.Y,
                HalfExtents.X * ax.Y + HalfExtents.Y * ax.X);
            return new Bounds2D(Centre - extent, Centre + extent);
        }
    }

    /// <summary>True when <paramref name="point"/> is inside the shape or on its edge.</summary>
    public bool Contains(Vector2 point)
    {
        if (Kind == ShapeKind.Circle)
            return Vector2.DistanceSquared(point, Centre) <= Radius * Radius;
        Vector2 local = ToLocal(point);
        return MathF.Abs(local.X) <= HalfExtents.X && MathF.Abs(local.Y) <= HalfExtents.Y;
    }

    /// <summary>True when the two shapes share any point.</summary>
    public bool Overlaps(in Shape2D other)
    {
        if (Kind == ShapeKind.Circle && other.Kind == ShapeKind.Circle)
        {
            float reach = Radius + other.Radius;
            return Vector2.DistanceSquared(Centre, other.Centre) <= reach * reach;
        }
        if (Kind == ShapeKind.Box && other.Kind == ShapeKind.Box)
            return BoxesOverlap(this, other);
        return Kind == ShapeKind.Box ? BoxOverlapsCircle(this, other) : BoxOverlapsCircle(other, this);
    }

    /// <summary>
    /// Casts a ray of unit <paramref name="direction"/> from <paramref name="origin"/> up to
    /// <paramref name="maxDistance"/>. A ray that starts inside hits at distance 0 with the normal
    /// facing back along the ray.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        return Kind == ShapeKind.Circle
            ? RaycastCircle(origin, direction, maxDistance, out distance, out normal)
            : RaycastBox(origin, direction, maxDistance, out distance, out normal);
    }

    private Vector2 ToLocal(Vector2 point)
    {
        Vector2 d = point - Centre;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
    }

    private bool RaycastCircle(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        Vector2 m = origin - Centre;
        float c = Vector2.Dot(m, m) - Radius * Radius;
        if (c <= 0f)
            return HitAtOrigin(direction, out distance, out normal);
        float b = Vector2.Dot(m, direction);
        float discriminant = b * b - c;
        distance = -b - MathF.Sqrt(MathF.Max(0f, discriminant));
        normal = default;
        // Pointing away from the circle, or passing beside it.
        if (b > 0f || discriminant < 0f || distance > maxDistance)
            return false;
        normal = Vector2.Normalize(origin + direction * distance - Centre);
        return true;
    }

    private bool RaycastBox(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        Vector2 o = ToLocal(origin);
        var d = new Vector2(Vector2.Dot(direction, AxisX), Vector2.Dot(direction, AxisY));
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        Vector2 enterNormal = default;
        for (int axis = 0; axis < 2; axis++)
        {
            float oi = axis == 0 ? o.X : o.Y, di = axis == 0 ? d.X : d.Y, hi = axis == 0 ? HalfExtents.X : HalfExtents.Y;
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi)
                    return Miss(out distance, out normal);
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                Vector2 localNormal = axis == 0 ? new Vector2(-MathF.Sign(di), 0f) : new Vector2(0f, -MathF.Sign(di));
                enterNormal = AxisX * localNormal.X + AxisY * localNormal.Y;
            }
            exit = MathF.Min(exit, t2);
        }
        if (enter > exit || exit < 0f)
            return Miss(out distance, out normal);
        if (enter <= 0f)
            return HitAtOrigin(direction, out distance, out normal);
        if (enter > maxDistance)
            return Miss(out distance, out normal);
        distance = enter;
        normal = enterNormal;
        return true;
    }

    private static bool HitAtOrigin(Vector2 direction, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -direction;
        return true;
    }

    private static bool Miss(out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = default;
        return false;
    }

    private static bool BoxOverlapsCircle(in Shape2D box, in Shape2D circle)
    {
        Vector2 local = box.ToLocal(circle.Centre);
        Vector2 nearest = Vector2.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector2.DistanceSquared(local, nearest) <= circle.Radius * circle.Radius;
    }

    // Separating axes: two rectangles are apart exactly when one of their four edge directions
    // separates their projections.
    private static bool BoxesOverlap(in Shape2D a, in Shape2D b)
    {
        Vector2 between = b.Centre - a.Centre;
        return !Separates(a.AxisX, a, b, between) && !Separates(a.AxisY, a, b, between)
            && !Separates(b.AxisX, a, b, between) && !Separates(b.AxisY, a, b, between);
    }

    private static bool Separates(Vector2 axis, in Shape2D a, in Shape2D b, Vector2 between)
    {
        float reachA = a.HalfExtents.X * MathF.Abs(Vector2.Dot(a.AxisX, axis)) + a.HalfExtents.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis));
        float reachB = b.HalfExtents.X * MathF.Abs(Vector2.Dot(b.AxisX, axis)) + b.HalfExtents.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis));
        // A little slack so boxes that touch exactly are not split apart by rounding.
        return MathF.Abs(Vector2.Dot(between, axis)) > reachA + reachB + 1e-5f;
    }
}
