/*
 * Builds the rig of a round, furry monster and supplies the strokes its parts are painted with.
 * Build places shadow, feet, body and arms in the rig, hangs the curl, eyes and mouth on the body,
 * then adds flair, a "minty" skin and the animations before returning what RigArt.Share gives
 * back. The body and curl are both made of overlapping dots, painted once enlarged in a darker
 * shade and once in the fur colour.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using static Eggstack.Game.Scene.Art.Monsters.MonsterKit;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>A round puff of lilac fur on little orange feet, with a curl of fluff on top.</summary>
internal static class FluffyMonster
{
    public const string Id = "fluffy";

    private static readonly Rgba Fur = Palette.Lilac;
    private static readonly MonsterGait Gait = new(Bob: 0.07f, Squash: 0.06f, Stride: 0.09f, Lift: 0.06f, ArmSwing: 18f, Sway: 0.025f);

    public static RigData Build()
    {
        var rig = new RigData(Id);
        rig.AddPart(MonsterParts.Shadow, position: new Vector2(0f, 0.02f), drawOrder: ShadowOrder, attachment: ShadowOf(0.72f));
        // The feet take their orange straight from the palette, so a change to Fur leaves them as
        // they are.
        var foot = new RigShape("foot", c => ArtBrush.Blob(c, Vector2.Zero, new Vector2(0.1f, 0.055f), Palette.Orange, Outline));
        rig.AddPart(MonsterParts.FootLeft, position: new Vector2(-0.15f, 0.06f), drawOrder: FeetOrder, attachment: foot);
        rig.AddPart(MonsterParts.FootRight, position: new Vector2(0.15f, 0.06f), drawOrder: FeetOrder, attachment: foot);
        rig.AddPart(MonsterParts.Body, position: new Vector2(0f, 0.08f), drawOrder: BodyOrder, attachment: new RigShape("fluff", DrawBody));
        var nub = new RigShape("nub", c => ArtBrush.Ball(c, Vector2.Zero, 0.09f, Fur, Outline));
        rig.AddPart(MonsterParts.ArmLeft, position: new Vector2(-0.4f, 0.42f), drawOrder: ArmsOrder, attachment: nub);
        rig.AddPart(MonsterParts.ArmRight, position: new Vector2(0.4f, 0.42f), drawOrder: ArmsOrder, attachment: nub);
        // At 0.76 the curl's root covers the dip between the two top tufts, which lies at about
        // 0.75.
        rig.AddPart(MonsterParts.Topper, MonsterParts.Body, new Vector2(0.02f, 0.76f), drawOrder: TopperOrder, attachment: new RigShape("curl", DrawCurl));
        rig.AddPart(MonsterParts.Eyes, MonsterParts.Body, new Vector2(0.06f, 0.47f), drawOrder: FaceOrder, attachment: EyesOf(0.085f, 0.23f));
        rig.AddPart(MonsterParts.Mouth, MonsterParts.Body, new Vector2(0.07f, 0.3f), drawOrder: FaceOrder, attachment: new RigShape("smile", DrawMouth));
        MonsterFlair.AddParts(rig, glowAt: new Vector2(0f, 0.48f), glowRadius: 0.62f, crownAt: new Vector2(0.02f, 0.8f), height: 1f);
        AddSkins(rig, "minty", Fur, Palette.Mint);
        AddAnimations(rig, Gait);
        return RigArt.Share(rig);
    }

    private static void DrawBody(IRigCanvas canvas)
    {
        var centre = new Vector2(0f, 0.4f);
        // A ring of tufts round a core makes the scalloped, fluffy edge; outline pass first.
        for (int pass = 0; pass < 2; pass++)
        {
            Rgba colour = pass == 0 ? Palette.Shade(Fur) : Fur;
            float grow = pass == 0 ? Outline : 0f;
            // The core of 0.34 reaches past the tufts' centres at 0.3, so the ring leaves no hole
            // inside.
            ArtBrush.Dot(canvas, centre, 0.34f + grow, colour);
            // Tufts stand at 15, 45 and so on to 345 degrees. Neighbouring centres are about 0.155
            // apart, less than two radii of 0.1, so the tufts overlap and the edge waves between
            // roughly 0.35 and 0.4 from the centre.
            for (int i = 0; i < 12; i++)
                ArtBrush.Dot(canvas, ArtBrush.OnEllipse(centre, new Vector2(0.3f), i * 30f + 15f), 0.1f + grow, colour);
        }
        canvas.FillEllipse(centre + new Vector2(0.04f, -0.12f), new Vector2(0.22f, 0.16f), Palette.Light(Fur));
        ArtBrush.Shine(canvas, centre + new Vector2(-0.18f, 0.19f), new Vector2(0.08f, 0.05f));
    }

    private static void DrawCurl(IRigCanvas canvas)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            Rgba colour = pass == 0 ? Palette.Shade(Fur) : Fur;
            float grow = pass == 0 ? Outline : 0f;
            ArtBrush.Dot(canvas, new Vector2(0f, 0.02f), 0.07f + grow, colour);
            // This dot and the next each overlap the root dot but not one another, which leaves a
            // notch between them. Painting the darker pass for all three first keeps outlines from
            // cutting through the joins.
            ArtBrush.Dot(canvas, new Vector2(-0.07f, 0.08f), 0.05f + grow, colour);
            ArtBrush.Dot(canvas, new Vector2(0.05f, 0.11f), 0.045f + grow, colour);
        }
    }

    private static void DrawMouth(IRigCanvas canvas)
    {
        // The stroke follows the underside of the ellipse, lowest at y -0.01 and rising to about
        // 0.023 at both ends, which makes it a smile.
        ArtBrush.Arc(canvas, new Vector2(0f, 0.04f), new Vector2(0.07f, 0.05f), 200f, 340f, 0.026f, Palette.Ink);
        ArtBrush.Blush(canvas, new Vector2(-0.19f, 0.05f), 0.05f);
        ArtBrush.Blush(canvas, new Vector2(0.21f, 0.05f), 0.05f);
    }
}
