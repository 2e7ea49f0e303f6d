using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;

namespace Eggstack.Game.Scene;

/// <summary>The sound toggle's two faces, painted with the house brush: a speaker with its sound waves, and one struck out.</summary>
internal static class SoundToggleIcons
{
    /// <summary>Sound on: a speaker sending out two waves.</summary>
    public static readonly UiSprite On = new("sound on", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        (Vector2 c, float s) = Speaker(canvas, rect);
        Vector2 mouth = c + new Vector2(0.02f * s, 0f);
        ArtBrush.Arc(canvas, mouth, new Vector2(0.2f * s), -50f, 50f, 0.08f * s, Palette.Ink);
        ArtBrush.Arc(canvas, mouth, new Vector2(0.36f * s), -50f, 50f, 0.08f * s, Palette.Ink);
    });

    /// <summary>Sound off: the speaker with a red cross where the waves were.</summary>
    public static readonly UiSprite Off = new("sound off", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        (Vector2 c, float s) = Speaker(canvas, rect);
        Vector2 cross = c + new Vector2(0.24f * s, 0f);
        float arm = 0.13f * s;
        ArtBrush.Capsule(canvas, cross + new Vector2(-arm, -arm), cross + new Vector2(arm, arm), 0.045f * s, Palette.Red);
        ArtBrush.Capsule(canvas, cross + new Vector2(-arm, arm), cross + new Vector2(arm, -arm), 0.045f * s, Palette.Red);
    });

    // The speaker's body on the left half of the picture; returns the point its cone opens at and the picture's size.
    private static (Vector2 Mouth, float Size) Speaker(IRigCanvas canvas, UiRectangle rect)
    {
        float s = MathF.Min(rect.Width, rect.Height);
        Vector2 c = rect.Centre + new Vector2(-0.14f * s, 0f);
        ArtBrush.Box(canvas, c + new Vector2(-0.2f * s, 0f), new Vector2(0.16f * s, 0.26f * s), 0.04f * s, Palette.Ink, 0f);
        Span<Vector2> cone =
        [
            c + new Vector2(-0.14f * s, 0.13f * s), c + new Vector2(0.02f * s, 0.3f * s),
            c + new Vector2(0.02f * s, -0.3f * s), c + new Vector2(-0.14f * s, -0.13f * s),
        ];
        ArtBrush.Polygon(canvas, cone, Palette.Ink);
        return (c + new Vector2(0.08f * s, 0f), s);
    }
}
