using Eggstack.Engine.Animation;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>
/// Every monster kind's rig, by kind id ("fluffy", "bean", "horn", "blob"). Each rig is built once
/// and shared by every worker that wears it; each has the skins "default" and one colour variant,
/// and the animations "walk" (first) and "upgraded" (second: the worker view plays the second
/// animation of the rig once a worker is upgraded).
/// </summary>
public static class MonsterArt
{
    public const string WalkAnimation = "walk";
    public const string UpgradedAnimation = "upgraded";
    public const string DefaultSkin = "default";

    private static readonly (string Id, Func<RigData> Build)[] Builders =
    [
        (FluffyMonster.Id, FluffyMonster.Build),
        (BeanMonster.Id, BeanMonster.Build),
        (HornMonster.Id, HornMonster.Build),
        (BlobMonster.Id, BlobMonster.Build),
    ];

    private static readonly Lazy<RigData>[] Rigs = Builders.Select(b => new Lazy<RigData>(b.Build)).ToArray();

    /// <summary>The kind ids, in the order the farm meets them.</summary>
    public static IReadOnlyList<string> Kinds { get; } = Builders.Select(b => b.Id).ToArray();

    /// <summary>The rig of kind <paramref name="kind"/>, or null for a kind the art does not know.</summary>
    public static RigData? Find(string kind)
    {
        for (int i = 0; i < Builders.Length; i++)
        {
            if (Builders[i].Id == kind)
                return Rigs[i].Value;
        }
        return null;
    }

    /// <summary>The rig of kind <paramref name="kind"/>; an unknown kind is an error that names the known ones.</summary>
    public static RigData Get(string kind) =>
        Find(kind) ?? throw new ArgumentException($"No monster art '{kind}'; the kinds are {string.Join(", ", Kinds)}.", nameof(kind));

    /// <summary>
    /// Hands each kind its rig by its <see cref="WorkerSO.artKey"/>, after the worker config is read.
    /// A kind whose art key, walking animation or skin the art does not have is an error naming the kind,
    /// so a typo in the config stops the start instead of showing an invisible worker.
    /// </summary>
    public static void Dress(IEnumerable<WorkerSO> kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        foreach (WorkerSO kind in kinds)
        {
            RigData rig = Find(kind.artKey)
                ?? throw new ArgumentException($"Monster kind '{kind}' has art key '{kind.artKey}'; the kinds are {string.Join(", ", Kinds)}.", nameof(kinds));
            if (rig.FindAnimation(kind.animationId) is null)
                throw new ArgumentException($"Monster kind '{kind}' walks with '{kind.animationId}', which rig '{rig.Name}' does not have.", nameof(kinds));
            if (!string.IsNullOrEmpty(kind.skin) && rig.FindSkin(kind.skin) is null)
                throw new ArgumentException($"Monster kind '{kind}' wears skin '{kind.skin}', which rig '{rig.Name}' does not have.", nameof(kinds));
            kind.skeletonDataAsset = rig;
        }
    }
}
