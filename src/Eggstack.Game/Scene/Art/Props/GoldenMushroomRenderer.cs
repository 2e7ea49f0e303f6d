using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>
/// The golden mushroom, standing on its object's origin (so rocking the object turns it about its
/// foot): a shining gold cap with cream spots over a smiling stem, twinkles coming and going.
/// </summary>
public sealed class GoldenMushroomRenderer : ArtRenderer
{
    public float height = 1.1f;
    public Rgba capColour = Palette.Gold;
    public Rgba spotColour = Palette.Cream;
    public Rgba stemColour = Palette.Cream;

    public override Bounds2D LocalBounds => BoundsFor(height);

    /// <summary>The picture's extent for a mushroom <paramref name="height"/> tall, around its foot.</summary>
    public static Bounds2D BoundsFor(float height) => new(new Vector2(-0.62f, -0.08f) * height, new Vector2(0.62f, 1.22f) * height);

    protected override void Paint(IRigCanvas canvas) => Paint(canvas, height, AnimationTime, capColour, spotColour, stemColour);

    /// <summary>
    /// Paints a mushroom <paramref name="s"/> tall standing on the canvas's origin, its glow and
    /// twinkles at <paramref name="time"/> seconds; the popup paints a still one the same way.
    /// </summary>
    public static void Paint(IRigCanvas canvas, float s, float time, Rgba capColour, Rgba spotColour, Rgba stemColour)
    {
        float outline = s * 0.04f;
        float pulse = 0.5f + 0.5f * MathF.Sin(time * MathF.Tau * 0.8f);
        ArtBrush.Dot(canvas, new Vector2(0f, 0.62f * s), s * (0.56f + 0.04f * pulse), Palette.Faded(Palette.Gold, 0.2f + 0.12f * pulse));

        // Stem with a happy face, then the domed cap over it.
        ArtBrush.Box(canvas, new Vector2(0f, 0.26f * s), new Vector2(0.42f, 0.5f) * s, 0.18f * s, stemColour, outline);
        ArtBrush.Eye(canvas, new Vector2(-0.08f, 0.3f) * s, 0.045f * s, new Vector2(0f, -0.2f));
        ArtBrush.Eye(canvas, new Vector2(0.08f, 0.3f) * s, 0.045f * s, new Vector2(0f, -0.2f));
        ArtBrush.Arc(canvas, new Vector2(0f, 0.21f) * s, new Vector2(0.05f, 0.035f) * s, 200f, 340f, 0.018f * s, Palette.Ink);
        ArtBrush.Blush(canvas, new Vector2(-0.14f, 0.2f) * s, 0.03f * s);
        ArtBrush.Blush(canvas, new Vector2(0.14f, 0.2f) * s, 0.03f * s);

        var capCentre = new Vector2(0f, 0.52f * s);
        var capRadii = new Vector2(0.56f, 0.5f) * s;
        Rgba shade = Palette.Shade(capColour);
        ArtBrush.Slice(canvas, capCentre, capRadii + new Vector2(outline), 0f, 180f, shade);
        canvas.FillRoundedRect(capCentre, new Vector2(2f * capRadii.X + 2f * outline, 0.14f * s + 2f * outline), 0.07f * s + outline, shade);
        ArtBrush.Slice(canvas, capCentre, capRadii, 0f, 180f, capColour);
        canvas.FillRoundedRect(capCentre, new Vector2(2f * capRadii.X, 0.14f * s), 0.07f * s, capColour);
        ArtBrush.Dot(canvas, capCentre + new Vector2(-0.26f, 0.2f) * s, 0.09f * s, spotColour);
        ArtBrush.Dot(canvas, capCentre + new Vector2(0.18f, 0.3f) * s, 0.07f * s, spotColour);
        ArtBrush.Dot(canvas, capCentre + new Vector2(0.34f, 0.08f) * s, 0.06f * s, spotColour);
        ArtBrush.Dot(canvas, capCentre + new Vector2(-0.02f, 0.1f) * s, 0.05f * s, spotColour);
        ArtBrush.Shine(canvas, capCentre + new Vector2(-0.3f, 0.36f) * s, new Vector2(0.08f, 0.05f) * s);

        // Three twinkles taking turns.
        for (int i = 0; i < 3; i++)
        {
            float phase = (time * 0.9f + i / 3f) % 1f;
            float size = MathF.Sin(phase * MathF.PI) * 0.22f * s;
            Vector2 at = i switch { 0 => new Vector2(-0.5f, 0.95f), 1 => new Vector2(0.52f, 0.78f), _ => new Vector2(0.2f, 1.02f) };
            ArtBrush.Sparkle(canvas, at * s, size, Palette.White);
        }
    }
}
