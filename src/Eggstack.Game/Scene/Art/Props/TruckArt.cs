using System.Collections.Immutable;
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>
/// The egg truck, facing right (mirror it to drive left), its origin on the road between the
/// wheels; about 2.5 units long and 1.5 tall. Every animation loops with spinning wheels, a bouncy
/// chassis and exhaust puffs; they differ in how full the crate is: "load20" (a single egg),
/// "load40", "load60", "load80" and "load100" (a heaped crate with a flag). While the trucks are
/// sped up, tint the pose with <see cref="SpeedUpTint"/>.
/// </summary>
public static class TruckArt
{
    public const string Load20 = "load20";
    public const string Load40 = "load40";
    public const string Load60 = "load60";
    public const string Load80 = "load80";
    public const string Load100 = "load100";

    /// <summary>The load animations, emptiest first.</summary>
    public static readonly ImmutableArray<string> LoadAnimations = [Load20, Load40, Load60, Load80, Load100];

    /// <summary>A warm red that reads as "hurrying" without blacking out the cab.</summary>
    public static readonly Rgba SpeedUpTint = new(255, 120, 112);

    private const float Outline = 0.05f;
    private const float Loop = 0.8f;
    private static readonly Lazy<RigData> Shared = new(Build);

    // Egg rows in the crate, bottom row first: how many eggs, and how high above the crate's rim.
    private static readonly (int Eggs, float Rise)[] Rows = [(5, 0f), (4, 0.17f), (3, 0.33f), (2, 0.48f)];

    /// <summary>The truck's rig, built once and shared by every truck.</summary>
    public static RigData Rig => Shared.Value;

    private static RigData Build()
    {
        var rig = new RigData("truck");
        rig.AddPart("shadow", position: new Vector2(0f, 0.03f), drawOrder: -10, attachment: new RigShape("shadow", c => ArtBrush.GroundShadow(c, Vector2.Zero, 2.6f)));
        rig.AddPart("puff", position: new Vector2(-1.3f, 0.3f), drawOrder: -1, attachment: new RigShape("puff", c => ArtBrush.Ball(c, Vector2.Zero, 0.1f, Palette.Cloud, 0.02f)));
        rig.AddPart("chassis", position: new Vector2(0f, 0.34f), drawOrder: 1, attachment: new RigShape("chassis", c =>
            ArtBrush.Box(c, new Vector2(0.05f, 0f), new Vector2(2.45f, 0.24f), 0.1f, Palette.Road, Outline)));
        rig.AddPart("crateBack", "chassis", new Vector2(-0.38f, 0.12f), drawOrder: 2, attachment: new RigShape("crate back", DrawCrateBack));
        for (int row = 0; row < Rows.Length; row++)
        {
            (int eggs, float rise) = Rows[row];
            rig.AddPart($"eggs{row + 1}", "crateBack", new Vector2(0f, 0.62f + rise), drawOrder: 3,
                attachment: new RigShape($"egg row {row + 1}", c => DrawEggRow(c, eggs)));
        }
        rig.AddPart("single", "crateBack", new Vector2(0.2f, 0.62f), drawOrder: 3, attachment: new RigShape("one egg", c => DrawEggRow(c, 1)));
        rig.AddPart("flag", "crateBack", new Vector2(0.05f, 1.2f), drawOrder: 3, attachment: new RigShape("flag", DrawFlag));
        rig.AddPart("crateFront", "crateBack", Vector2.Zero, drawOrder: 4, attachment: new RigShape("crate front", DrawCrateFront));
        rig.AddPart("cab", "chassis", new Vector2(0.8f, 0.12f), drawOrder: 4, attachment: new RigShape("cab", DrawCab));
        var wheel = new RigShape("wheel", DrawWheel);
        rig.AddPart("wheelBack", position: new Vector2(-0.72f, 0.24f), drawOrder: 6, attachment: wheel);
        rig.AddPart("wheelFront", position: new Vector2(0.78f, 0.24f), drawOrder: 6, attachment: wheel);
        for (int level = 0; level < LoadAnimations.Length; level++)
            AddDrive(rig, LoadAnimations[level], level);
        return RigArt.Share(rig);
    }

    private static void AddDrive(RigData rig, string name, int level)
    {
        RigAnimation drive = rig.AddAnimation(name, Loop);
        drive.Rotation("wheelBack").Key(0f, 0f).Key(Loop, -360f);
        drive.Rotation("wheelFront").Key(0f, 0f).Key(Loop, -360f);
        drive.Translation("chassis").Key(0f, Vector2.Zero).Key(Loop * 0.25f, new Vector2(0f, 0.035f))
            .Key(Loop * 0.5f, Vector2.Zero).Key(Loop * 0.75f, new Vector2(0f, 0.025f)).Key(Loop, Vector2.Zero);
        drive.Translation("puff").Key(0f, Vector2.Zero).Key(Loop, new Vector2(-0.45f, 0.3f));
        drive.Scale("puff").Key(0f, new Vector2(0.6f)).Key(Loop, new Vector2(2f));
        drive.Colour("puff").Key(0f, Rgba.White).Key(Loop, Rgba.White.WithAlpha(0f));
        // load20 carries one lonely egg; each level after it adds a row; the full crate flies a flag.
        drive.Visibility("single").Key(0f, level == 0);
        for (int row = 0; row < Rows.Length; row++)
            drive.Visibility($"eggs{row + 1}").Key(0f, row < level);
        drive.Visibility("flag").Key(0f, level == LoadAnimations.Length - 1);
        if (level == LoadAnimations.Length - 1)
            drive.Rotation("flag").Key(0f, 4f).Key(Loop * 0.5f, -6f).Key(Loop, 4f);
    }

    private static void DrawCrateBack(IRigCanvas canvas) =>
        ArtBrush.Box(canvas, new Vector2(0f, 0.42f), new Vector2(1.5f, 0.56f), 0.08f, Palette.Shade(Palette.Wood), 0f);

    private static void DrawCrateFront(IRigCanvas canvas)
    {
        // Three slats with gaps, so the eggs peek between them and over the rim.
        Rgba wood = Palette.Wood;
        ArtBrush.Box(canvas, new Vector2(0f, 0.15f), new Vector2(1.6f, 0.22f), 0.06f, wood, Outline);
        ArtBrush.Box(canvas, new Vector2(0f, 0.55f), new Vector2(1.6f, 0.16f), 0.06f, wood, Outline);
        for (int i = -1; i <= 1; i += 2)
            ArtBrush.Box(canvas, new Vector2(i * 0.74f, 0.38f), new Vector2(0.13f, 0.58f), 0.05f, wood, Outline);
        ArtBrush.Egg(canvas, new Vector2(0f, 0.15f), 0.17f, Palette.Cream, Palette.Orange, 0.02f);
        ArtBrush.Shine(canvas, new Vector2(-0.5f, 0.2f), new Vector2(0.16f, 0.03f));
    }

    private static void DrawEggRow(IRigCanvas canvas, int eggs)
    {
        const float spacing = 0.27f;
        float start = -(eggs - 1) * spacing * 0.5f;
        for (int i = 0; i < eggs; i++)
            ArtBrush.Egg(canvas, new Vector2(start + i * spacing, 0f), 0.3f, Palette.Cream, Palette.Faded(Palette.Orange, 0.55f), 0.03f);
    }

    private static void DrawFlag(IRigCanvas canvas)
    {
        ArtBrush.Capsule(canvas, Vector2.Zero, new Vector2(0f, 0.42f), 0.02f, Palette.Ink);
        canvas.FillTriangle(new Vector2(0f, 0.42f), new Vector2(0.3f, 0.33f), new Vector2(0f, 0.24f), Palette.Red);
        ArtBrush.Dot(canvas, new Vector2(0f, 0.44f), 0.035f, Palette.Gold);
    }

    private static void DrawCab(IRigCanvas canvas)
    {
        Rgba paint = Palette.Red;
        // The hood in front, the cabin behind it, a round-cornered window and a headlamp.
        ArtBrush.Box(canvas, new Vector2(0.22f, 0.25f), new Vector2(0.62f, 0.42f), 0.14f, paint, Outline);
        ArtBrush.Box(canvas, new Vector2(-0.08f, 0.5f), new Vector2(0.62f, 0.86f), 0.18f, paint, Outline);
        ArtBrush.Box(canvas, new Vector2(0f, 0.66f), new Vector2(0.38f, 0.32f), 0.1f, Palette.Sky, 0.03f);
        ArtBrush.Shine(canvas, new Vector2(-0.07f, 0.72f), new Vector2(0.08f, 0.05f));
        ArtBrush.Ball(canvas, new Vector2(0.5f, 0.3f), 0.07f, Palette.Gold, 0.025f);
        canvas.FillRoundedRect(new Vector2(-0.1f, 0.32f), new Vector2(0.14f, 0.04f), 0.02f, Palette.Shade(paint));
        ArtBrush.Shine(canvas, new Vector2(-0.22f, 0.72f), new Vector2(0.04f, 0.12f));
    }

    private static void DrawWheel(IRigCanvas canvas)
    {
        ArtBrush.Ball(canvas, Vector2.Zero, 0.23f, Palette.Ink, 0.02f);
        ArtBrush.Ball(canvas, Vector2.Zero, 0.12f, Palette.Stone, 0.02f);
        // One off-centre bolt makes the spin visible.
        ArtBrush.Dot(canvas, new Vector2(0.06f, 0.02f), 0.03f, Palette.Shade(Palette.Stone));
        ArtBrush.Dot(canvas, Vector2.Zero, 0.04f, Palette.Shade(Palette.Stone));
    }
}
