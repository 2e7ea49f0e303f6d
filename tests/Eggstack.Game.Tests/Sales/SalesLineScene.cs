using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Sales;

/// <summary>
/// The smallest scene with a working sales line on the headless host: the farm, the save system, the
/// trucks pool and a straight road along x from <see cref="Spawn"/> past the release point to
/// <see cref="Destination"/>. Trucks drive 1 unit a second at level 1, so the release point is reached
/// in about a second and the destination in four.
/// </summary>
internal sealed class SalesLineScene : HeadlessBed
{
    public static readonly Vector3 Spawn = new(0f, 0f, 0f);
    public static readonly Vector3 Destination = new(4f, 0f, 0f);
    public static readonly Vector2 ReleasePoint = new(1f, 0f);

    public SalesLineScene(string? dataDirectory = null)
        : base(new HeadlessHost(dataDirectory: dataDirectory))
    {
    }

    public SalesLineConfig Config { get; } = UnitSpeedSales.Config();

    /// <summary>Where the trucks container stands; trucks must still use the road's world points.</summary>
    public Vector3 ContainerPosition { get; set; }

    public SalesLineController Controller { get; private set; } = null!;

    public FarmController Farm { get; private set; } = null!;

    public TrucksPool Pool { get; private set; } = null!;

    public SceneObject TrucksContainer { get; private set; } = null!;

    public FarmCurrency Purse => Farm.FarmCurrency;

    /// <summary>Trucks on the road (pulled and not yet back in the pool).</summary>
    public IReadOnlyList<Vehicle> TrucksOnRoad =>
        TrucksContainer.GetComponentsInChildren<Vehicle>().Where(v => v.Owner.ActiveInHierarchy).ToList();

    /// <summary>Writes a "sales" record before the scene is built, as a previous session would have.</summary>
    public void SeedSave(int level, decimal eggs)
    {
        var store = new SaveStore(Host.DataDirectory, Host.Clock, Host.Log);
        store.Save(new SalesLineData(level, new EAmount(eggs, 0)), SalesLineController.SaveKey);
    }

    /// <summary>Builds the scene (creation and loading run) without running a frame.</summary>
    public SalesLineScene Build()
    {
        LoadScene(scene =>
        {
            var farmObject = scene.CreateObject("Farm");
            Farm = farmObject.AddComponent<FarmController>();
            Farm.config = ShippedConfig.Farm();

            scene.CreateObject("Save system").AddComponent<SaveSystem>();

            var poolObject = scene.CreateObject("Trucks pool");
            Pool = poolObject.AddComponent<TrucksPool>();
            Pool.objectTemplate = new SceneTemplate("Truck", truck =>
            {
                truck.AddComponent<Vehicle>();
                truck.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            });
            Pool.numberOfObjectsToWarmup = 2;

            TrucksContainer = scene.CreateObject("Trucks");
            TrucksContainer.Transform.Position = ContainerPosition;

            var salesLineObject = scene.CreateObject("Sales line");
            Controller = salesLineObject.AddComponent<SalesLineController>();
            Controller.config = Config;
            Controller.trucksContainer = TrucksContainer;
            Controller.spawnPoint = Spawn;
            Controller.destinationPoint = Destination;

            var releasePoint = scene.CreateObject("Release point");
            releasePoint.Transform.Position = new Vector3(ReleasePoint, 0f);
            releasePoint.AddComponent<TruckDetector>();
        });
        return this;
    }

    /// <summary>Builds the scene and runs its first frame, with the purse holding <paramref name="coins"/>.</summary>
    public SalesLineScene Start(decimal coins = 0m)
    {
        Build();
        Purse.Currency = new ECurrency(coins, 0);
        Host.RunFrames(1);
        return this;
    }

    /// <summary>Runs frames until <paramref name="truck"/> is well past the release point.</summary>
    public void RunUntilPastReleasePoint(Vehicle truck) =>
        Host.RunUntil(() => truck.Transform.Position.X > ReleasePoint.X + 0.5f, maxFrames: 600);
}
