using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Views.Sales;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Views.Workers;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Units;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Views.Workers;

/// <summary>
/// A headless scene with a main camera over the origin, a workers container, the pool of pops and,
/// when asked, the scene's animation updater; workers are made by hand from a template with the view on it and
/// dressed as a small test kind (walk, upgraded, shiny).
/// </summary>
internal sealed class WorkerViewBed : IDisposable
{
    public const float Step = 0.02f;
    public const string Walk = "walk";
    public const string Upgraded = "upgraded";
    public const string Shiny = "shiny";

    public WorkerViewBed(bool withUpdater = true)
    {
        Host = new HeadlessHost();
        Scene = Host.LoadScene(_ => { });
        CameraObject = Scene.CreateObject("camera");
        CameraObject.Tag = "MainCamera";
        CameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        CameraObject.AddComponent<Camera2D>().OrthographicSize = 5f;
        if (withUpdater)
            Updater = Scene.CreateObject("animation updater").AddComponent<ManualAnimationUpdater>();
        Container = Scene.CreateObject("workers");
        PopPool = MoneyPopBed.AddPool(Scene);
    }

    public HeadlessHost Host { get; }

    public SceneGraph Scene { get; }

    public SceneObject CameraObject { get; }

    public ManualAnimationUpdater? Updater { get; }

    public SceneObject Container { get; }

    public MoneyPopPool PopPool { get; }

    /// <summary>A rig with one round body and three long animations, in this order: walk, upgraded, shiny.</summary>
    public static RigData Rig(params string[] animations)
    {
        var rig = new RigData("test monster");
        rig.AddPart("body", position: new Vector2(0f, 0.4f), attachment: new RigShape("ball", c => c.FillCircle(Vector2.Zero, 0.4f, Rgba.White)));
        foreach (string name in animations.Length > 0 ? animations : [Walk, Upgraded, Shiny])
            rig.AddAnimation(name, 100f).Rotation("body").Key(0f, 0f).Key(100f, 360f);
        return rig;
    }

    public static MonsterWorkerSO Kind(string premiumAnimation = "", RigData? rig = null) => new()
    {
        id = "test",
        artKey = "test",
        animationId = Walk,
        skin = "",
        premiumAnimation = premiumAnimation,
        sortingOrder = 10,
        skeletonDataAsset = rig ?? Rig(),
    };

    public static SceneTemplate Template() => new("Worker", worker =>
    {
        worker.AddComponent<Rigidbody2D>();
        var collider = worker.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.8f, 0.8f);
        collider.Offset = new Vector2(0f, 0.4f);
        worker.AddComponent<Worker>();
        worker.AddComponent<WorkerMovement>().SetSpeedUp(ShippedConfig.WorkerManager());
        worker.AddComponent<LoadResources>().loadTimeInSeconds = 1f;
        worker.AddComponent<UnloadResources>().unloadTimeInSeconds = 1f;
        // Driven by the updater only, as the game's template has it.
        worker.AddComponent<RigAnimator>().IsEnabled = false;
        worker.AddComponent<RigRenderer>().IsEnabled = false;
        worker.AddComponent<WorkerBehaviour>();
    });

    /// <summary>A worker at <paramref name="at"/> (else the load point) on a lane along x, aimed at the unload point when <paramref name="towardUnload"/>.</summary>
    public WorkerBehaviour Spawn(
        Vector2 load,
        Vector2 unload,
        Vector2? at = null,
        bool towardUnload = true,
        WorkerSO? kind = null,
        float timeToPass = 3.5f,
        decimal capacity = 30m)
    {
        SceneObject clone = Scene.Instantiate(Template(), new Vector3(at ?? load, 0f), 0f, Container);
        var worker = clone.GetComponent<Worker>()!;
        worker.Initialize(
            new WorkerMovementParameters(new Vector3(load, 0f), new Vector3(unload, 0f), 1f, timeToPass),
            new EAmount(capacity, 0),
            null,
            kind ?? Kind());
        worker.Movement.UpdateTarget(towardUnload);
        return clone.GetComponent<WorkerBehaviour>()!;
    }

    public void RunSteps(int steps) => Host.RunFrames(steps, Step);

    public void RunSeconds(float seconds) => RunSteps((int)MathF.Round(seconds / Step));

    /// <summary>Points the camera far away from every worker, or back over the origin.</summary>
    public void LookAway(bool away) =>
        CameraObject.Transform.Position = new Vector3(away ? 100f : 0f, 0f, -10f);

    public void Dispose() => Host.Dispose();

    public static RigAnimator Body(WorkerBehaviour view) => view.GetComponent<RigAnimator>()!;

    public static Worker WorkerOf(WorkerBehaviour view) => view.GetComponent<Worker>()!;

    public static string? Playing(WorkerBehaviour view) => Body(view).Player.Current?.Name;
}
