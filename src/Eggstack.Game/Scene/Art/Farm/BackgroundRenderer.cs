using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Farm;

/// <summary>
/// The farm's backdrop, centred on its object: a sky deepening towards the top with a smiling
/// sun and clouds drifting on game time, rolling hills at <see cref="horizon"/> (a share of the
/// height from the top), and meadow and fields below them.
/// </summary>
public sealed class BackgroundRenderer : ArtRenderer
{
    private const int SkyBands = 8;

    public Vector2 size = new(12f, 20f);
    public float horizon = 0.3f;
    public Rgba skyTopColour = Palette.SkyTop;
    public Rgba skyColour = Palette.Sky;
    public Rgba hillColour = Palette.Meadow;
    public Rgba groundColour = Palette.Grass;

    public override Bounds2D LocalBounds => Bounds2D.FromCentre(Vector2.Zero, size);

    protected override void Paint(IRigCanvas canvas)
    {
        float top = size.Y * 0.5f, half = size.X * 0.5f;
        float horizonY = top - size.Y * horizon;
        float skyH = top - horizonY;
        for (int band = 0; band < SkyBands; band++)
        {
            float bandH = skyH / SkyBands;
            ArtBrush.Rect(canvas, new Vector2(0f, top - bandH * (band + 0.5f)), new Vector2(size.X, bandH + 0.01f),
                skyTopColour.Lerp(skyColour, band / (SkyBands - 1f)));
        }
        // Sun and clouds size themselves to the band of sky, short or tall, and stay inside it.
        float sun = MathF.Min(skyH * 0.26f, size.X * 0.06f);
        PaintSun(canvas, new Vector2(half * 0.55f, top - sun * 1.7f), sun);
        PaintClouds(canvas, top, skyH);

        // Two rows of hills, the far ones paler, then the ground.
        ArtBrush.Rect(canvas, new Vector2(0f, (horizonY + -top) * 0.5f), new Vector2(size.X, horizonY + top), groundColour);
        // Hills are sized to end at the picture's edges, since nothing clips them.
        Rgba far = Palette.Light(hillColour).Lerp(hillColour, 0.5f);
        canvas.FillEllipse(new Vector2(-half * 0.5f, horizonY), new Vector2(half * 0.5f, skyH * 0.22f), far);
        canvas.FillEllipse(new Vector2(half * 0.5f, horizonY + skyH * 0.03f), new Vector2(half * 0.5f, skyH * 0.25f), far);
        canvas.FillEllipse(new Vector2(-half * 0.62f, horizonY - skyH * 0.06f), new Vector2(half * 0.38f, skyH * 0.2f), hillColour);
        canvas.FillEllipse(new Vector2(half * 0.3f, horizonY - skyH * 0.06f), new Vector2(half * 0.7f, skyH * 0.2f), hillColour);
        ArtBrush.Rect(canvas, new Vector2(0f, (horizonY - skyH * 0.06f - top) * 0.5f), new Vector2(size.X, horizonY - skyH * 0.06f + top), groundColour);

        // Field stripes fading into the ground.
        Rgba stripe = Palette.Faded(Palette.Meadow, 0.3f);
        for (float y = horizonY - skyH * 0.2f; y > -top; y -= 1.2f)
            ArtBrush.Rect(canvas, new Vector2(0f, y), new Vector2(size.X, 0.4f), stripe);
    }

    private static void PaintSun(IRigCanvas canvas, Vector2 centre, float radius)
    {
        Rgba rays = Palette.Faded(Palette.Gold, 0.55f);
        for (int i = 0; i < 12; i++)
        {
            float angle = i * 30f;
            canvas.FillTriangle(ArtBrush.OnEllipse(centre, new Vector2(radius * 1.15f), angle - 8f),
                ArtBrush.OnEllipse(centre, new Vector2(radius * 1.6f), angle),
                ArtBrush.OnEllipse(centre, new Vector2(radius * 1.15f), angle + 8f), rays);
        }
        ArtBrush.Ball(canvas, centre, radius, Palette.Gold, radius * 0.08f);
        ArtBrush.Arc(canvas, centre + new Vector2(0f, -radius * 0.1f), new Vector2(radius * 0.4f, radius * 0.3f), 200f, 340f, radius * 0.08f, Palette.Shade(Palette.Gold));
        ArtBrush.Dot(canvas, centre + new Vector2(-radius * 0.32f, radius * 0.2f), radius * 0.08f, Palette.Shade(Palette.Gold));
        ArtBrush.Dot(canvas, centre + new Vector2(radius * 0.32f, radius * 0.2f), radius * 0.08f, Palette.Shade(Palette.Gold));
    }

    private void PaintClouds(IRigCanvas canvas, float top, float skyH)
    {
        // Each cloud drifts to and fro at its own pace, never past the picture's edge.
        float half = size.X * 0.5f;
        for (int i = 0; i < 3; i++)
        {
            float home = (i - 1) * half * 0.5f;
            float x = home + MathF.Sin(AnimationTime * (0.1f + 0.04f * i) + i * 2f) * half * 0.22f;
            float s = Math.Clamp(skyH / 3f, 0.35f, 1f) * (0.7f + 0.2f * (i % 2));
            float y = top - 0.62f * s - (skyH - 1.24f * s) * 0.3f * i;
            Cloud(canvas, new Vector2(x, y), s);
        }
    }

    private static void Cloud(IRigCanvas canvas, Vector2 at, float scale)
    {
        Rgba shade = Palette.Light(Palette.Sky);
        canvas.FillEllipse(at + new Vector2(0f, -0.05f) * scale, new Vector2(0.95f, 0.32f) * scale, shade);
        ArtBrush.Dot(canvas, at + new Vector2(-0.45f, 0f) * scale, 0.32f * scale, Palette.Cloud);
        ArtBrush.Dot(canvas, at + new Vector2(0.05f, 0.18f) * scale, 0.42f * scale, Palette.Cloud);
        ArtBrush.Dot(canvas, at + new Vector2(0.5f, 0.02f) * scale, 0.3f * scale, Palette.Cloud);
        canvas.FillEllipse(at + new Vector2(0f, -0.06f) * scale, new Vector2(0.8f, 0.22f) * scale, Palette.Cloud);
    }
}
