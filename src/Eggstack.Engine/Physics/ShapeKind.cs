namespace Eggstack.Engine.Physics;

/// <summary>Which geometry a <see cref="Shape2D"/> holds.</summary>
public enum ShapeKind
{
    /// <summary>A disc: centre and radius.</summary>
    Circle,

    /// <summary>A rectangle that may be turned: centre, half extents and the direction of its x axis.</summary>
    Box,
}
