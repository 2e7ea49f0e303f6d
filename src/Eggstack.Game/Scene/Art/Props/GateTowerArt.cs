/*
 * Builds the gate tower's rig from shapes painted in code and gives it a lit and an unlit
 * animation. The first read of Rig runs Build, which adds the parts, keys both animations and
 * finishes with RigArt.Share; later reads return the same object. The parts have no parents, so
 * their positions are measured from the tower's foot, while the Draw methods paint around their
 * own part's origin. The animations find the parts by name.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>
/// The little stone gate tower beside the eggs' path, its origin at its foot; about 0.8 units wide
/// and 2 tall. "on" lights its lantern with a breathing glow and waves its pennant; "off" leaves it
/// dark and still. Both loop.
/// </summary>
public static class GateTowerArt
{
    public const string On = "on";
    public const string Off = "off";

    private const float Outline = 0.04f;
    /// <summary>
    /// Lazy lets one thread run Build while others wait, so scenes starting together still get one
    /// rig.
    /// </summary>
    private static readonly Lazy<RigData> Shared = new(Build);

    /// <summary>The tower's rig, built once and shared by every tower.</summary>
    public static RigData Rig => Shared.Value;

    private static RigData Build()
    {
        var rig = new RigData("gate tower");
        rig.AddPart("shadow", position: new Vector2(0f, 0.03f), drawOrder: -10, attachment: new RigShape("shadow", c => ArtBrush.GroundShadow(c, Vector2.Zero, 0.95f)));
        rig.AddPart("tower", drawOrder: 1, attachment: new RigShape("tower", DrawTower));
        // The glow is centred on the lamp but ordered below the tower, so the column hides its
        // middle. Its radius of 0.62 reaches well past the column's half width of about 0.25,
        // leaving light on both sides.
        rig.AddPart("beam", position: new Vector2(0f, 1.3f), drawOrder: 0, attachment: new RigShape("beam", c =>
        {
            ArtBrush.Dot(c, Vector2.Zero, 0.62f, Palette.Faded(Palette.Gold, 0.3f));
            ArtBrush.Dot(c, Vector2.Zero, 0.42f, Palette.Faded(Palette.Gold, 0.35f));
        }));
        rig.AddPart("lamp", position: new Vector2(0f, 1.3f), drawOrder: 2, attachment: new RigShape("dark lamp", c => DrawLamp(c, Palette.Stone)));
        // Same shape and place as the dark lamp, one step higher, so hiding this part uncovers the
        // stone-coloured glass.
        rig.AddPart("light", position: new Vector2(0f, 1.3f), drawOrder: 3, attachment: new RigShape("lit lamp", c => DrawLamp(c, Palette.Gold)));
        // The pole's foot sits just under the roof's tip at 1.58 + 0.42 = 2, and the lower draw
        // order tucks it behind the roof.
        rig.AddPart("flag", position: new Vector2(0f, 1.95f), drawOrder: 0, attachment: new RigShape("pennant", DrawPennant));
        rig.AddPart("roof", position: new Vector2(0f, 1.58f), drawOrder: 4, attachment: new RigShape("roof", DrawRoof));

        RigAnimation on = rig.AddAnimation(On, 1.2f);
        on.Visibility("light").Key(0f, true);
        on.Visibility("beam").Key(0f, true);
        // First and last keys match, here and on the flag, so the loop restarts without a jump.
        // The glow breathes once in 1.2 seconds while the flag swings twice.
        on.Scale("beam").Key(0f, new Vector2(0.85f)).Key(0.6f, new Vector2(1.12f)).Key(1.2f, new Vector2(0.85f));
        on.Colour("beam").Key(0f, Rgba.White.WithAlpha(0.6f)).Key(0.6f, Rgba.White).Key(1.2f, Rgba.White.WithAlpha(0.6f));
        on.Rotation("flag").Key(0f, 8f).Key(0.3f, -6f).Key(0.6f, 8f).Key(0.9f, -6f).Key(1.2f, 8f);
        on.Scale("flag").Key(0f, Vector2.One).Key(0.3f, new Vector2(0.85f, 1f)).Key(0.6f, Vector2.One).Key(0.9f, new Vector2(0.85f, 1f)).Key(1.2f, Vector2.One);

        RigAnimation off = rig.AddAnimation(Off, 1.2f);
        off.Visibility("light").Key(0f, false);
        off.Visibility("beam").Key(0f, false);
        // One key holds the pennant still, and the scale below shortens it from 0.32 to 0.32 × 0.7
        // = 0.224.
        off.Rotation("flag").Key(0f, -20f);
        off.Scale("flag").Key(0f, new Vector2(0.7f, 1f));
        return RigArt.Share(rig);
    }

    private static void DrawTower(IRigCanvas canvas)
    {
        Rgba stone = Palette.Stone;
        // A slightly tapering column of stone with a few bricks picked out, on a wider plinth.
        Span<Vector2> column = stackalloc Vector2[4];
        column[0] = new Vector2(-0.3f, 0.1f);
        column[1] = new Vector2(0.3f, 0.1f);
        column[2] = new Vector2(0.24f, 1.5f);
        column[3] = new Vector2(-0.24f, 1.5f);
        ArtBrush.OutlinedPolygon(canvas, column, stone, Outline);
        ArtBrush.Box(canvas, new Vector2(0f, 0.08f), new Vector2(0.76f, 0.16f), 0.06f, stone, Outline);
        ArtBrush.Box(canvas, new Vector2(0f, 1.5f), new Vector2(0.62f, 0.12f), 0.05f, stone, Outline);
        Rgba brick = Palette.Shade(stone) with { A = 150 };
        canvas.FillRoundedRect(new Vector2(-0.1f, 0.45f), new Vector2(0.18f, 0.08f), 0.03f, brick);
        canvas.FillRoundedRect(new Vector2(0.12f, 0.7f), new Vector2(0.16f, 0.08f), 0.03f, brick);
        canvas.FillRoundedRect(new Vector2(-0.08f, 0.95f), new Vector2(0.16f, 0.08f), 0.03f, brick);
        // The door spans 0.16 to 0.5, standing on the plinth's top edge, and is painted after the
        // bricks because it overlaps the lowest one.
        ArtBrush.Box(canvas, new Vector2(0f, 0.33f), new Vector2(0.24f, 0.34f), 0.11f, Palette.Shade(Palette.Wood), 0f);
        ArtBrush.Shine(canvas, new Vector2(-0.16f, 1.1f), new Vector2(0.03f, 0.2f));
    }

    private static void DrawLamp(IRigCanvas canvas, Rgba glass)
    {
        ArtBrush.Box(canvas, Vector2.Zero, new Vector2(0.34f, 0.3f), 0.1f, Palette.Ink, 0f);
        canvas.FillRoundedRect(Vector2.Zero, new Vector2(0.24f, 0.2f), 0.07f, glass);
        ArtBrush.Shine(canvas, new Vector2(-0.05f, 0.04f), new Vector2(0.04f, 0.04f));
    }

    private static void DrawRoof(IRigCanvas canvas)
    {
        Span<Vector2> roof = stackalloc Vector2[3];
        roof[0] = new Vector2(-0.42f, 0f);
        roof[1] = new Vector2(0.42f, 0f);
        roof[2] = new Vector2(0f, 0.42f);
        ArtBrush.OutlinedPolygon(canvas, roof, Palette.Red, Outline);
        ArtBrush.Dot(canvas, new Vector2(0f, 0.42f), 0.05f, Palette.Gold);
    }

    private static void DrawPennant(IRigCanvas canvas)
    {
        ArtBrush.Capsule(canvas, Vector2.Zero, new Vector2(0f, 0.3f), 0.018f, Palette.Ink);
        canvas.FillTriangle(new Vector2(0f, 0.3f), new Vector2(0.32f, 0.22f), new Vector2(0f, 0.14f), Palette.Gold);
    }
}
