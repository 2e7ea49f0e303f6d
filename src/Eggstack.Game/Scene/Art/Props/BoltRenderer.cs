using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>A flying lightning bolt centred on its object, crackling inside a flickering glow.</summary>
public sealed class BoltRenderer : ArtRenderer
{
    public float height = 0.5f;
    public Rgba colour = Palette.Gold;
    public Rgba glowColour = Palette.Plasma;

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, new Vector2(height * 1.2f));

    protected override void Paint(IRigCanvas canvas)
    {
        // Twelve flickers a second, on game time, so fever makes bolts crackle faster too.
        float flicker = 0.5f + 0.5f * MathF.Sin(AnimationTime * MathF.Tau * 12f);
        ArtBrush.Dot(canvas, Vector2.Zero, height * (0.5f + 0.06f * flicker), Palette.Faded(glowColour, 0.22f + 0.15f * flicker));
        ArtBrush.Bolt(canvas, Vector2.Zero, height, colour, height * 0.06f);
        ArtBrush.Sparkle(canvas, new Vector2(height * 0.28f, height * 0.32f), height * (0.25f + 0.15f * flicker), Palette.White);
    }
}
