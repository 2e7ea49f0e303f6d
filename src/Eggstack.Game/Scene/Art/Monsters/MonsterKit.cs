using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>What every kind's builder shares: outline width, the ground shadow, skins and the two animations.</summary>
internal static class MonsterKit
{
    /// <summary>Soft outline width of a monster about one unit tall.</summary>
    public const float Outline = 0.045f;

    public const int ShadowOrder = -10;
    public const int FeetOrder = 0;
    public const int ArmsOrder = 1;
    public const int BodyOrder = 2;
    public const int TopperOrder = 3;
    public const int FaceOrder = 4;

    /// <summary>A ground shadow for a monster <paramref name="width"/> units wide.</summary>
    public static RigShape ShadowOf(float width) =>
        new("shadow", canvas => ArtBrush.GroundShadow(canvas, Vector2.Zero, width));

    /// <summary>
    /// The kind's skins: "default" (its own colours) and one variant that repaints the fur
    /// <paramref name="fur"/> as <paramref name="variantFur"/>, outline and belly tones included.
    /// </summary>
    public static void AddSkins(RigData rig, string variant, Rgba fur, Rgba variantFur)
    {
        rig.AddSkin(MonsterArt.DefaultSkin);
        rig.AddSkin(variant)
            .SwapColour(fur, variantFur)
            .SwapColour(Palette.Shade(fur), Palette.Shade(variantFur))
            .SwapColour(Palette.Light(fur), Palette.Light(variantFur));
    }

    /// <summary>The walk first and the upgraded walk second: the worker view plays the second once upgraded.</summary>
    public static void AddAnimations(RigData rig, MonsterGait gait)
    {
        MonsterMotion.AddWalk(rig, rig.AddAnimation(MonsterArt.WalkAnimation, MonsterMotion.Length), gait);
        MonsterMotion.AddUpgraded(rig, rig.AddAnimation(MonsterArt.UpgradedAnimation, MonsterMotion.Length), gait);
    }

    /// <summary>A pair of eyes <paramref name="spacing"/> apart, glancing the way the monster walks.</summary>
    public static RigShape EyesOf(float radius, float spacing) => new("eyes", canvas =>
    {
        var look = new Vector2(0.55f, 0.1f);
        ArtBrush.Eye(canvas, new Vector2(-spacing * 0.5f, 0f), radius, look);
        ArtBrush.Eye(canvas, new Vector2(spacing * 0.5f, 0f), radius, look);
    });
}
