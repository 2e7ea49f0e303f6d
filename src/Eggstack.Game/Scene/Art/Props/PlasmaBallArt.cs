/*
 * Builds the plasma ball's rig on the first read of Rig and shares it from then on. Build stacks
 * the parts from the shadow up to the bolt, then hands each new animation to its own Add method,
 * which keys parts by name, and ends with RigArt.Share. No part has a parent, so moving or scaling
 * the orb leaves the core, arcs and glass shine where they are. Keyed offsets and turns are added
 * to the placement given in Build.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>
/// The line's plasma ball: a glass orb crackling on a brass stand, its origin at the stand's foot
/// with the orb's centre <see cref="OrbCentre"/> above it (radius <see cref="OrbRadius"/>), so a bolt
/// that ends 0.8 above the ball's position lands inside the glass. "idle" hums softly, "ready"
/// glows and crackles, both looping; "strike" (<see cref="StrikeLength"/> seconds, played once)
/// flashes and fires a bolt up out of the orb, then rests like "idle".
/// </summary>
public static class PlasmaBallArt
{
    public const string Idle = "idle";
    public const string Ready = "ready";
    public const string Strike = "strike";

    /// <summary>Length of the strike; the ball's one-second rest after it covers it.</summary>
    public const float StrikeLength = 0.8f;

    /// <summary>
    /// The glow, orb, flash and bolt position follow this radius, but the core, arcs, glass shine
    /// and stand use fixed sizes and need adjusting by hand if it changes.
    /// </summary>
    public const float OrbRadius = 0.46f;
    public static readonly Vector2 OrbCentre = new(0f, 0.78f);

    private static readonly Lazy<RigData> Shared = new(Build);
    /// <summary>
    /// These names both create the arc parts and find them again for keying. The count of three is
    /// also built into the 120 degree spacing and the flicker pattern, so a fourth name needs those
    /// changed too.
    /// </summary>
    private static readonly string[] Arcs = ["arc1", "arc2", "arc3"];
    private static readonly Rgba Dim = new(190, 190, 215);

    /// <summary>The ball's rig, built once and shared by every line.</summary>
    public static RigData Rig => Shared.Value;

    private static RigData Build()
    {
        var rig = new RigData("plasma ball");
        rig.AddPart("shadow", position: new Vector2(0f, 0.03f), drawOrder: -10, attachment: new RigShape("shadow", c => ArtBrush.GroundShadow(c, Vector2.Zero, 0.8f)));
        rig.AddPart("glow", position: OrbCentre, drawOrder: -5, attachment: new RigShape("glow", c =>
        {
            ArtBrush.Dot(c, Vector2.Zero, OrbRadius * 1.55f, Palette.Faded(Palette.Plasma, 0.25f));
            ArtBrush.Dot(c, Vector2.Zero, OrbRadius * 1.28f, Palette.Faded(Palette.Plasma, 0.3f));
        }));
        rig.AddPart("stand", drawOrder: 1, attachment: new RigShape("stand", DrawStand));
        // The orb's lowest point is 0.78 - 0.46 = 0.32, below the stand's rim at 0.42, so the
        // higher draw order makes it sit in front of the neck.
        rig.AddPart("orb", position: OrbCentre, drawOrder: 2, attachment: new RigShape("orb", c =>
        {
            ArtBrush.Ball(c, Vector2.Zero, OrbRadius, Palette.Faded(Palette.Blue, 0.85f), 0.05f);
            ArtBrush.Dot(c, Vector2.Zero, OrbRadius * 0.88f, Palette.Faded(Palette.Lilac, 0.55f));
        }));
        rig.AddPart("core", position: OrbCentre, drawOrder: 4, attachment: new RigShape("core", c =>
        {
            ArtBrush.Dot(c, Vector2.Zero, 0.13f, Palette.Faded(Palette.White, 0.6f));
            ArtBrush.Dot(c, Vector2.Zero, 0.09f, Palette.White);
        }));
        var arc = new RigShape("arc", DrawArc);
        // One shape serves the three parts, which start at 30, 150 and 270 degrees.
        for (int i = 0; i < Arcs.Length; i++)
            rig.AddPart(Arcs[i], position: OrbCentre, rotation: i * 120f + 30f, drawOrder: 3, attachment: arc);
        rig.AddPart("shine", position: OrbCentre, drawOrder: 5, attachment: new RigShape("glass", c =>
        {
            ArtBrush.Shine(c, new Vector2(-0.2f, 0.2f), new Vector2(0.1f, 0.07f));
            ArtBrush.Dot(c, new Vector2(-0.3f, 0.06f), 0.035f, Palette.Shine);
        }));
        rig.AddPart("flash", position: OrbCentre, drawOrder: 6, attachment: new RigShape("flash", c =>
        {
            ArtBrush.Dot(c, Vector2.Zero, OrbRadius, Palette.Faded(Palette.White, 0.55f));
            ArtBrush.Star(c, Vector2.Zero, OrbRadius * 1.5f, OrbRadius * 0.55f, 8, Palette.Faded(Palette.Plasma, 0.7f));
        }));
        // The bolt is 0.7 tall and centred on its part, so the extra 0.35 puts its lower end
        // exactly on top of the orb, at 0.78 + 0.46 = 1.24.
        rig.AddPart("zap", position: OrbCentre + new Vector2(0f, OrbRadius + 0.35f), drawOrder: 7,
            attachment: new RigShape("zap", c => ArtBrush.Bolt(c, Vector2.Zero, 0.7f, Palette.Gold, 0.04f)));

        AddIdle(rig.AddAnimation(Idle, 2.4f), 2.4f);
        // AddReady has its 1.2 second length written into its keys, so the two must change
        // together; AddIdle is given its length instead.
        AddReady(rig.AddAnimation(Ready, 1.2f));
        AddStrike(rig.AddAnimation(Strike, StrikeLength));
        // Comes last because making the first pose fixes the rig's parts.
        return RigArt.Share(rig);
    }

    private static void AddIdle(RigAnimation idle, float length)
    {
        HideStrike(idle);
        idle.Colour("orb").Key(0f, Dim);
        idle.Colour("glow").Key(0f, Rgba.White.WithAlpha(0.35f));
        idle.Scale("core").Key(0f, new Vector2(0.85f)).Key(length * 0.5f, Vector2.One).Key(length, new Vector2(0.85f));
        for (int i = 0; i < Arcs.Length; i++)
        {
            // A turn of 120 degrees brings each arc to where its neighbour began, and the arcs
            // look alike, so the loop closes without a visible jump. Ready turns 240 degrees for
            // the same reason.
            idle.Rotation(Arcs[i]).Key(0f, 0f).Key(length, 120f);
            idle.Colour(Arcs[i]).Key(0f, Rgba.White.WithAlpha(0.45f));
        }
    }

    private static void AddReady(RigAnimation ready)
    {
        HideStrike(ready);
        ready.Scale("glow").Key(0f, Vector2.One).Key(0.6f, new Vector2(1.15f)).Key(1.2f, Vector2.One);
        ready.Colour("glow").Key(0f, Rgba.White.WithAlpha(0.7f)).Key(0.6f, Rgba.White).Key(1.2f, Rgba.White.WithAlpha(0.7f));
        ready.Scale("core").Key(0f, new Vector2(1.1f)).Key(0.3f, new Vector2(1.45f)).Key(0.6f, new Vector2(1.1f))
            .Key(0.9f, new Vector2(1.45f)).Key(1.2f, new Vector2(1.1f));
        for (int i = 0; i < Arcs.Length; i++)
        {
            ready.Rotation(Arcs[i]).Key(0f, 0f).Key(1.2f, 240f);
            // Each arc flickers on its own beat, so the crackle never looks mechanical.
            RigVisibilityTimeline flicker = ready.Visibility(Arcs[i]);
            // Exactly one arc is hidden on each beat: arc1 on beat 0, arc3 on beat 1, arc2 on beat
            // 2, then the same again. Six beats of 0.2 seconds fill the 1.2 second loop with two
            // whole rounds.
            for (int beat = 0; beat < 6; beat++)
                flicker.Key(beat * 0.2f, (beat + i) % 3 != 0);
        }
        ready.Scale("zap").Key(0f, Vector2.Zero);
    }

    private static void AddStrike(RigAnimation strike)
    {
        strike.Visibility("flash").Key(0f, true);
        strike.Scale("flash").Key(0f, new Vector2(0.6f)).Key(0.25f, new Vector2(1.5f)).Key(StrikeLength, new Vector2(1.8f));
        strike.Colour("flash").Key(0f, Rgba.White).Key(0.25f, Rgba.White.WithAlpha(0.8f)).Key(StrikeLength, Rgba.White.WithAlpha(0f));
        // The bolt is gone at 0.45 seconds, just as its 0.9 climb ends, while the flash keeps
        // fading until the end of the strike.
        strike.Visibility("zap").Key(0f, true).Key(0.45f, false);
        strike.Translation("zap").Key(0f, Vector2.Zero).Key(0.45f, new Vector2(0f, 0.9f));
        strike.Scale("zap").Key(0f, new Vector2(0.4f)).Key(0.12f, new Vector2(1.2f)).Key(0.45f, Vector2.One);
        strike.Scale("core").Key(0f, new Vector2(2.2f)).Key(0.3f, new Vector2(0.7f)).Key(StrikeLength, new Vector2(0.9f));
        strike.Scale("glow").Key(0f, new Vector2(1.35f)).Key(StrikeLength, Vector2.One);
        // The orb and glow colours end on the values idle holds, so going back to idle causes no
        // jump in them.
        strike.Colour("orb").Key(0f, Rgba.White).Key(StrikeLength, Dim);
        strike.Colour("glow").Key(0f, Rgba.White).Key(StrikeLength, Rgba.White.WithAlpha(0.35f));
        // A short recoil: the glass starts pushed down, bounces slightly high, and is back in
        // place by 0.25 seconds.
        strike.Translation("orb").Key(0f, new Vector2(0f, -0.05f)).Key(0.1f, new Vector2(0f, 0.03f)).Key(0.25f, Vector2.Zero);
        for (int i = 0; i < Arcs.Length; i++)
            strike.Rotation(Arcs[i]).Key(0f, 0f).Key(StrikeLength, 300f);
    }

    /// <summary>
    /// The loops need this because the flash and bolt would otherwise be drawn over the orb; strike
    /// keys both visible itself.
    /// </summary>
    private static void HideStrike(RigAnimation animation)
    {
        animation.Visibility("flash").Key(0f, false);
        animation.Visibility("zap").Key(0f, false);
    }

    private static void DrawStand(IRigCanvas canvas)
    {
        Rgba brass = Palette.Gold;
        Span<Vector2> neck = stackalloc Vector2[4];
        neck[0] = new Vector2(-0.14f, 0.2f);
        neck[1] = new Vector2(0.14f, 0.2f);
        neck[2] = new Vector2(0.24f, 0.42f);
        neck[3] = new Vector2(-0.24f, 0.42f);
        ArtBrush.OutlinedPolygon(canvas, neck, brass, 0.04f);
        // Painted after the neck to cover its foot: the base reaches up to 0.21 and the neck
        // starts at 0.2.
        ArtBrush.Box(canvas, new Vector2(0f, 0.12f), new Vector2(0.62f, 0.18f), 0.09f, Palette.Wood, 0.04f);
        ArtBrush.Shine(canvas, new Vector2(-0.14f, 0.15f), new Vector2(0.12f, 0.025f));
    }

    private static void DrawArc(IRigCanvas canvas)
    {
        // A jagged line from the core out to the glass, drawn along +x and turned by its part.
        Span<Vector2> zigzag = stackalloc Vector2[5];
        // The line starts inside the core's 0.09 white dot, which is drawn above it and hides the
        // end. The tip's dot reaches 0.42 + 0.03 = 0.45, just within the glass at 0.46.
        zigzag[0] = new Vector2(0.08f, 0f);
        zigzag[1] = new Vector2(0.18f, 0.06f);
        zigzag[2] = new Vector2(0.26f, -0.04f);
        zigzag[3] = new Vector2(0.34f, 0.05f);
        zigzag[4] = new Vector2(0.42f, 0f);
        // The wide faded stroke goes first so that the thin white one lies on top of it as a
        // bright centre.
        ArtBrush.Stroke(canvas, zigzag, closed: false, 0.055f, Palette.Faded(Palette.Plasma, 0.6f));
        ArtBrush.Stroke(canvas, zigzag, closed: false, 0.022f, Palette.White);
        ArtBrush.Dot(canvas, zigzag[4], 0.03f, Palette.White);
    }
}
