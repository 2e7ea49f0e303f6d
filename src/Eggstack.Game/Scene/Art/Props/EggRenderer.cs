using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>
/// An egg centred on its object, its spot on the right and its gleam on the left, so an egg
/// mirrored by a horizontal scale of −1 (half of them are) is plainly the other way round.
/// </summary>
public sealed class EggRenderer : ArtRenderer
{
    public float height = 0.46f;
    public Rgba shellColour = Palette.Cream;
    public Rgba spotColour = Palette.Light(Palette.Orange);

    private float Outline => height * 0.07f;

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, new Vector2(height * 0.78f, height) + new Vector2(2f * Outline));

    protected override void Paint(IRigCanvas canvas) =>
        ArtBrush.Egg(canvas, Vector2.Zero, height, shellColour, spotColour, Outline);
}
