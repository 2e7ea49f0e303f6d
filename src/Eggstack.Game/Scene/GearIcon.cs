/*
 * Draws the gear as a vector picture sized from the rectangle it is given, layering ink teeth, an
 * ink body and a cream centre.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;

namespace Eggstack.Game.Scene;

/// <summary>The settings button's face, painted with the house brush: a cog with eight round teeth.</summary>
internal static class GearIcon
{
    private const int Teeth = 8;

    public static readonly UiSprite Gear = new("gear", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        // The shorter side scales every length, so the cog stays round and centred in an oblong
        // rectangle.
        float s = MathF.Min(rect.Width, rect.Height);
        Vector2 c = rect.Centre;
        for (int i = 0; i < Teeth; i++)
        {
            // Eight teeth stand 45 degrees apart: tooth 2 lies at a quarter turn.
            float angle = i * MathF.Tau / Teeth;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            ArtBrush.Capsule(canvas, c + along * 0.22f * s, c + along * 0.36f * s, 0.075f * s, Palette.Ink);
        }
        ArtBrush.Dot(canvas, c, 0.27f * s, Palette.Ink);
        // Painted last, since the ink body would cover it.
        ArtBrush.Dot(canvas, c, 0.11f * s, Palette.Cream);
    });
}
