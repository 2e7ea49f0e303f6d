using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Sales;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// What the player sees of a truck: a crate as full as this trip's load, and a red tint while the
/// sales line's trucks are sped up. Sits on the truck's root object beside its <see cref="Vehicle"/>;
/// its rig is on the same object or below it. Set up anew at the start of every trip, since trucks are pooled.
/// </summary>
public sealed class Truck : Component
{
    /// <summary>Looping animation of a truck under a quarter full (and of an empty one).</summary>
    public string load40 = "load40";

    /// <summary>Looping animation from a quarter to half full.</summary>
    public string load60 = "load60";

    /// <summary>Looping animation from half to three quarters full.</summary>
    public string load80 = "load80";

    /// <summary>Looping animation from three quarters full up.</summary>
    public string load100 = "load100";

    /// <summary>Tint of the truck while the trucks are sped up.</summary>
    public Rgba speedUpColor = new(255, 0, 0);

    private Vehicle _vehicle = null!;
    private RigAnimator? _rigAnimator;
    private TrucksBehaviour? _trucksBehaviour;
    private VehicleManager? _subscribedManager;

    /// <summary>The load animation for a truck <paramref name="loadPercentage"/> full (0 to 1).</summary>
    public string LoadAnimationFor(float loadPercentage) => loadPercentage switch
    {
        < 0.25f => load40,
        < 0.5f => load60,
        < 0.75f => load80,
        _ => load100,
    };

    protected override void OnCreated()
    {
        _vehicle = GetComponent<Vehicle>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(Vehicle)} on the same object; the truck template is incomplete.");
        // The rig may sit on a child, turned to the road.
        _rigAnimator = GetComponentInChildren<RigAnimator>(includeInactive: true);
        _trucksBehaviour = Scene.FindObjectOfType<TrucksBehaviour>();
        // The trip's manager and load are only known once the trip is set up, after the pool enabled the truck.
        _vehicle.TripStarted += OnTripStarted;
    }

    protected override void OnDisabled() => Unsubscribe();

    private void OnTripStarted(Vehicle vehicle)
    {
        if (vehicle.Manager is not { } manager)
            return;
        // A trip set up twice without a return to the pool must not listen twice.
        Unsubscribe();
        Tint(!manager.IsAtBaseMultiplierSpeed);
        manager.SpeedChanged += Tint;
        vehicle.TruckUnload += OnTruckUnload;
        _subscribedManager = manager;
        if (_rigAnimator is { HasRig: true } body)
            body.Player.Play(LoadAnimationFor(vehicle.LoadPercentage()), loop: true);
    }

    private void OnTruckUnload(Vehicle vehicle)
    {
        _trucksBehaviour?.TruckUnload(vehicle);
        Tint(false);
    }

    private void Unsubscribe()
    {
        if (_subscribedManager is null)
            return;
        _subscribedManager.SpeedChanged -= Tint;
        _vehicle.TruckUnload -= OnTruckUnload;
        _subscribedManager = null;
    }

    private void Tint(bool isSpeedUp)
    {
        if (_rigAnimator is { HasRig: true } body)
            body.Pose.Tint = isSpeedUp ? speedUpColor : Rgba.White;
    }
}
