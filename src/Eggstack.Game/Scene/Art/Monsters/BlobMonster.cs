/*
 * Builds the rig of a floating ghost and supplies the strokes its parts are painted with. Build
 * gives it a shadow, body, two nub arms, wisp and face but no feet, then adds flair, a "peach"
 * skin and the hovering animations before returning what RigArt.Share gives back. The wisp, eyes
 * and mouth are placed from the body, while the arms and shadow are placed in the rig itself.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using static Eggstack.Game.Scene.Art.Monsters.MonsterKit;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>A little ghosty blob that floats along on a wavy hem, with a wisp on top and a surprised little mouth.</summary>
internal static class BlobMonster
{
    public const string Id = "blob";

    private static readonly Rgba Goo = Palette.Blue;
    /// <summary>
    /// Stride and Lift are zero because Build adds no foot parts for them to move.
    /// </summary>
    private static readonly MonsterGait Gait = new(Bob: 0.08f, Squash: 0.03f, Stride: 0f, Lift: 0f, ArmSwing: 22f, Sway: 0.03f, Hovers: true);

    public static RigData Build()
    {
        var rig = new RigData(Id);
        rig.AddPart(MonsterParts.Shadow, position: new Vector2(0f, 0.02f), drawOrder: ShadowOrder, attachment: ShadowOf(0.64f));
        rig.AddPart(MonsterParts.Body, position: new Vector2(0f, 0.1f), drawOrder: BodyOrder, attachment: new RigShape("ghost", DrawBody));
        // One shape serves both arms: centred on its origin and placed at 0.37, it straddles the
        // body's side at 0.36.
        var nub = new RigShape("nub", c => ArtBrush.Ball(c, Vector2.Zero, 0.075f, Goo, Outline));
        rig.AddPart(MonsterParts.ArmLeft, position: new Vector2(-0.37f, 0.4f), drawOrder: ArmsOrder, attachment: nub);
        rig.AddPart(MonsterParts.ArmRight, position: new Vector2(0.37f, 0.4f), drawOrder: ArmsOrder, attachment: nub);
        rig.AddPart(MonsterParts.Topper, MonsterParts.Body, new Vector2(0.02f, 0.74f), drawOrder: ArmsOrder, attachment: new RigShape("wisp", DrawWisp));
        rig.AddPart(MonsterParts.Eyes, MonsterParts.Body, new Vector2(0.05f, 0.46f), drawOrder: FaceOrder, attachment: EyesOf(0.1f, 0.24f));
        rig.AddPart(MonsterParts.Mouth, MonsterParts.Body, new Vector2(0.07f, 0.28f), drawOrder: FaceOrder, attachment: new RigShape("oh", DrawMouth));
        MonsterFlair.AddParts(rig, glowAt: new Vector2(0f, 0.5f), glowRadius: 0.62f, crownAt: new Vector2(0.02f, 0.78f), height: 1.05f);
        AddSkins(rig, "peach", Goo, Palette.Pink);
        AddAnimations(rig, Gait);
        return RigArt.Share(rig);
    }

    private static void DrawBody(IRigCanvas canvas)
    {
        // A dome over straight sides, hemmed by three round scallops; outline pass first.
        for (int pass = 0; pass < 2; pass++)
        {
            Rgba colour = pass == 0 ? Palette.Shade(Goo) : Goo;
            float grow = pass == 0 ? Outline : 0f;
            ArtBrush.Dot(canvas, new Vector2(0f, 0.4f), 0.36f + grow, colour);
            // The height does not grow in the outline pass: the top edge lies on the dome's centre
            // line at 0.4 and the bottom on the scallops' centres at 0.12, so the circles cover
            // both ends and just the sides show.
            canvas.FillRoundedRect(new Vector2(0f, 0.26f), new Vector2(0.72f + 2f * grow, 0.28f), 0f, colour);
            // Centres 0.24 apart with radius 0.12 make neighbours touch and span -0.36 to 0.36,
            // the full width of the body.
            for (int i = -1; i <= 1; i++)
                ArtBrush.Dot(canvas, new Vector2(i * 0.24f, 0.12f), 0.12f + grow, colour);
        }
        canvas.FillEllipse(new Vector2(0.03f, 0.24f), new Vector2(0.2f, 0.12f), Palette.Light(Goo));
        ArtBrush.Shine(canvas, new Vector2(-0.17f, 0.6f), new Vector2(0.08f, 0.06f));
    }

    private static void DrawWisp(IRigCanvas canvas)
    {
        // Each ball carries its own outline, so the smaller one, drawn second, shows a dark edge
        // where it overlaps the larger.
        ArtBrush.Ball(canvas, new Vector2(0f, 0.02f), 0.06f, Goo, Outline);
        ArtBrush.Ball(canvas, new Vector2(0.05f, 0.09f), 0.035f, Goo, Outline);
    }

    private static void DrawMouth(IRigCanvas canvas)
    {
        canvas.FillEllipse(Vector2.Zero, new Vector2(0.045f, 0.055f), Palette.Ink);
        canvas.FillEllipse(new Vector2(0f, -0.018f), new Vector2(0.028f, 0.022f), Palette.Pink);
        ArtBrush.Blush(canvas, new Vector2(-0.2f, 0.04f), 0.05f);
        // From the mouth's place at 0.07 this cheek lands at 0.30 in body space, inside the side
        // at 0.36.
        ArtBrush.Blush(canvas, new Vector2(0.23f, 0.04f), 0.05f);
    }
}
