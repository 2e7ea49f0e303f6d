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

    // Made once: a subscription per trip would build a new delegate, and a combined one, every trip.
    private readonly VehicleManager.VehicleManagerHandler _onSpeedChanged;
    private readonly Vehicle.TruckHandler _onTruckUnload;

    private Vehicle _vehicle = null!;
    private RigAnimator? _rigAnimator;
    private TrucksBehaviour? _trucksBehaviour;
    // Heard across trips while the sales line keeps its manager; only a truck on a trip reacts.
    private VehicleManager? _listenedManager;
    private bool _isOnTrip;

    public Truck()
    {
        _onSpeedChanged = OnSpeedChanged;
        _onTruckUnload = OnTruckUnload;
    }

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
        _trucksBehaviour = Scene.Registry.Find<TrucksBehaviour>();
        // The trip's manager and load are only known once the trip is set up, after the pool enabled the truck.
        _vehicle.TripStarted += OnTripStarted;
        // Subscribed for the truck's life, before any sale's handler, so the view still hears its unload first.
        _vehicle.TruckUnload += _onTruckUnload;
    }

    // Back in the pool: the truck shows nothing until its next trip.
    protected override void OnDisabled() => _isOnTrip = false;

    protected override void OnDestroyed()
    {
        ListenTo(null);
        _vehicle.TruckUnload -= _onTruckUnload;
    }

    private void OnTripStarted(Vehicle vehicle)
    {
        if (vehicle.Manager is not { } manager)
            return;
        ListenTo(manager);
        _isOnTrip = true;
        Tint(!manager.IsAtBaseMultiplierSpeed);
        if (_rigAnimator is { HasRig: true } body)
            body.Player.Play(LoadAnimationFor(vehicle.LoadPercentage()), loop: true);
    }

    private void OnTruckUnload(Vehicle vehicle)
    {
        if (!_isOnTrip)
            return;
        _trucksBehaviour?.TruckUnload(vehicle);
        Tint(false);
    }

    private void OnSpeedChanged(bool isSpeedUp)
    {
        if (_isOnTrip)
            Tint(isSpeedUp);
    }

    // A loaded game replaces the sales line's manager; a trip set up twice must not listen twice.
    private void ListenTo(VehicleManager? manager)
    {
        if (ReferenceEquals(manager, _listenedManager))
            return;
        _listenedManager?.SpeedChanged -= _onSpeedChanged;
        manager?.SpeedChanged += _onSpeedChanged;
        _listenedManager = manager;
    }

    private void Tint(bool isSpeedUp)
    {
        if (_rigAnimator is { HasRig: true } body)
            body.Pose.Tint = isSpeedUp ? speedUpColor : Rgba.White;
    }
}
