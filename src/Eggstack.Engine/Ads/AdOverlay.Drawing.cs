/*
 * Paints the ad picture: a panel over the whole window, a card with text, a moving shape and a
 * progress bar, and the close control on top. Draw in the other half of the class first passes
 * CloseLabelWidth to the layout, then calls DrawPanelAndCard and DrawCloseControl with that same
 * layout. Nothing is kept between frames: the animation is worked out afresh from the elapsed
 * seconds in the playback snapshot. Most sizes are multiples of the layout's unit, one hundredth
 * of the window's shorter side.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Ads;

public sealed partial class AdOverlay
{
    private const string CloseLabel = "Close";

    private static readonly Rgba s_panel = new(18, 20, 32, 235);
    private static readonly Rgba s_card = new(252, 248, 238);
    private static readonly Rgba s_cardOutline = new(206, 196, 178);
    private static readonly Rgba s_ink = new(58, 52, 70);
    private static readonly Rgba s_softInk = new(128, 120, 138);
    private static readonly Rgba s_barTrack = new(228, 220, 206);
    private static readonly Rgba s_barFill = new(255, 170, 60);
    private static readonly Rgba s_rewardGreen = new(76, 178, 96);
    private static readonly Rgba s_testBadge = new(255, 214, 90);
    private static readonly Rgba s_closeDim = new(255, 255, 255, 70);
    /// <summary>
    /// Order matters: ShapeColour blends each entry into the next and the last back into the first.
    /// </summary>
    private static readonly Rgba[] s_shapeColours = [new(255, 120, 110), new(255, 190, 80), new(110, 200, 140), new(100, 160, 240)];

    /// <summary>
    /// Zero during the countdown makes the layout choose a square control. Once the reward is
    /// ready, the label must be measured at the size DrawCloseControl uses, or the text would not
    /// fit the button.
    /// </summary>
    private static float CloseLabelWidth(IGraphicsBackend graphics, AdPlayback playback) =>
        playback.IsRewardReady ? graphics.MeasureText(CloseLabel, CloseFontSize(graphics.ScreenSize)).X : 0f;

    /// <summary>
    /// 4.5% of the shorter side, at least 14: a 720 by 1280 window gives 32.4, a 200-pixel one
    /// would give 9 and so gets 14.
    /// </summary>
    private static float CloseFontSize(Vector2 screen) => MathF.Max(14f, 4.5f * MathF.Min(screen.X, screen.Y) / 100f);

    private static void DrawPanelAndCard(IGraphicsBackend g, AdOverlayLayout layout, AdPlayback playback)
    {
        float u = layout.Unit;
        g.FillRect(Vector2.Zero, g.ScreenSize, s_panel);
        g.FillRoundedRect(layout.CardTopLeft, layout.CardSize, 5f * u, s_card);
        g.StrokeRoundedRect(layout.CardTopLeft, layout.CardSize, 5f * u, MathF.Max(1f, 0.6f * u), s_cardOutline);

        DrawCentredText(g, "Sponsored", layout.CardTopLeft.Y + 11f * u, layout, 6f * u, s_ink);
        if (playback.IsTest)
            DrawTestBadge(g, layout);
        DrawShape(g, layout.CardCentre - new Vector2(0, 0.08f * layout.CardSize.Y), 0.2f * layout.CardSize.X, (float)playback.ElapsedSeconds);

        // Rounded up so the count never shows 0 while time is left: 4.2 seconds reads 5, and 0.1
        // reads 1.
        string countdown = playback.IsRewardReady
            ? "Reward earned"
            : $"Reward in {(int)Math.Ceiling(playback.RemainingSeconds)}";
        Rgba countdownColour = playback.IsRewardReady ? s_rewardGreen : s_softInk;
        DrawCentredText(g, countdown, layout.CardTopLeft.Y + 0.74f * layout.CardSize.Y, layout, 5f * u, countdownColour);
        DrawProgressBar(g, layout, playback);
    }

    private static void DrawTestBadge(IGraphicsBackend g, AdOverlayLayout layout)
    {
        float u = layout.Unit;
        float fontSize = 3.5f * u;
        Vector2 textSize = g.MeasureText("Test ad", fontSize);
        Vector2 topLeft = layout.CardTopLeft + new Vector2(4f * u, 4f * u);
        var padding = new Vector2(1.5f * u, 0.8f * u);
        g.FillRoundedRect(topLeft, textSize + 2f * padding, 1.5f * u, s_testBadge);
        g.DrawText("Test ad", topLeft + padding, fontSize, s_ink);
    }

    /// <summary>A bouncing ball over a turning square, changing colour as the ad plays.</summary>
    private static void DrawShape(IGraphicsBackend g, Vector2 centre, float size, float seconds)
    {
        // 60 degrees a second, so a full turn takes 6 seconds.
        float turn = seconds * 60f * MathF.PI / 180f;
        Vector2 Corner(float quarter) =>
            centre + size * new Vector2(MathF.Cos(turn + quarter * MathF.PI / 2f), MathF.Sin(turn + quarter * MathF.PI / 2f));
        // Two seconds ahead is exactly one colour further on, so the square never matches the
        // ball's place in the cycle.
        g.FillQuad(Corner(0), Corner(1), Corner(2), Corner(3), ShapeColour(seconds + 2f).WithAlpha(0.45f));

        float bounce = MathF.Abs(MathF.Sin(seconds * MathF.PI * 1.2f));
        // Squashed a little where the bounce turns, as a soft ball would be.
        var radii = new Vector2(0.55f * size * (1.1f - 0.1f * bounce), 0.55f * size * (0.9f + 0.1f * bounce));
        // y runs down, so subtracting lifts the ball; it is highest when bounce is 1.
        Vector2 ballCentre = centre - new Vector2(0, 0.45f * size * bounce);
        g.FillEllipse(ballCentre, radii, ShapeColour(seconds));
        g.FillCircle(ballCentre - radii * 0.35f, 0.18f * radii.X, Rgba.White.WithAlpha(0.7f));
    }

    /// <summary>
    /// Moves one colour every 2 seconds and wraps after 8. At 7 seconds the position is 3.5,
    /// halfway from the last colour to the first. Seconds must not be negative, as the remainder
    /// would be too and could index before the array.
    /// </summary>
    private static Rgba ShapeColour(float seconds)
    {
        float position = seconds * 0.5f % s_shapeColours.Length;
        int from = (int)position;
        return s_shapeColours[from].Lerp(s_shapeColours[(from + 1) % s_shapeColours.Length], position - from);
    }

    private static void DrawProgressBar(IGraphicsBackend g, AdOverlayLayout layout, AdPlayback playback)
    {
        float u = layout.Unit;
        var size = new Vector2(layout.CardSize.X - 12f * u, 2.4f * u);
        var topLeft = new Vector2(layout.CardTopLeft.X + 6f * u, layout.CardTopLeft.Y + layout.CardSize.Y - 8f * u);
        // A countdown of zero counts as full, which avoids dividing by it. The clamp keeps the bar
        // inside its track when the ad plays on past the countdown.
        float done = playback.CountdownSeconds <= 0 ? 1f : (float)Math.Clamp(playback.ElapsedSeconds / playback.CountdownSeconds, 0, 1);
        g.FillRoundedRect(topLeft, size, size.Y / 2f, s_barTrack);
        if (done > 0)
            g.FillRoundedRect(topLeft, size with { X = size.X * done }, size.Y / 2f, playback.IsRewardReady ? s_rewardGreen : s_barFill);
    }

    /// <summary>
    /// The wide button is the label plus 1.5 sides: half a side of lead, the label, then a square
    /// for the cross. With side 40 and label 60 it is 120 wide, with text from 20 to 80 and the
    /// cross centred at 100. Changing these offsets means changing AdOverlayLayout.For too.
    /// </summary>
    private static void DrawCloseControl(IGraphicsBackend g, AdOverlayLayout layout, AdPlayback playback)
    {
        Vector2 size = layout.CloseSize;
        float side = size.Y;
        if (playback.IsRewardReady)
        {
            g.FillRoundedRect(layout.CloseTopLeft, size, side / 2f, s_rewardGreen);
            float fontSize = CloseFontSize(g.ScreenSize);
            Vector2 textSize = g.MeasureText(CloseLabel, fontSize);
            g.DrawText(CloseLabel, layout.CloseTopLeft + new Vector2(0.5f * side, (side - textSize.Y) / 2f), fontSize, Rgba.White);
        }
        else
        {
            // The control is square here, so the ring and the cross share a centre.
            g.StrokeCircle(layout.CloseTopLeft + new Vector2(side / 2f), side / 2f - 1f, MathF.Max(1.5f, side / 16f), s_closeDim);
        }
        // The cross is drawn with lines: the bundled font may have no multiplication sign.
        Vector2 crossCentre = layout.CloseTopLeft + new Vector2(size.X - side / 2f, side / 2f);
        float arm = side * 0.18f;
        float thickness = MathF.Max(2f, side / 11f);
        Rgba crossColour = playback.IsRewardReady ? Rgba.White : Rgba.White.WithAlpha(0.75f);
        g.DrawLine(crossCentre + new Vector2(-arm, -arm), crossCentre + new Vector2(arm, arm), thickness, crossColour);
        g.DrawLine(crossCentre + new Vector2(-arm, arm), crossCentre + new Vector2(arm, -arm), thickness, crossColour);
    }

    /// <summary>
    /// Centres across the card only; top is the text's upper edge.
    /// </summary>
    private static void DrawCentredText(IGraphicsBackend g, string text, float top, AdOverlayLayout layout, float fontSize, Rgba colour)
    {
        Vector2 size = g.MeasureText(text, fontSize);
        g.DrawText(text, new Vector2(layout.CardCentre.X - size.X / 2f, top), fontSize, colour);
    }
}
