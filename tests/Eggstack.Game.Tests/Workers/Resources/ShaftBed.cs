/*
 * Builds the smallest scene in which an egg can travel from spawner to storage, for the tests of
 * that route. The constructor assembles the scene, runs one step, and only then starts sending
 * trucks and counting storage additions. Tests then spawn or pull eggs, advance the host, and read
 * AddedEvents, Stored and EggsOnTheWay.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Workers.Resources;

/// <summary>
/// A line with its egg spawner, the collect line, the egg pool and one collector in the shaft above
/// the ramp, beside a working sales line whose trucks drive far away. A truck is held before the release
/// trigger, so the storage keeps every egg the collector adds.
/// </summary>
public sealed class ShaftBed : HeadlessBed
{
    /// <summary>
    /// Eggs start climbing once left of RampMaxX, and each leaves the ramp at an x drawn between
    /// RampMinX and RampMaxX.
    /// </summary>
    public const float RampMaxX = 0f;
    public const float RampMinX = -2f;
    public static readonly Vector3 LinePosition = new(0f, -5f, 0f);
    /// <summary>
    /// Two opposite corners, as offsets from LinePosition. Both lie right of RampMaxX, so spawned
    /// eggs begin on the floor.
    /// </summary>
    public static readonly Vector3[] SpawnRange = [new(2f, 0f, 0f), new(3f, 0.5f, 0f)];
    public static readonly Vector2 CollectorCentre = new(-1.5f, 0f);

    public ShaftBed(Vector3? collectLinePosition = null, float eggSpeed = 5f, bool plainEggs = false)
        : base(new HeadlessHost(5))
    {
        LoadScene(scene =>
        {
            Farm = scene.CreateObject("Farm").AddComponent<FarmController>();
            Farm.config = ShippedConfig.Farm();

            var trucks = scene.CreateObject("Trucks pool").AddComponent<TrucksPool>();
            trucks.objectTemplate = new SceneTemplate("Truck", truck => truck.AddComponent<Vehicle>());
            var road = scene.CreateObject("Road");
            SalesLine = scene.CreateObject("Sales line").AddComponent<SalesLineController>();
            SalesLine.config = ShippedConfig.SalesLine();
            SalesLine.trucksContainer = road;
            SalesLine.spawnPoint = new Vector3(100f, 100f, 0f);
            SalesLine.destinationPoint = new Vector3(200f, 100f, 0f);

            CollectLine = scene.CreateObject("Collect line");
            CollectLine.Transform.Position = collectLinePosition ?? Vector3.Zero;
            CollectLine.AddComponent<CollectLine>();

            Pool = scene.CreateObject("Eggs pool").AddComponent<ResourcesPool>();
            Pool.objectTemplate = EggBed.Template(EggBed.Config(eggSpeed), RampMaxX, RampMinX, plainEggs);

            var line = scene.CreateObject("Line");
            line.Transform.Position = LinePosition;
            Spawner = line.AddComponent<ResourceSpawner>();
            // The spread makes a new array, so the spawner does not hold the static one that all
            // beds share.
            Spawner.resourceSpawnPositionRange = [.. SpawnRange];

            var collector = scene.CreateObject("Collector");
            collector.Transform.Position = new Vector3(CollectorCentre, 0f);
            var trigger = collector.AddComponent<BoxCollider2D>();
            trigger.IsTrigger = true;
            // Around its centre the box spans x -4 to 1 and y -0.25 to 0.25. That covers the whole
            // range of ramp exits, -2 to 0, so a rising egg meets it wherever it left the ramp.
            trigger.Size = new Vector2(5f, 0.5f);
            Collector = collector.AddComponent<Collector>();
        });
        RunSteps(1);
        SalesLine.VehicleManager.IsSendingTrucks = true;
        // Subscribed after the first step, so AddedEvents counts only what is added from here on.
        SalesLine.Storage.ResourceAmountAdded += () => AddedEvents++;
    }

    /// <summary>
    /// The LoadScene callback assigns this and the other scene properties. The constructor uses
    /// SalesLine straight afterwards, so the callback has to have run by the time LoadScene
    /// returns.
    /// </summary>
    public FarmController Farm { get; private set; } = null!;

    public SalesLineController SalesLine { get; private set; } = null!;

    public SceneObject CollectLine { get; private set; } = null!;

    public ResourcesPool Pool { get; private set; } = null!;

    public ResourceSpawner Spawner { get; private set; } = null!;

    public Collector Collector { get; private set; } = null!;

    public int AddedEvents { get; private set; }

    public EAmount Stored => SalesLine.Storage.ResourcesAmount;

    /// <summary>Eggs out of the pool: active, under the collect line.</summary>
    public IReadOnlyList<Resource> EggsOnTheWay =>
        CollectLine.GetComponentsInChildren<Resource>().Where(egg => egg.Owner.ActiveInHierarchy).ToList();
}
