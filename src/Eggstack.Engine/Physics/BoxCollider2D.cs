using System.Numerics;

namespace Eggstack.Engine.Physics;

/// <summary>A rectangle collider that turns and scales with its owner.</summary>
public class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the owner's local units (1 × 1 in a new collider).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X >= 0f) || !(value.Y >= 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A collider size cannot be negative.");
            _size = value;
            Clearance.End();
        }
    }

    /// <inheritdoc />
    public override Shape2D WorldShape =>
        Shape2D.Box(WorldCentre, _size * Vector2.Abs(Transform.LossyScale), Transform.Rotation);
}
