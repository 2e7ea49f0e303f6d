using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The pictures of a working line's panel: the faces of its level and reset buttons, the badge
/// behind the line's number, and the energy bar. Usable faces
/// are bright with a gold rim, the unusable one grey, so the two tell apart at a glance. The
/// faces paint straight into the context: every line in view draws them every frame.
/// </summary>
internal static class LinePanelSprites
{
    /// <summary>A green button with a gold rim: a level can be bought.</summary>
    public static readonly UiSprite LevelAffordable = new("level affordable", (context, rect, _) =>
        Face(context, rect, Palette.Gold, Palette.Leaf));

    /// <summary>A lilac button with a gold rim and a white turning arrow: the line can start its next tier.</summary>
    public static readonly UiSprite ResetAffordable = new("reset affordable", (context, rect, _) =>
    {
        Face(context, rect, Palette.Gold, Palette.Lilac);
        IRigCanvas canvas = InterfaceCanvas.On(context);
        float r = MathF.Min(rect.Width, rect.Height) * 0.26f;
        Vector2 c = rect.Centre;
        ArtBrush.Arc(canvas, c, new Vector2(r), 40f, 330f, r * 0.34f, Palette.White);
        Vector2 tip = ArtBrush.OnEllipse(c, new Vector2(r), 40f);
        canvas.FillTriangle(tip + new Vector2(-r * 0.5f, r * 0.2f), tip + new Vector2(r * 0.45f, r * 0.3f), tip + new Vector2(-r * 0.05f, -r * 0.55f), Palette.White);
    });

    /// <summary>The same button in greys: not usable now.</summary>
    public static readonly UiSprite Unavailable = new("button unavailable", (context, rect, _) =>
        Face(context, rect, Palette.Light(Palette.Road), Palette.Stone));

    /// <summary>A gold disc with a wooden rim, behind the line's number.</summary>
    public static readonly UiSprite Badge = new("line badge", (context, rect, _) =>
    {
        float r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        context.FillEllipse(rect.Centre, new Vector2(r), Palette.Wood);
        context.FillEllipse(rect.Centre, new Vector2(r * 0.84f), Palette.Orange);
        context.FillEllipse(rect.Centre + new Vector2(0f, r * 0.08f), new Vector2(r * 0.74f), Palette.Gold);
    });

    /// <summary>The energy bar's empty track, a dark rounded groove.</summary>
    public static readonly UiSprite EnergyTrack = new("energy track", (context, rect, _) =>
        context.FillRoundedRect(rect.Centre, rect.Size, rect.Height * 0.5f, Palette.Shade(Palette.Road)));

    /// <summary>The energy the bar holds, the plasma's glow with a light streak along its top.</summary>
    public static readonly UiSprite EnergyFill = new("energy fill", (context, rect, _) =>
    {
        context.FillRoundedRect(rect.Centre, rect.Size, rect.Height * 0.5f, Palette.Blue);
        context.FillRoundedRect(rect.Centre + new Vector2(0f, rect.Height * 0.15f), rect.Size * new Vector2(0.94f, 0.4f), rect.Height * 0.2f, Palette.Plasma);
    });

    // A rounded button filling the rectangle: rim, face, and a soft shine along its top.
    private static void Face(DrawContext context, UiRectangle rect, Rgba rim, Rgba face)
    {
        float corner = MathF.Min(rect.Width, rect.Height) * 0.3f;
        float inset = MathF.Min(rect.Width, rect.Height) * 0.09f;
        context.FillRoundedRect(rect.Centre, rect.Size, corner, Palette.Shade(rim));
        context.FillRoundedRect(rect.Centre + new Vector2(0f, inset * 0.3f), rect.Size - new Vector2(inset * 0.6f), corner, rim);
        context.FillRoundedRect(rect.Centre, rect.Size - new Vector2(inset * 2f), corner - inset, face);
        context.FillRoundedRect(rect.Centre + new Vector2(0f, rect.Height * 0.22f), new Vector2(rect.Width - inset * 4f, rect.Height * 0.16f),
            rect.Height * 0.08f, Palette.Faded(Palette.White, 0.35f));
    }
}
