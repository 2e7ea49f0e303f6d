using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art.Icons;

namespace Eggstack.Game.Scene.Art.Farm;

/// <summary>
/// The hopper that catches the rising eggs, centred on its object: a wooden bin with a dark mouth
/// at the bottom (where the eggs come in) and a gold egg badge on its front.
/// </summary>
public sealed class CollectorRenderer : ArtRenderer
{
    public Vector2 size = new(1.3f, 0.9f);
    public Rgba colour = Palette.Wood;
    public Rgba badgeColour = Palette.Gold;

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, size + new Vector2(0.2f));

    protected override void Paint(IRigCanvas canvas)
    {
        Vector2 h = size * 0.5f;
        // Wider at the top than at the mouth, like a hopper.
        Span<Vector2> bin = stackalloc Vector2[4];
        bin[0] = new Vector2(-h.X * 0.62f, -h.Y);
        bin[1] = new Vector2(h.X * 0.62f, -h.Y);
        bin[2] = new Vector2(h.X, h.Y * 0.6f);
        bin[3] = new Vector2(-h.X, h.Y * 0.6f);
        ArtBrush.OutlinedPolygon(canvas, bin, colour, 0.05f);
        ArtBrush.Box(canvas, new Vector2(0f, h.Y * 0.72f), new Vector2(size.X + 0.08f, size.Y * 0.26f), 0.07f, Palette.Shade(colour).Lerp(colour, 0.4f), 0.04f);
        canvas.FillRoundedRect(new Vector2(0f, -h.Y + 0.06f), new Vector2(size.X * 0.5f, 0.12f), 0.06f, Palette.Ink);
        ArtBrush.Ball(canvas, new Vector2(0f, -0.02f), size.Y * 0.24f, badgeColour, 0.035f);
        InterfaceIcons.DrawEgg(canvas, new Vector2(0f, -0.02f), size.Y * 0.34f);
        ArtBrush.Shine(canvas, new Vector2(-h.X * 0.55f, h.Y * 0.72f), new Vector2(0.14f, 0.03f));
    }
}
