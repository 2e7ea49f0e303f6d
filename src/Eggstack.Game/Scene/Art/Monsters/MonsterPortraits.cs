using Eggstack.Engine.Ui;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>
/// The line panels' monster pictures by name, the names a monster kind's config gives its
/// <c>monsterIcon</c>, <c>monsterPremiumIcon</c>, <c>monsterRow</c> and <c>monsterPremiumRow</c>:
/// "{kind}.icon", "{kind}.premiumIcon", "{kind}.row" (three of them) and "{kind}.premiumRow".
/// </summary>
public static class MonsterPortraits
{
    private static readonly Lazy<Dictionary<string, MonsterPortrait>> All = new(Build);

    public static string IconKey(string kind) => kind + ".icon";

    public static string PremiumIconKey(string kind) => kind + ".premiumIcon";

    public static string RowKey(string kind) => kind + ".row";

    public static string PremiumRowKey(string kind) => kind + ".premiumRow";

    /// <summary>The picture of that name, or null when there is none.</summary>
    public static IUiSprite? Find(string key) => All.Value.GetValueOrDefault(key);

    private static Dictionary<string, MonsterPortrait> Build()
    {
        var portraits = new Dictionary<string, MonsterPortrait>();
        foreach (string kind in MonsterArt.Kinds)
        {
            var rig = MonsterArt.Get(kind);
            Add(portraits, new MonsterPortrait(IconKey(kind), rig, premium: false, count: 1));
            Add(portraits, new MonsterPortrait(PremiumIconKey(kind), rig, premium: true, count: 1));
            Add(portraits, new MonsterPortrait(RowKey(kind), rig, premium: false, count: 3));
            Add(portraits, new MonsterPortrait(PremiumRowKey(kind), rig, premium: true, count: 3));
        }
        return portraits;
    }

    private static void Add(Dictionary<string, MonsterPortrait> portraits, MonsterPortrait portrait) =>
        portraits.Add(portrait.Name, portrait);
}
