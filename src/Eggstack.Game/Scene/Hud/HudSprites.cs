using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Hud;

/// <summary>The interface's own little pictures, painted with the house brush into the rectangle they are given.</summary>
internal static class HudSprites
{
    /// <summary>A chunky arrow pointing up, white with a soft outline: "level up".</summary>
    public static readonly UiSprite UpArrow = new("up arrow", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float s = MathF.Min(rect.Width, rect.Height);
        Vector2 c = rect.Centre;
        Span<Vector2> head = [c + new Vector2(0f, 0.5f * s), c + new Vector2(-0.48f * s, 0f), c + new Vector2(0.48f * s, 0f)];
        ArtBrush.OutlinedPolygon(canvas, head, Palette.White, 0.06f * s);
        ArtBrush.Box(canvas, c + new Vector2(0f, -0.2f * s), new Vector2(0.42f * s, 0.5f * s), 0.08f * s, Palette.White, 0.06f * s);
        canvas.FillTriangle(head[0], head[1] + new Vector2(0.06f * s, 0f), head[2] - new Vector2(0.06f * s, 0f), Palette.White);
    });

    /// <summary>An ellipse filling the rectangle, white so the image's colour tints it: hills, clouds.</summary>
    public static readonly UiSprite Oval = new("oval", (context, rect, _) =>
        context.FillEllipse(rect.Centre, rect.Size * 0.5f, Palette.White));

    /// <summary>A golden burst of rays behind a reward.</summary>
    public static readonly UiSprite Burst = new("burst", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        ArtBrush.Star(canvas, rect.Centre, r, r * 0.62f, 12, Palette.Faded(Palette.Gold, 0.55f));
        ArtBrush.Star(canvas, rect.Centre, r * 0.8f, r * 0.55f, 12, Palette.Gold);
        ArtBrush.Sparkle(canvas, rect.Centre + new Vector2(r * 0.72f, r * 0.62f), r * 0.34f, Palette.White);
        ArtBrush.Sparkle(canvas, rect.Centre + new Vector2(-r * 0.78f, -r * 0.5f), r * 0.24f, Palette.White);
    });

    /// <summary>A round lilac monster face with two big eyes: "workers".</summary>
    public static readonly UiSprite Worker = new("worker", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float r = MathF.Min(rect.Width, rect.Height) * 0.44f;
        Vector2 c = rect.Centre;
        ArtBrush.Ball(canvas, c, r, Palette.Lilac, r * 0.12f);
        ArtBrush.Eye(canvas, c + new Vector2(-r * 0.36f, r * 0.12f), r * 0.26f, new Vector2(0.3f, 0f));
        ArtBrush.Eye(canvas, c + new Vector2(r * 0.36f, r * 0.12f), r * 0.26f, new Vector2(0.3f, 0f));
        ArtBrush.Blush(canvas, c + new Vector2(-r * 0.58f, -r * 0.3f), r * 0.16f);
        ArtBrush.Blush(canvas, c + new Vector2(r * 0.58f, -r * 0.3f), r * 0.16f);
    });
}
