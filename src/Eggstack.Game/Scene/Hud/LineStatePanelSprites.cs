using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The pictures of the line panels that have no workers to show: the padlock of a locked line, the
/// clock of the build time, the faces of the buy and finish buttons and the stars of a finished
/// line. Icons paint square in the middle of their rectangle; button faces fill theirs.
/// </summary>
internal static class LineStatePanelSprites
{
    /// <summary>A grey padlock with a gold keyhole: "not yet".</summary>
    public static readonly UiSprite Padlock = new("padlock", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float s = Side(rect);
        Vector2 c = rect.Centre;
        Rgba metal = Palette.Road;
        ArtBrush.Arc(canvas, c + new Vector2(0f, s * 0.08f), new Vector2(s * 0.24f, s * 0.3f), 0f, 180f, s * 0.1f, Palette.Stone);
        ArtBrush.Capsule(canvas, c + new Vector2(-s * 0.24f, s * 0.08f), c + new Vector2(-s * 0.24f, -s * 0.02f), s * 0.05f, Palette.Stone);
        ArtBrush.Capsule(canvas, c + new Vector2(s * 0.24f, s * 0.08f), c + new Vector2(s * 0.24f, -s * 0.02f), s * 0.05f, Palette.Stone);
        ArtBrush.Box(canvas, c + new Vector2(0f, -s * 0.18f), new Vector2(s * 0.72f, s * 0.52f), s * 0.1f, metal, s * 0.04f);
        ArtBrush.Dot(canvas, c + new Vector2(0f, -s * 0.13f), s * 0.08f, Palette.Gold);
        canvas.FillTriangle(c + new Vector2(0f, -s * 0.14f), c + new Vector2(-s * 0.06f, -s * 0.32f), c + new Vector2(s * 0.06f, -s * 0.32f), Palette.Gold);
        ArtBrush.Shine(canvas, c + new Vector2(-s * 0.22f, -s * 0.02f), new Vector2(s * 0.08f, s * 0.04f));
    });

    /// <summary>A round clock, its hands at ten past ten: "how long".</summary>
    public static readonly UiSprite Clock = new("clock", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float r = Side(rect) * 0.44f;
        Vector2 c = rect.Centre;
        ArtBrush.Ball(canvas, c, r, Palette.Blue, r * 0.12f);
        ArtBrush.Dot(canvas, c, r * 0.78f, Palette.White);
        for (int hour = 0; hour < 12; hour += 3)
            ArtBrush.Dot(canvas, ArtBrush.OnEllipse(c, new Vector2(r * 0.62f), hour * 30f), r * 0.07f, Palette.Stone);
        ArtBrush.Capsule(canvas, c, ArtBrush.OnEllipse(c, new Vector2(r * 0.42f), 150f), r * 0.08f, Palette.Ink);
        ArtBrush.Capsule(canvas, c, ArtBrush.OnEllipse(c, new Vector2(r * 0.6f), 30f), r * 0.06f, Palette.Ink);
        ArtBrush.Dot(canvas, c, r * 0.1f, Palette.Red);
    });

    /// <summary>A green button with a gold rim: it can be bought now.</summary>
    public static readonly UiSprite BuyAffordable = new("buy affordable", (context, rect, _) =>
        ButtonFace(InterfaceCanvas.On(context), rect, Palette.Gold, Palette.Leaf));

    /// <summary>The same button in greys: not enough coins yet.</summary>
    public static readonly UiSprite BuyNotAffordable = new("buy not affordable", (context, rect, _) =>
        ButtonFace(InterfaceCanvas.On(context), rect, Palette.Stone, Palette.Shade(Palette.Stone)));

    /// <summary>A blue button with a white rim: the ad's button.</summary>
    public static readonly UiSprite AdvertButton = new("advert button", (context, rect, _) =>
        ButtonFace(InterfaceCanvas.On(context), rect, Palette.White, Palette.Blue));

    /// <summary>Three gold stars, the middle one raised: the line is complete.</summary>
    public static readonly UiSprite Stars = new("stars", (context, rect, _) =>
    {
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float r = MathF.Min(rect.Width / 3f, rect.Height) * 0.5f;
        Vector2 c = rect.Centre;
        for (int i = -1; i <= 1; i++)
        {
            Vector2 at = c + new Vector2(i * r * 1.9f, i == 0 ? r * 0.12f : -r * 0.12f);
            float outer = i == 0 ? r : r * 0.82f;
            ArtBrush.Star(canvas, at, outer, outer * 0.5f, 5, Palette.Shade(Palette.Gold));
            ArtBrush.Star(canvas, at + new Vector2(0f, outer * 0.05f), outer * 0.84f, outer * 0.42f, 5, Palette.Gold);
        }
        ArtBrush.Sparkle(canvas, c + new Vector2(r * 0.9f, r * 0.75f), r * 0.45f, Palette.White);
    });

    // A pill filling the rectangle: a rim, a darker lip under the face, and a gleam.
    private static void ButtonFace(IRigCanvas canvas, UiRectangle rect, Rgba rim, Rgba face)
    {
        Vector2 c = rect.Centre;
        float corner = rect.Height * 0.5f;
        float inset = rect.Height * 0.1f;
        canvas.FillRoundedRect(c, rect.Size, corner, rim);
        Vector2 inner = rect.Size - new Vector2(2f * inset);
        canvas.FillRoundedRect(c, inner, corner - inset, Palette.Shade(face));
        canvas.FillRoundedRect(c + new Vector2(0f, inset * 0.4f), inner - new Vector2(0f, inset * 0.8f), corner - inset, face);
        canvas.FillRoundedRect(c + new Vector2(0f, inner.Y * 0.22f), new Vector2(inner.X - corner * 2f, inner.Y * 0.22f), inner.Y * 0.11f,
            Palette.Faded(Palette.White, 0.3f));
    }

    private static float Side(UiRectangle rect) => MathF.Min(rect.Width, rect.Height);
}
