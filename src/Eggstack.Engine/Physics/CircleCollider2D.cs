using System.Numerics;

namespace Eggstack.Engine.Physics;

/// <summary>A circle collider; an uneven scale takes the larger axis, so the circle stays a circle.</summary>
public class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the owner's local units (0.5 in a new collider).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A collider radius cannot be negative.");
            _radius = value;
            Clearance.End();
        }
    }

    /// <inheritdoc />
    public override Shape2D WorldShape
    {
        get
        {
            Vector2 scale = Vector2.Abs(Transform.LossyScale);
            return Shape2D.Circle(WorldCentre, _radius * MathF.Max(scale.X, scale.Y));
        }
    }
}
