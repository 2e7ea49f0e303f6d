using System.Numerics;
using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Rendering;

/// <summary>One filled shape of one colour, centred on its owner.</summary>
public class ShapeRenderer : Renderer
{
    /// <summary>Which shape to fill (a rectangle in a new renderer).</summary>
    public FillShape Shape { get; set; }

    /// <summary>Width and height in local units (1 × 1 in a new renderer).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Corner radius of a rounded rectangle, in local units.</summary>
    public float CornerRadius { get; set; } = 0.1f;

    /// <summary>Fill colour.</summary>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <inheritdoc />
    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, Size);

    /// <inheritdoc />
    public override void Draw(DrawContext context)
    {
        switch (Shape)
        {
            case FillShape.RoundedRectangle:
                context.FillRoundedRect(Vector2.Zero, Size, CornerRadius, Colour);
                break;
            case FillShape.Ellipse:
                context.FillEllipse(Vector2.Zero, Size * 0.5f, Colour);
                break;
            default:
                context.FillRect(Vector2.Zero, Size, Colour);
                break;
        }
    }
}
