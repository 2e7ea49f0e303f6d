using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Save;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Tests.Sales;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Views.Sales;

/// <summary>
/// A working sales line with its views on the headless host: the building with its labels, its
/// upgrade button's picture (the faces <see cref="Affordable"/> and <see cref="NotAffordable"/>) and
/// tap area at <see cref="Building"/>, the popup framework with the "SalesLine" popup, trucks dressed in the truck rig driving along x from the origin
/// past the release trigger to x = 4 (1 unit a second at level 1), the trucks' pop place with the pool of
/// pops, and a main camera over it all.
/// </summary>
internal sealed class SalesViewScene : IDisposable
{
    public static readonly Vector3 Destination = new(4f, 0f, 0f);
    public static readonly Vector2 Building = new(-1.5f, 2f);
    public static readonly Vector3 PopPlace = new(2f, 3f, 0f);
    public static readonly UiSprite Affordable = new("affordable", (_, _, _) => { });
    public static readonly UiSprite NotAffordable = new("not affordable", (_, _, _) => { });

    public SalesViewScene() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    public SalesLineController Controller { get; private set; } = null!;

    public SalesLine SalesLine { get; private set; } = null!;

    public TrucksBehaviour TrucksBehaviour { get; private set; } = null!;

    public FarmController Farm { get; private set; } = null!;

    public UiLabel LevelLabel { get; private set; } = null!;

    public UiLabel StoredLabel { get; private set; } = null!;

    public UiImage UpgradeButton { get; private set; } = null!;

    public PopupManager Popups { get; private set; } = null!;

    /// <summary>Raised with the sales line's object as the scene is built, for a test to add its own views.</summary>
    public event Action<SceneObject>? BuildingSalesLine;

    public SceneObject PopContainer { get; private set; } = null!;

    public MoneyPopPool PopPool { get; private set; } = null!;

    /// <summary>The pops in flight.</summary>
    public IReadOnlyList<MoneyPopBehaviour> Pops => MoneyPopBed.Flying(PopPool.Scene);

    public SceneObject TrucksContainer { get; private set; } = null!;

    public IReadOnlyList<Vehicle> TrucksOnRoad =>
        TrucksContainer.GetComponentsInChildren<Vehicle>().Where(v => v.Owner.ActiveInHierarchy).ToList();

    public static RigAnimator Body(Vehicle truck) => truck.GetComponent<RigAnimator>()!;

    public static string? Playing(Vehicle truck) => Body(truck).Player.Current?.Name;

    /// <summary>Writes a "sales" record before the scene is built, as a previous session would have.</summary>
    public SalesViewScene Seed(int level, decimal eggs)
    {
        var store = new SaveStore(Host.DataDirectory, Host.Clock, Host.Log);
        store.Save(new SalesLineData(level, new EAmount(eggs, 0)), SalesLineController.SaveKey);
        return this;
    }

    /// <summary>Builds the scene and runs its first frame, the purse holding <paramref name="coins"/> when given.</summary>
    public SalesViewScene Start(decimal? coins = null)
    {
        Host.LoadScene(Build);
        if (coins is { } held)
            Farm.FarmCurrency.Currency = new ECurrency(held, 0);
        Host.RunFrames(1);
        return this;
    }

    /// <summary>Stores <paramref name="eggs"/>, which sends a truck if none is before the trigger, and returns the newest truck.</summary>
    public Vehicle Send(decimal eggs)
    {
        int before = TrucksOnRoad.Count;
        Controller.Storage.AddResource(new EAmount(eggs, 0));
        Assert.Equal(before + 1, TrucksOnRoad.Count);
        return TrucksOnRoad[^1];
    }

    public void RunUntilSold(Vehicle truck) =>
        Host.RunUntil(() => !truck.Owner.ActiveInHierarchy, maxFrames: 900);

    /// <summary>Runs frames until the multiplier has fallen back to normal after a speed-up.</summary>
    public void RunUntilBaseSpeed() =>
        Host.RunUntil(() => Controller.VehicleManager.IsAtBaseMultiplierSpeed, maxFrames: 900);

    public void Dispose() => Host.Dispose();

    private void Build(SceneGraph scene)
    {
        var camera = scene.CreateObject("camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(1f, 1f, -10f);
        camera.AddComponent<Camera2D>().OrthographicSize = 5f;

        Farm = scene.CreateObject("Farm").AddComponent<FarmController>();
        Farm.config = ShippedConfig.Farm();
        scene.CreateObject("Save system").AddComponent<SaveSystem>();

        var pool = scene.CreateObject("Trucks pool").AddComponent<TrucksPool>();
        pool.objectTemplate = new SceneTemplate("Truck", truck =>
        {
            truck.AddComponent<Vehicle>();
            truck.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            truck.AddComponent<RigAnimator>().SetRig(TruckArt.Rig);
            truck.AddComponent<RigRenderer>();
            truck.AddComponent<Truck>();
        });
        pool.numberOfObjectsToWarmup = 2;

        PopPool = MoneyPopBed.AddPool(scene);
        PopContainer = scene.CreateObject("Money pops");
        PopContainer.Transform.Position = PopPlace;
        TrucksBehaviour = scene.CreateObject("Trucks view").AddComponent<TrucksBehaviour>();
        TrucksBehaviour.moneyPopContainer = PopContainer;

        TrucksContainer = scene.CreateObject("Trucks");
        var salesLineObject = scene.CreateObject("Sales line");
        salesLineObject.Transform.Position = new Vector3(Building, 0f);
        Controller = salesLineObject.AddComponent<SalesLineController>();
        Controller.config = UnitSpeedSales.Config();
        Controller.trucksContainer = TrucksContainer;
        Controller.destinationPoint = Destination;
        salesLineObject.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.5f);
        SalesLine = salesLineObject.AddComponent<SalesLine>();
        LevelLabel = salesLineObject.CreateChild("Level label").AddComponent<UiLabel>();
        StoredLabel = salesLineObject.CreateChild("Stored label").AddComponent<UiLabel>();
        SalesLine.salesLineLevel = LevelLabel;
        SalesLine.resourcesStored = StoredLabel;
        UpgradeButton = salesLineObject.CreateChild("Upgrade button").AddComponent<UiImage>();
        SalesLine.upgradeSalesLineButton = UpgradeButton;
        SalesLine.buttonAffordable = Affordable;
        SalesLine.buttonNotAffordable = NotAffordable;
        BuildingSalesLine?.Invoke(salesLineObject);

        Popups = scene.CreateObject("Popups").AddComponent<UiCanvas>().Owner.AddComponent<PopupManager>();
        Popups.RegisterTemplate(SalesLinePopupTemplate.Create());

        var releasePoint = scene.CreateObject("Release point");
        releasePoint.Transform.Position = new Vector3(1.5f, 0f, 0f);
        releasePoint.AddComponent<TruckDetector>();
    }
}
