using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Scene.Templates;

/// <summary>The pooled bubble above a worker: its look (love or coins), its view and a round tap area.</summary>
public static class BubbleTemplate
{
    public const string Name = "Bubble";

    public static SceneTemplate Create(GameLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return new SceneTemplate(Name, bubble =>
        {
            var bonus = bubble.AddComponent<WorkerBonus>();
            bubble.AddComponent<WorkerBonusRenderer>().SortingLayer = SortingLayers.Bubbles;
            bubble.AddComponent<WorkerBounusBehaviour>();
            bubble.AddComponent<CircleCollider2D>().Radius = layout.bubbleRadius;
            (bonus.loveSprite, bonus.moneySprite) = GameArt.BubbleLooks(layout);
        });
    }
}
