using Eggstack.Engine.Scene;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Templates;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Views.Sales;

/// <summary>The game's pop template with the shipped flight (0.75 up in 1 s, a 1 s fade), and a pool of them for a test scene.</summary>
internal static class MoneyPopBed
{
    public const float Rise = 0.75f;
    public const float RiseSeconds = 1f;
    public const float FadeSeconds = 1f;

    public static SceneTemplate Template { get; } = MoneyPopTemplate.Create(new GameTuning
    {
        moneyPopRise = Rise,
        moneyPopRiseSeconds = RiseSeconds,
        moneyPopFadeSeconds = FadeSeconds,
    });

    /// <summary>Adds a pool of pops to <paramref name="scene"/>, warmed up with <paramref name="popsPerLine"/> per line of the scene's stack.</summary>
    public static MoneyPopPool AddPool(SceneGraph scene, int popsPerLine = 15)
    {
        var pool = scene.CreateObject("Money pops pool").AddComponent<MoneyPopPool>();
        pool.objectTemplate = Template;
        pool.popsPerLine = popsPerLine;
        return pool;
    }

    /// <summary>The pops out of the pool, in flight.</summary>
    public static IReadOnlyList<MoneyPopBehaviour> Flying(SceneGraph scene) =>
        scene.FindObjectsOfType<MoneyPopBehaviour>(includeInactive: false);

    /// <summary>What a pop shows.</summary>
    public static string Text(MoneyPopBehaviour pop) => pop.label!.Text;
}
