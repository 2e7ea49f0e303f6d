using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Scene.Templates;

/// <summary>The pooled bolt: its crackling look over the bubbles and a small trigger that meets the plasma ball.</summary>
public static class BoltTemplate
{
    // Clones are named "Bolt(Clone)", the name the plasma ball knows bolts by.
    public const string Name = "Bolt";

    // Just the bolt's core: it lands when it is well inside the glass, not when its glow grazes it.
    private const float TriggerRadius = 0.1f;

    public static SceneTemplate Create(GameTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        return new SceneTemplate(Name, bolt =>
        {
            var flight = bolt.AddComponent<BoltBehaviour>();
            flight.moveOffset = tuning.boltRise;
            flight.moveDuration = tuning.boltLegSeconds;
            bolt.AddComponent<BoltRenderer>().SortingLayer = SortingLayers.Bubbles;
            var trigger = bolt.AddComponent<CircleCollider2D>();
            trigger.Radius = TriggerRadius;
            trigger.IsTrigger = true;
        });
    }
}
