using System.Globalization;
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;

namespace Eggstack.Game.Sales;

/// <summary>
/// The scene's one sales line: owns its storage, level, egg profit and truck manager, sends a truck
/// whenever eggs wait and no truck is before the release point, and saves level and storage under "sales".
/// </summary>
public sealed class SalesLineController : Component, ISceneService, IKestrowSave, IKestrowLoad
{
    /// <summary>The key of the sales line's save file.</summary>
    public const string SaveKey = "sales";

    /// <summary>Designer values and formulas of the sales line.</summary>
    public SalesLineConfig? config;

    /// <summary>Where trucks on the road are parented; the scene root when null.</summary>
    public SceneObject? trucksContainer;

    /// <summary>Where trucks start, world coordinates.</summary>
    public Vector3 spawnPoint;

    /// <summary>Where trucks unload and sell, world coordinates.</summary>
    public Vector3 destinationPoint;

    private ProductionLinesManager? _lines;
    private VehicleSpawner? _vehicleSpawner;
    private bool _isDispatching;

    public FarmController Farm { get; private set; } = null!;

    public SalesLineStorage Storage { get; private set; } = null!;

    public SalesLineLevel Level { get; private set; } = null!;

    public VehicleManager VehicleManager { get; private set; } = null!;

    public SalesLineProfit Profit { get; private set; } = null!;

    private SalesLineConfig Config =>
        config ?? throw new InvalidOperationException($"{this} has no {nameof(SalesLineConfig)}; set its config field.");

    private bool CanSendVehicle => Storage.HaveResources && !VehicleManager.IsSendingTrucks;

    /// <summary>Raised when a truck leaves with its load.</summary>
    public event Action? TruckSent;

    /// <summary>
    /// Sends one truck when eggs are stored and no truck is before the release point: it takes a full
    /// capacity, or everything stored when that is less. Otherwise does nothing.
    /// </summary>
    public void SendTruck()
    {
        if (!CanSendVehicle || _vehicleSpawner is null)
        {
            return;
        }

        EAmount amount = Storage.TakeResource(VehicleManager.TruckCapacity);
        Vehicle vehicle = _vehicleSpawner.SendTruck(VehicleManager, amount);
        vehicle.TruckUnload += Profit.ResourcesSoldHandler;
        VehicleManager.IsSendingTrucks = true;
        LeadTruck = vehicle;
        TruckSent?.Invoke();
    }

    /// <summary>The truck sent last, until it passes the release point; null while none is before it.</summary>
    public Vehicle? LeadTruck { get; private set; }

    /// <summary>The lead truck passed the release point: the next truck may leave now.</summary>
    public void ReleaseNextTruck()
    {
        LeadTruck = null;
        VehicleManager.IsSendingTrucks = false;
        SendTruck();
    }

    /// <summary>A new number: what one full truck sells for, before the farm's multipliers.</summary>
    public ECurrency CalculateSalesLineProfit()
    {
        ECurrency profit = Profit.EggProfit.Clone();
        profit.Multiply(VehicleManager.TruckCapacity);
        return profit;
    }

    /// <summary>A new number: what one full truck sells for at the next level, or how much more than now.</summary>
    public ECurrency CalculateSalesLineProfitNextLevel(bool differenceWithCurrent)
    {
        int next = Level.Current + 1;
        ECurrency profit = Config.EggProfitOnLevel(next);
        profit.Multiply(Config.CapacityOnLevel(next));
        if (differenceWithCurrent)
        {
            profit.Subtract(CalculateSalesLineProfit());
        }

        return profit;
    }

    /// <summary>A new number: a truck's capacity at the next level, or how much more than now.</summary>
    public EAmount GetVehicleCapacityOnNextLevel(bool differenceWithCurrent)
    {
        EAmount capacity = Config.CapacityOnLevel(Level.Current + 1);
        if (differenceWithCurrent)
        {
            capacity.Subtract(VehicleManager.TruckCapacity);
        }

        return capacity;
    }

    /// <summary>Truck speed in percent of the level-1 speed ("100" at level 1).</summary>
    public string TruckSpeedForView() => Format(PercentOfBaseSpeed(VehicleManager.Speed));

    /// <summary>How many percentage points the next level adds to the truck speed.</summary>
    public string TruckSpeedOnNextLevelForView() =>
        Format(PercentOfBaseSpeed(Config.VehicleSpeedOnLevel(Level.Current + 1)) - PercentOfBaseSpeed(VehicleManager.Speed));

    public void Save() => SaveSystem.StoreOf(Scene).Save(new SalesLineData(Level.Current, Storage.ResourcesAmount), SaveKey);

    /// <summary>Replaces level, storage, truck manager and profit with the saved ones; keeps the defaults when there is no record.</summary>
    public void Load()
    {
        if (!SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out SalesLineData record))
        {
            return;
        }

        // Build everything before replacing anything: a bad record leaves the defaults whole.
        var level = new SalesLineLevel(Farm, Config, _lines, record.level);
        var storage = new SalesLineStorage(record.resourceAmount);
        var vehicleManager = new VehicleManager(level, Config, Services.Clock);
        var profit = new SalesLineProfit(Farm, level, Config, ReturnTruck);

        // Loading again after the first frame must keep dispatch bound to the storage that now holds the eggs.
        if (_isDispatching) Storage.ResourceAmountAdded -= SendTruck;
        (Level, Storage, VehicleManager, Profit) = (level, storage, vehicleManager, profit);
        if (_isDispatching) Storage.ResourceAmountAdded += SendTruck;
    }

    protected override void OnCreated()
    {
        Farm = Scene.Registry.Find<FarmController>()
            ?? throw new InvalidOperationException($"The sales line needs a {nameof(FarmController)} in the scene.");
        _lines = Scene.Registry.Find<ProductionLinesManager>();
        Level ??= new SalesLineLevel(Farm, Config, _lines);
        Storage ??= new SalesLineStorage();
        Profit ??= new SalesLineProfit(Farm, Level, Config, ReturnTruck);
        VehicleManager ??= new VehicleManager(Level, Config, Services.Clock);
        _vehicleSpawner = new VehicleSpawner(Scene, trucksContainer, spawnPoint, destinationPoint);
    }

    protected override void OnFirstFrame()
    {
        Storage.ResourceAmountAdded += SendTruck;
        _isDispatching = true;
        SendTruck();
    }

    protected override void OnAfterFrame()
    {
        if (VehicleManager.AreVehiclesSlowingDown)
        {
            VehicleManager.SlowDown();
        }
    }

    private void ReturnTruck(Vehicle truck) => TrucksPool.InstanceIn(Scene)?.ReturnToPool(truck);

    private float PercentOfBaseSpeed(float speed) =>
        MathF.Round(speed / Config.vehicleBaseSpeed * 100f, MidpointRounding.ToEven);

    private static string Format(float wholePercent) =>
        string.Format(CultureInfo.InvariantCulture, "{0}", (int)wholePercent);
}
