using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Workers.Resources;

/// <summary>A headless scene where eggs are made by hand and run one physics step per frame; the collect line moves them.</summary>
public sealed class EggBed : HeadlessBed
{
    public EggBed(int seed = 11)
        : base(new HeadlessHost(seed)) => LoadScene(scene => scene.CreateObject("Collect line").AddComponent<CollectLine>());

    public static ResourceConfig Config(float speed = 1f) => new() { resourceSpeed = speed };

    /// <summary>An egg: the behaviour, its body and its collider, a trigger unless <paramref name="plain"/> (as the game's eggs are).</summary>
    public static SceneTemplate Template(ResourceConfig config, float rampMaxX, float rampMinX, bool plain = false) => new("Egg", egg =>
    {
        var behaviour = egg.AddComponent<ResourceBehaviour>();
        behaviour.config = config;
        behaviour.rampMaxX = rampMaxX;
        behaviour.rampMinX = rampMinX;
        egg.AddComponent<Rigidbody2D>();
        var trigger = egg.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = !plain;
        trigger.Radius = 0.2f;
    });

    /// <summary>An egg made outside any pool, standing at <paramref name="at"/> and carrying <paramref name="eggs"/>.</summary>
    public ResourceBehaviour Egg(Vector2 at, float rampMaxX, float rampMinX, float speed = 1f, decimal eggs = 1m)
    {
        var clone = Scene.Instantiate(Template(Config(speed), rampMaxX, rampMinX), new Vector3(at, 0f), 0f, null);
        var egg = clone.GetComponent<ResourceBehaviour>()!;
        egg.Initialize(new EAmount(eggs, 0));
        return egg;
    }

    public static Vector2 PositionOf(Resource egg) => new(egg.Transform.Position.X, egg.Transform.Position.Y);
}
