using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>The upgrade's pieces every kind wears: a halo behind the body, a crown on top, three twinkles.</summary>
internal static class MonsterFlair
{
    public const int GlowOrder = -5;
    public const int CrownOrder = 20;
    public const int SparkleOrder = 21;

    private static readonly RigShape Halo = new("halo", DrawHalo);

    private static readonly RigShape CrownShape = new("crown", DrawCrown);

    private static readonly RigShape Twinkle = new("twinkle", canvas =>
    {
        ArtBrush.Sparkle(canvas, Vector2.Zero, 0.34f, Palette.Gold);
        ArtBrush.Sparkle(canvas, Vector2.Zero, 0.17f, Palette.White);
    });

    /// <summary>
    /// Adds the halo (a unit circle scaled to <paramref name="glowRadius"/>, centred at
    /// <paramref name="glowAt"/> in the rig, riding the body's bounce), the crown at
    /// <paramref name="crownAt"/> on the body and twinkles around a monster <paramref name="height"/> units tall.
    /// </summary>
    public static void AddParts(RigData rig, Vector2 glowAt, float glowRadius, Vector2 crownAt, float height)
    {
        rig.AddPart(MonsterParts.Glow, position: glowAt, scale: new Vector2(glowRadius), drawOrder: GlowOrder, attachment: Halo);
        rig.AddPart(MonsterParts.Crown, MonsterParts.Body, crownAt, drawOrder: CrownOrder, attachment: CrownShape);
        Vector2[] spots = [new(-0.42f, height * 0.78f), new(0.46f, height * 0.55f), new(0.3f, height * 1.05f)];
        for (int i = 0; i < MonsterParts.Sparkles.Length; i++)
            rig.AddPart(MonsterParts.Sparkles[i], position: spots[i], drawOrder: SparkleOrder, attachment: Twinkle);
    }

    // Eight soft rays round a pale disc; turning it an eighth of a turn per loop keeps the loop seamless.
    private static void DrawHalo(IRigCanvas canvas)
    {
        Rgba ray = Palette.Faded(Palette.Gold, 0.5f);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * 45f;
            canvas.FillTriangle(ArtBrush.OnEllipse(Vector2.Zero, new Vector2(0.35f), angle - 14f),
                ArtBrush.OnEllipse(Vector2.Zero, new Vector2(1.05f), angle),
                ArtBrush.OnEllipse(Vector2.Zero, new Vector2(0.35f), angle + 14f), ray);
        }
        ArtBrush.Dot(canvas, Vector2.Zero, 0.8f, Palette.Faded(Palette.Cream, 0.45f));
    }

    private static void DrawCrown(IRigCanvas canvas)
    {
        const float w = 0.17f, band = 0.07f, outline = 0.03f;
        Rgba shade = Palette.Shade(Palette.Gold);
        Span<Vector2> points = stackalloc Vector2[3];
        // Three points over a band, outlined together so the crown reads as one piece.
        for (int pass = 0; pass < 2; pass++)
        {
            Rgba colour = pass == 0 ? shade : Palette.Gold;
            float grow = pass == 0 ? outline : 0f;
            for (int i = -1; i <= 1; i++)
            {
                float x = i * w * 0.68f;
                points[0] = new Vector2(x - w * 0.36f, band * 0.5f);
                points[1] = new Vector2(x, band * 0.5f + (i == 0 ? 0.17f : 0.13f));
                points[2] = new Vector2(x + w * 0.36f, band * 0.5f);
                if (pass == 0)
                    ArtBrush.Stroke(canvas, points, closed: true, 2f * grow, colour);
                else
                    ArtBrush.Polygon(canvas, points, colour);
            }
            canvas.FillRoundedRect(Vector2.Zero, new Vector2(2f * w + 2f * grow, band + 2f * grow), 0.02f + grow, colour);
        }
        ArtBrush.Dot(canvas, new Vector2(0f, 0f), 0.026f, Palette.Red);
        ArtBrush.Dot(canvas, new Vector2(-w * 0.62f, 0f), 0.02f, Palette.Blue);
        ArtBrush.Dot(canvas, new Vector2(w * 0.62f, 0f), 0.02f, Palette.Blue);
        ArtBrush.Dot(canvas, new Vector2(0f, band * 0.5f + 0.19f), 0.025f, Palette.Gold);
    }
}
