using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Farm;

/// <summary>
/// The glass lift the eggs rise in, standing on its object's origin and <see cref="height"/> units
/// tall: a pale tube between two stone rails, gold bands every <see cref="ringSpacing"/>, and
/// chevrons drifting upwards on game time.
/// </summary>
public sealed class ShaftRenderer : ArtRenderer
{
    public float height = 8f;
    public float width = 0.62f;
    public float ringSpacing = 1.2f;
    public Rgba glassColour = Palette.Plasma;
    public Rgba frameColour = Palette.Stone;

    public override Bounds2D LocalBounds => new(new Vector2(-width * 0.5f - 0.12f, -0.1f), new Vector2(width * 0.5f + 0.12f, height + 0.1f));

    protected override void Paint(IRigCanvas canvas)
    {
        float half = width * 0.5f;
        ArtBrush.Rect(canvas, new Vector2(0f, height * 0.5f), new Vector2(width, height), Palette.Faded(glassColour, 0.45f));
        ArtBrush.Rect(canvas, new Vector2(-half * 0.45f, height * 0.5f), new Vector2(width * 0.12f, height), Palette.Faded(Palette.White, 0.35f));

        // Chevrons one unit apart, rising at half a unit a second.
        float offset = AnimationTime * 0.5f % 1f;
        Rgba chevron = Palette.Faded(Palette.White, 0.55f);
        for (float y = offset + 0.3f; y < height - 0.2f; y += 1f)
        {
            canvas.DrawLine(new Vector2(-half * 0.5f, y - 0.12f), new Vector2(0f, y), 0.06f, chevron);
            canvas.DrawLine(new Vector2(0f, y), new Vector2(half * 0.5f, y - 0.12f), 0.06f, chevron);
        }

        for (float y = ringSpacing * 0.5f; y < height; y += ringSpacing)
            ArtBrush.Box(canvas, new Vector2(0f, y), new Vector2(width + 0.16f, 0.1f), 0.04f, Palette.Gold, 0.025f);
        ArtBrush.Limb(canvas, new Vector2(-half, 0f), new Vector2(-half, height), 0.06f, frameColour, 0.03f);
        ArtBrush.Limb(canvas, new Vector2(half, 0f), new Vector2(half, height), 0.06f, frameColour, 0.03f);
    }
}
