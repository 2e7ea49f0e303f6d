using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>The little "upgraded" badge over a worker, centred on its object: a gold star on a cream disc.</summary>
public sealed class UpgradedBadgeRenderer : ArtRenderer
{
    public float size = 0.34f;
    public Rgba colour = Palette.Gold;

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, new Vector2(size * 1.1f));

    protected override void Paint(IRigCanvas canvas)
    {
        float r = size * 0.5f;
        ArtBrush.Ball(canvas, Vector2.Zero, r * 0.92f, Palette.Cream, r * 0.08f);
        ArtBrush.Star(canvas, new Vector2(0f, -r * 0.05f), r * 0.78f, r * 0.34f, 5, Palette.Shade(colour));
        ArtBrush.Star(canvas, new Vector2(0f, -r * 0.02f), r * 0.66f, r * 0.28f, 5, colour);
        ArtBrush.Shine(canvas, new Vector2(-r * 0.4f, r * 0.4f), new Vector2(r * 0.16f, r * 0.1f));
    }
}
