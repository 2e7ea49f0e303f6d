using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Sales;

/// <summary>
/// One truck: drives its load from where the pool put it to the destination at the shared speed of its
/// manager, then reports the unload. Trucks are pooled; each trip is set up by <see cref="Initialize"/>.
/// </summary>
public sealed class Vehicle : Component
{
    // Squared distance under which the truck counts as arrived.
    private const float ArrivalDistanceSquared = 1e-10f;

    private Vector3 _startPoint;
    private Vector3 _destinationPoint;
    private bool _isMoving;

    public delegate void TruckHandler(Vehicle vehicle);

    /// <summary>Raised once per trip, when the truck reaches its destination.</summary>
    public event TruckHandler? TruckUnload;

    /// <summary>Raised when a trip has been set up (manager, load and destination are the new trip's), for the truck's view.</summary>
    public event TruckHandler? TripStarted;

    /// <summary>The manager of the sales line that sent the truck; null until its first trip.</summary>
    public VehicleManager? Manager { get; private set; }

    /// <summary>The eggs of the current (or last) trip; null until its first trip.</summary>
    public EAmount? AmountOfEggs { get; private set; }

    /// <summary>Where the current trip ends, world coordinates.</summary>
    public Vector3 DestinationPoint => _destinationPoint;

    /// <summary>True while the truck is on its way.</summary>
    public bool IsMoving => _isMoving;

    /// <summary>Starts a trip to <paramref name="destination"/> (world coordinates) with <paramref name="amount"/> eggs.</summary>
    public void Initialize(Vector3 destination, EAmount amount, VehicleManager manager)
    {
        _startPoint = Transform.Position;
        _destinationPoint = destination;
        AmountOfEggs = amount;
        Manager = manager;
        _isMoving = true;
        TripStarted?.Invoke(this);
    }

    /// <summary>
    /// Whether the trip has taken the truck as far as <paramref name="point"/> (measured along the
    /// trip), or is over: however far one frame moved it, a truck never skips a point it drove by.
    /// </summary>
    public bool HasPassed(Vector3 point)
    {
        if (!_isMoving)
            return true;
        Vector3 trip = _destinationPoint - _startPoint;
        return Vector3.Dot(Transform.Position - _startPoint, trip) >= Vector3.Dot(point - _startPoint, trip);
    }

    /// <summary>How full the truck is for its manager's current capacity, 0 to 1 in hundredths; 0 before its first trip.</summary>
    public float LoadPercentage()
    {
        if (Manager is null || AmountOfEggs is null)
        {
            return 0f;
        }

        return Manager.TruckCapacity.Clone().Percentage(AmountOfEggs);
    }

    protected override void OnFrame()
    {
        if (!_isMoving || Manager is null)
        {
            return;
        }

        Vector3 position = Transform.Position;
        Vector3 toDestination = _destinationPoint - position;
        if (toDestination.LengthSquared() < ArrivalDistanceSquared)
        {
            // One sale per trip: the handlers usually return the truck to its pool at once.
            _isMoving = false;
            UnloadEggs();
            return;
        }

        float step = Manager.TruckSpeed * Time.DeltaTime;
        float distance = toDestination.Length();
        Transform.Position = step >= distance ? _destinationPoint : position + toDestination * (step / distance);
    }

    private void UnloadEggs() => TruckUnload?.Invoke(this);
}
