/*
 * Builds the rig of a tall bean-shaped monster and supplies the strokes its parts are painted
 * with. Build places the parts, handing over the Draw methods and two lambdas as RigShape
 * delegates, then adds flair, a "berry" skin and the animations to the same rig and returns what
 * RigArt.Share gives back. The Draw methods work in their own part's space, y up, and keep no
 * state between calls.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using static Eggstack.Game.Scene.Art.Monsters.MonsterKit;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>A tall green bean with long arms, a wide grin and a little pink flower sprouting on top.</summary>
internal static class BeanMonster
{
    public const string Id = "bean";

    /// <summary>
    /// The foot, arm and body strokes paint with this colour and AddSkins receives it too, so one
    /// edit here keeps them in step.
    /// </summary>
    private static readonly Rgba Skin = Palette.Leaf;
    private static readonly MonsterGait Gait = new(Bob: 0.05f, Squash: 0.04f, Stride: 0.11f, Lift: 0.08f, ArmSwing: 28f, Sway: 0.03f);

    public static RigData Build()
    {
        var rig = new RigData(Id);
        rig.AddPart(MonsterParts.Shadow, position: new Vector2(0f, 0.02f), drawOrder: ShadowOrder, attachment: ShadowOf(0.6f));
        var foot = new RigShape("foot", c => ArtBrush.Blob(c, Vector2.Zero, new Vector2(0.09f, 0.05f), Skin, Outline));
        rig.AddPart(MonsterParts.FootLeft, position: new Vector2(-0.12f, 0.06f), drawOrder: FeetOrder, attachment: foot);
        rig.AddPart(MonsterParts.FootRight, position: new Vector2(0.12f, 0.06f), drawOrder: FeetOrder, attachment: foot);
        // Parts that name Body as parent are placed from this point: the eyes at 0.72 rest 0.09 +
        // 0.72 = 0.81 above the ground. Feet and arms are placed without it, so they need moving
        // by hand if this changes.
        rig.AddPart(MonsterParts.Body, position: new Vector2(0f, 0.09f), drawOrder: BodyOrder, attachment: new RigShape("bean", DrawBody));
        var arm = new RigShape("arm", c =>
        {
            ArtBrush.Limb(c, Vector2.Zero, new Vector2(0.03f, -0.24f), 0.04f, Skin, Outline);
            ArtBrush.Ball(c, new Vector2(0.03f, -0.27f), 0.06f, Skin, Outline);
        });
        rig.AddPart(MonsterParts.ArmLeft, position: new Vector2(-0.25f, 0.61f), drawOrder: ArmsOrder, attachment: arm);
        rig.AddPart(MonsterParts.ArmRight, position: new Vector2(0.25f, 0.61f), drawOrder: ArmsOrder, attachment: arm);
        rig.AddPart(MonsterParts.Topper, MonsterParts.Body, new Vector2(-0.13f, 0.9f), drawOrder: ArmsOrder, attachment: new RigShape("sprout", DrawSprout));
        rig.AddPart(MonsterParts.Eyes, MonsterParts.Body, new Vector2(0.05f, 0.72f), drawOrder: FaceOrder, attachment: EyesOf(0.08f, 0.2f));
        rig.AddPart(MonsterParts.Mouth, MonsterParts.Body, new Vector2(0.06f, 0.54f), drawOrder: FaceOrder, attachment: new RigShape("grin", DrawMouth));
        MonsterFlair.AddParts(rig, glowAt: new Vector2(0f, 0.59f), glowRadius: 0.7f, crownAt: new Vector2(0.09f, 0.97f), height: 1.2f);
        AddSkins(rig, "berry", Skin, Palette.Lilac);
        AddAnimations(rig, Gait);
        return RigArt.Share(rig);
    }

    private static void DrawBody(IRigCanvas canvas)
    {
        // Two overlapping rounded columns, the upper one nudged forward: the bean's gentle curve.
        for (int pass = 0; pass < 2; pass++)
        {
            // Both columns are painted in the shade before either gets the skin colour, so no dark
            // edge crosses the bean where they overlap, from y 0.29 to 0.6.
            Rgba colour = pass == 0 ? Palette.Shade(Skin) : Skin;
            float grow = pass == 0 ? Outline : 0f;
            // The corner radius is half the width, 0.26 of 0.52, and grows with it, which keeps
            // the ends fully round in both passes.
            canvas.FillRoundedRect(new Vector2(0f, 0.3f), new Vector2(0.52f + 2f * grow, 0.6f + 2f * grow), 0.26f + grow, colour);
            canvas.FillRoundedRect(new Vector2(0.03f, 0.62f), new Vector2(0.48f + 2f * grow, 0.66f + 2f * grow), 0.24f + grow, colour);
        }
        canvas.FillEllipse(new Vector2(0.04f, 0.26f), new Vector2(0.17f, 0.2f), Palette.Light(Skin));
        ArtBrush.Shine(canvas, new Vector2(-0.12f, 0.82f), new Vector2(0.06f, 0.09f));
    }

    private static void DrawSprout(IRigCanvas canvas)
    {
        Rgba stem = Palette.Grass;
        // The stem leans back a little, drawn leaning rather than turned (see the walk).
        ArtBrush.Limb(canvas, Vector2.Zero, new Vector2(-0.05f, 0.16f), 0.018f, stem, 0.025f);
        Span<Vector2> leaf = stackalloc Vector2[4];
        leaf[0] = new Vector2(0.01f, 0.06f);
        leaf[1] = new Vector2(0.1f, 0.12f);
        leaf[2] = new Vector2(0.18f, 0.1f);
        leaf[3] = new Vector2(0.1f, 0.04f);
        ArtBrush.OutlinedPolygon(canvas, leaf, stem, 0.02f);
        var flower = new Vector2(-0.055f, 0.19f);
        // Petals sit at 90, 162, 234, 306 and 378 degrees, the first straight up. Their inner
        // edges start 0.015 from the centre, so the gold dot must come last to cover them.
        for (int i = 0; i < 5; i++)
            ArtBrush.Ball(canvas, ArtBrush.OnEllipse(flower, new Vector2(0.055f), 90f + i * 72f), 0.04f, Palette.Pink, 0.02f);
        ArtBrush.Dot(canvas, flower, 0.035f, Palette.Gold);
    }

    private static void DrawMouth(IRigCanvas canvas)
    {
        ArtBrush.Slice(canvas, Vector2.Zero, new Vector2(0.1f, 0.09f), 180f, 360f, Palette.Ink);
        // The tongue reaches down to -0.083, just inside the mouth's lowest point at -0.09.
        canvas.FillEllipse(new Vector2(0.01f, -0.055f), new Vector2(0.05f, 0.028f), Palette.Pink);
        ArtBrush.Blush(canvas, new Vector2(-0.17f, 0.02f), 0.045f);
        ArtBrush.Blush(canvas, new Vector2(0.19f, 0.02f), 0.045f);
    }
}
