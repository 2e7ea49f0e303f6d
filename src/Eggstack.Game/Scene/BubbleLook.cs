/*
 * Paints three filled circles back to front, each scaled from the one radius, and reports a square
 * of twice that radius as the bounds that enclose them.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Scene;

/// <summary>A round bubble of one colour with a lighter centre.</summary>
internal sealed class BubbleLook(Rgba colour, float radius) : IWorkerBonusSprite
{
    public Bounds2D Bounds => Bounds2D.FromCentre(Vector2.Zero, new Vector2(radius * 2f));

    public void Draw(DrawContext context)
    {
        context.FillCircle(Vector2.Zero, radius, Palette.Shade(colour));
        // Leaves the outer 15 percent of the radius uncovered, so the shade beneath shows as a
        // rim.
        context.FillCircle(Vector2.Zero, radius * 0.85f, colour);
        context.FillCircle(new Vector2(0f, radius * 0.1f), radius * 0.45f, Palette.Light(colour));
    }
}
