using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The pooled egg: it rolls along the floor, up the ramp and the shaft on a body moved by position.
/// Its collider is a plain one, so eggs never report contacts with each other; only the collectors'
/// triggers notice them.
/// </summary>
public static class EggTemplate
{
    public const string Name = "Egg";

    public static SceneTemplate Create(GameConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        GameLayout layout = configs.Layout;
        return new SceneTemplate(Name, egg =>
        {
            var behaviour = egg.AddComponent<ResourceBehaviour>();
            behaviour.config = configs.Resource;
            behaviour.rampMaxX = layout.rampMaxX;
            behaviour.rampMinX = layout.rampMinX;
            egg.AddComponent<Rigidbody2D>();
            // Round enough for an egg: the shell is 0.78 of its height across.
            egg.AddComponent<CircleCollider2D>().Radius = layout.eggHeight * 0.39f;
            GameArt.Egg(egg, layout);
        });
    }
}
