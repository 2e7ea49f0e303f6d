using System.Collections.Immutable;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>
/// The part names every monster rig shares, so one walk and one upgrade flair fit every kind.
/// A kind leaves out what it does not have (the blob has no feet); the motions skip missing parts.
/// </summary>
public static class MonsterParts
{
    public const string Shadow = "shadow";
    public const string Body = "body";
    public const string Eyes = "eyes";
    public const string Mouth = "mouth";
    public const string ArmLeft = "armL";
    public const string ArmRight = "armR";
    public const string FootLeft = "footL";
    public const string FootRight = "footR";

    /// <summary>The kind's own top piece (tuft, sprout, horns) that sways as it walks.</summary>
    public const string Topper = "topper";

    /// <summary>Upgraded only: the gold halo behind the body.</summary>
    public const string Glow = "glow";

    /// <summary>Upgraded only: the little crown.</summary>
    public const string Crown = "crown";

    /// <summary>Upgraded only: the twinkles around the monster.</summary>
    public static readonly ImmutableArray<string> Sparkles = ["sparkle1", "sparkle2", "sparkle3"];
}
