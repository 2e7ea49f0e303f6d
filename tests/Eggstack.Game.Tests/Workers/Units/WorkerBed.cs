using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Tests.Workers.Units;

/// <summary>A headless scene with a camera and a workers container, where single workers are made by hand.</summary>
public sealed class WorkerBed : HeadlessBed
{
    public WorkerBed(int seed = 7)
        : base(new HeadlessHost(seed))
    {
        LoadScene(_ => { });
        TestCamera.AddMain(Scene);
        Container = Scene.CreateObject("workers");
    }

    public SceneObject Container { get; }

    /// <summary>The parts a worker is made of, without its view: body, collider, worker, movement, stops.</summary>
    public static SceneTemplate Template(float loadTime = 1f, float unloadTime = 1f, Action<SceneObject>? workerParts = null) => new("Worker", worker =>
    {
        worker.AddComponent<Rigidbody2D>();
        worker.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        worker.AddComponent<Worker>();
        worker.AddComponent<WorkerMovement>().SetSpeedUp(ShippedConfig.WorkerManager());
        worker.AddComponent<LoadResources>().loadTimeInSeconds = loadTime;
        worker.AddComponent<UnloadResources>().unloadTimeInSeconds = unloadTime;
        workerParts?.Invoke(worker);
    });

    /// <summary>
    /// A worker standing at <paramref name="at"/> on the lane from <paramref name="load"/> to
    /// <paramref name="unload"/>, aimed at the unload point when <paramref name="towardUnload"/>.
    /// </summary>
    public Worker Spawn(
        Vector2 load,
        Vector2 unload,
        Vector2? at = null,
        bool towardUnload = false,
        float speedModifier = 1f,
        float timeToPass = 3.5f,
        decimal capacity = 30m,
        float loadTime = 1f,
        float unloadTime = 1f)
    {
        var clone = Scene.Instantiate(Template(loadTime, unloadTime), new Vector3(at ?? load, 0f), 0f, Container);
        var worker = clone.GetComponent<Worker>()!;
        worker.Initialize(
            new WorkerMovementParameters(new Vector3(load, 0f), new Vector3(unload, 0f), speedModifier, timeToPass),
            new EAmount(capacity, 0),
            null,
            null);
        worker.Movement.UpdateTarget(towardUnload);
        return worker;
    }

    public void RunSeconds(float seconds) => RunSteps((int)MathF.Round(seconds / Step));

    public static Vector2 PositionOf(Worker worker) => new(worker.Transform.Position.X, worker.Transform.Position.Y);
}
