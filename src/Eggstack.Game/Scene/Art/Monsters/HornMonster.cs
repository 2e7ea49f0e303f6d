/*
 * Builds the rig of a blocky horned monster and supplies the strokes its parts are painted with.
 * Build places shadow, feet, body and arms in the rig and hangs the horns, eyes and mouth on the
 * body, then adds flair, an "ember" skin and the animations before returning what RigArt.Share
 * gives back. The eyes have their own Draw method here, so that the brows belong to the same part
 * and move with them.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using static Eggstack.Game.Scene.Art.Monsters.MonsterKit;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>A sturdy orange block with two cream horns, bushy brows and a toothy grin.</summary>
internal static class HornMonster
{
    public const string Id = "horn";

    private static readonly Rgba Hide = Palette.Orange;
    private static readonly MonsterGait Gait = new(Bob: 0.04f, Squash: 0.07f, Stride: 0.1f, Lift: 0.05f, ArmSwing: 16f, Sway: 0f);

    public static RigData Build()
    {
        var rig = new RigData(Id);
        rig.AddPart(MonsterParts.Shadow, position: new Vector2(0f, 0.02f), drawOrder: ShadowOrder, attachment: ShadowOf(0.9f));
        var foot = new RigShape("foot", c => ArtBrush.Box(c, Vector2.Zero, new Vector2(0.2f, 0.1f), 0.05f, Hide, Outline));
        rig.AddPart(MonsterParts.FootLeft, position: new Vector2(-0.22f, 0.07f), drawOrder: FeetOrder, attachment: foot);
        rig.AddPart(MonsterParts.FootRight, position: new Vector2(0.22f, 0.07f), drawOrder: FeetOrder, attachment: foot);
        rig.AddPart(MonsterParts.Body, position: new Vector2(0f, 0.1f), drawOrder: BodyOrder, attachment: new RigShape("block", DrawBody));
        // The limb hangs from the part's origin, so the part's position is the shoulder, and the
        // shape is symmetrical enough to serve both sides unmirrored.
        var arm = new RigShape("arm", c => ArtBrush.Limb(c, Vector2.Zero, new Vector2(0f, -0.13f), 0.07f, Hide, Outline));
        rig.AddPart(MonsterParts.ArmLeft, position: new Vector2(-0.44f, 0.4f), drawOrder: ArmsOrder, attachment: arm);
        rig.AddPart(MonsterParts.ArmRight, position: new Vector2(0.44f, 0.4f), drawOrder: ArmsOrder, attachment: arm);
        rig.AddPart(MonsterParts.Topper, MonsterParts.Body, new Vector2(0f, 0.6f), drawOrder: ArmsOrder, attachment: new RigShape("horns", DrawHorns));
        rig.AddPart(MonsterParts.Eyes, MonsterParts.Body, new Vector2(0.07f, 0.42f), drawOrder: FaceOrder, attachment: new RigShape("eyes", DrawEyes));
        rig.AddPart(MonsterParts.Mouth, MonsterParts.Body, new Vector2(0.08f, 0.2f), drawOrder: FaceOrder, attachment: new RigShape("grin", DrawMouth));
        // These points and sizes are plain numbers, not taken from DrawBody, so a change to the
        // body's size has to be carried over here by hand.
        MonsterFlair.AddParts(rig, glowAt: new Vector2(0f, 0.43f), glowRadius: 0.68f, crownAt: new Vector2(0f, 0.68f), height: 1f);
        AddSkins(rig, "ember", Hide, Palette.Red);
        AddAnimations(rig, Gait);
        return RigArt.Share(rig);
    }

    private static void DrawBody(IRigCanvas canvas)
    {
        // The block spans y 0.01 to 0.63. As a single box it needs no separate outline pass,
        // unlike a body joined from several shapes.
        ArtBrush.Box(canvas, new Vector2(0f, 0.32f), new Vector2(0.84f, 0.62f), 0.2f, Hide, Outline);
        canvas.FillRoundedRect(new Vector2(0.05f, 0.16f), new Vector2(0.5f, 0.24f), 0.11f, Palette.Light(Hide));
        ArtBrush.Dot(canvas, new Vector2(-0.3f, 0.48f), 0.05f, Palette.Light(Hide));
        ArtBrush.Dot(canvas, new Vector2(-0.22f, 0.56f), 0.03f, Palette.Light(Hide));
        // The shine overlaps both light spots, so it is painted after them to lie on top.
        ArtBrush.Shine(canvas, new Vector2(-0.25f, 0.54f), new Vector2(0.1f, 0.04f));
    }

    private static void DrawHorns(IRigCanvas canvas)
    {
        // The buffer is taken once, outside the loop, because stack memory is released just when
        // the method returns. Both sides can reuse it since each pass rewrites all four points.
        Span<Vector2> horn = stackalloc Vector2[4];
        // Side takes the values -1 and 1, mirroring the x of each point.
        for (int side = -1; side <= 1; side += 2)
        {
            // A curved cone: wide at the head, bending outwards to a soft tip.
            horn[0] = new Vector2(side * 0.16f, -0.04f);
            horn[1] = new Vector2(side * 0.34f, -0.04f);
            horn[2] = new Vector2(side * 0.42f, 0.18f);
            horn[3] = new Vector2(side * 0.3f, 0.1f);
            ArtBrush.OutlinedPolygon(canvas, horn, Palette.Cream, 0.035f);
        }
    }

    private static void DrawEyes(IRigCanvas canvas)
    {
        var look = new Vector2(0.55f, 0f);
        ArtBrush.Eye(canvas, new Vector2(-0.13f, 0f), 0.09f, look);
        ArtBrush.Eye(canvas, new Vector2(0.13f, 0f), 0.09f, look);
        // Raised, arched brows: cheerful and keen, never cross.
        ArtBrush.Arc(canvas, new Vector2(-0.13f, 0.1f), new Vector2(0.08f, 0.05f), 40f, 140f, 0.024f, Palette.Ink);
        ArtBrush.Arc(canvas, new Vector2(0.13f, 0.1f), new Vector2(0.08f, 0.05f), 40f, 140f, 0.024f, Palette.Ink);
    }

    private static void DrawMouth(IRigCanvas canvas)
    {
        ArtBrush.Slice(canvas, new Vector2(0f, 0.03f), new Vector2(0.16f, 0.1f), 180f, 360f, Palette.Ink);
        canvas.FillEllipse(new Vector2(0.02f, -0.04f), new Vector2(0.07f, 0.028f), Palette.Pink);
        // The teeth hang from the mouth's flat upper edge at y 0.03. They come after the tongue
        // because the right tip, at -0.025, reaches just over it.
        canvas.FillTriangle(new Vector2(-0.1f, 0.03f), new Vector2(-0.04f, 0.03f), new Vector2(-0.07f, -0.025f), Palette.White);
        canvas.FillTriangle(new Vector2(0.04f, 0.03f), new Vector2(0.1f, 0.03f), new Vector2(0.07f, -0.025f), Palette.White);
    }
}
