/*
 * Builds the smallest scene in which bubbles can be spawned and tapped: a camera, a pool and
 * workers with only a spawner, without lines or a bubble manager. The constructor loads the scene,
 * runs one frame so that the pool is warm, and then looks up the pool and spawners for the tests.
 * Tests call the spawners directly.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Tests.Workers.Bonuses;

/// <summary>A headless scene with a camera, the bubble pool and a row of plain workers that carry bubble places.</summary>
public sealed class BubbleBed : HeadlessBed
{
    public static readonly Vector3 SpawnPoint = new(0f, 1.5f, 0f);

    public BubbleBed(int workers = 1, int warmup = 2)
        : base(new HeadlessHost(3))
    {
        LoadScene(scene =>
        {
            TestCamera.AddMain(scene);

            var poolObject = scene.CreateObject("bubbles");
            var pool = poolObject.AddComponent<WorkerBonusPool>();
            pool.objectTemplate = Template;
            pool.numberOfObjectsToWarmup = warmup;

            var container = scene.CreateObject("workers");
            container.Transform.Position = new Vector3(-4f, -2f, 0f);
            for (int i = 0; i < workers; i++)
            {
                var worker = scene.CreateObject($"worker {i}", container);
                // Workers stand two units apart from x = -4, so the sixth (i = 5) is at x = 6 and
                // bubbles with a radius of 0.4 do not overlap.
                worker.Transform.LocalPosition = new Vector3(2f * i, 0f, 0f);
                worker.AddComponent<WorkerBonusSpawner>().spawnPoint = SpawnPoint;
            }
        });
        // The pool warms up before the first frame.
        Host.RunFrames(1);
        Pool = Scene.FindObjectOfType<WorkerBonusPool>()!;
        Spawners = Scene.FindObjectsOfType<WorkerBonusSpawner>();
    }

    /// <summary>
    /// One shared instance per look, so tests can tell by reference which sprite a bubble shows.
    /// </summary>
    public static TestSprite LoveLook { get; } = new("love");

    public static TestSprite MoneyLook { get; } = new("money");

    /// <summary>The bubble as the scene builds it: bubble, renderer, view and a trigger to tap.</summary>
    public static SceneTemplate Template { get; } = new("WorkerBonus", bubble =>
    {
        var bonus = bubble.AddComponent<WorkerBonus>();
        bonus.loveSprite = LoveLook;
        bonus.moneySprite = MoneyLook;
        bubble.AddComponent<WorkerBonusRenderer>();
        bubble.AddComponent<WorkerBounusBehaviour>();
        var trigger = bubble.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        // The same radius as the circle that TestSprite draws, so the tappable area matches the
        // visible one.
        trigger.Radius = 0.4f;
    });

    public WorkerBonusPool Pool { get; }

    /// <summary>
    /// Tests index this list as worker order, with the first worker at 0.
    /// </summary>
    public IReadOnlyList<WorkerBonusSpawner> Spawners { get; }
}
