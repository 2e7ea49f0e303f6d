using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Hud;

/// <summary>The first-play guide's pointing hand, once pointing up and once down, painted square in its rectangle.</summary>
internal static class TutorialSprites
{
    private static readonly Rgba Skin = new(0xFF, 0xE2, 0xC4);

    /// <summary>A hand whose finger points up at what sits above it.</summary>
    public static readonly UiSprite HandUp = new("hand up", (context, rect, _) => Hand(context, rect, 1f));

    /// <summary>The same hand pointing down.</summary>
    public static readonly UiSprite HandDown = new("hand down", (context, rect, _) => Hand(context, rect, -1f));

    // Drawn in ink first, a little larger, then in skin over it: a dark rim reads on sky, grass and wood alike.
    private static void Hand(DrawContext context, UiRectangle rect, float up)
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float s = MathF.Min(rect.Width, rect.Height);
        Vector2 c = rect.Centre;
        Vector2 At(float x, float y) => c + new Vector2(x * s, y * s * up);
        const float rim = 0.05f;

        Vector2 palm = At(0.04f, -0.2f);
        var palmSize = new Vector2(0.5f * s, 0.42f * s);
        (Vector2 A, Vector2 B, float R)[] fingers =
        [
            (At(-0.06f, -0.05f), At(-0.06f, 0.4f), 0.085f * s), // the pointing finger
            (At(0.06f, -0.08f), At(0.1f, 0.02f), 0.075f * s),
            (At(0.17f, -0.1f), At(0.2f, -0.02f), 0.07f * s),
            (At(-0.24f, -0.2f), At(-0.3f, -0.06f), 0.07f * s), // the thumb
        ];

        canvas.FillRoundedRect(palm, palmSize + new Vector2(2f * rim * s), 0.16f * s, Palette.Ink);
        foreach ((Vector2 a, Vector2 b, float r) in fingers)
            ArtBrush.Capsule(canvas, a, b, r + rim * s, Palette.Ink);
        canvas.FillRoundedRect(palm, palmSize, 0.12f * s, Skin);
        foreach ((Vector2 a, Vector2 b, float r) in fingers)
            ArtBrush.Capsule(canvas, a, b, r, Skin);
        // A cuff so it reads as a hand rather than a mitten.
        ArtBrush.Box(canvas, At(0.04f, -0.42f), new Vector2(0.46f * s, 0.1f * s), 0.04f * s, Palette.Blue, rim * s);
    }
}
