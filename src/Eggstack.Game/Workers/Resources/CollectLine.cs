using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Resources;

/// <summary>
/// The scene's one object that travelling eggs are parented under, which moves them all in its one
/// physics-step hook. An egg near a trigger moves
/// through its body, so the physics world sees it and a collector takes it on the step it arrives.
/// An egg that cannot reach any trigger for some steps moves in its lists alone, out of the contact
/// search, by the same float additions; its transform is written once a frame, after the last step.
/// That holds only for the eggs under it while it places its children as they are (a root at
/// the origin, upright, at scale 1), where an egg's world and local positions are the same numbers.
/// </summary>
public sealed class CollectLine : Component, ISceneService
{
    // Steps of travel a clearance query looks ahead: a longer look saves queries but meets the
    // collectors sooner. The last of them is kept back for rounding.
    private const int LookAheadSteps = 24;
    private const int RetrySteps = 8;

    private readonly List<ResourceBehaviour> _joining = [];
    private ResourceBehaviour[] _eggs = new ResourceBehaviour[64];
    private ResourceFlight[] _flights = new ResourceFlight[64];
    private int _count;
    private PhysicsWorld? _world;
    private Action? _writeFlatEggs;
    private Action? _bringBackFlatEggs;

    /// <summary>Off, every egg moves through its body on every step: the reference the flat path must match.</summary>
    public bool FlatPathAllowed { get; set; } = true;

    /// <summary>Eggs it moves now, not counting those waiting for their first step.</summary>
    public int Count => _count;

    /// <summary>Eggs moving in its lists alone now, out of the contact search.</summary>
    public int FlatCount
    {
        get
        {
            int flat = 0;
            for (int i = 0; i < _count; i++)
                flat += _flights[i].IsFlat ? 1 : 0;
            return flat;
        }
    }

    /// <summary>The leg <paramref name="egg"/> is on, while this line moves it.</summary>
    internal MovementState? StateOf(ResourceBehaviour egg) => egg.FlightIndex >= 0 ? _flights[egg.FlightIndex].State : null;

    /// <summary>
    /// Takes <paramref name="egg"/> in from the next physics step that starts after now, as the
    /// scheduler starts a hook: one joining during a step waits for the next.
    /// </summary>
    internal void Join(ResourceBehaviour egg)
    {
        if (egg.FlightIndex >= 0 || egg.IsJoiningFlight)
            return;
        egg.IsJoiningFlight = true;
        egg.JoinedAtFixedTime = Time.IsInPhysicsStep ? Time.FixedTime : double.NegativeInfinity;
        _joining.Add(egg);
    }

    /// <summary>Lets <paramref name="egg"/> go at once, its transform brought up to where it is.</summary>
    internal void Leave(ResourceBehaviour egg)
    {
        if (egg.IsJoiningFlight)
        {
            egg.IsJoiningFlight = false;
            _joining.Remove(egg);
            return;
        }
        int index = egg.FlightIndex;
        if (index < 0)
            return;
        BringBack(index);
        egg.TakeState(_flights[index].State);
        egg.FlightIndex = -1;
        int last = --_count;
        if (index != last)
        {
            _eggs[index] = _eggs[last];
            _flights[index] = _flights[last];
            _eggs[index].FlightIndex = index;
        }
        _eggs[last] = null!;
    }

    protected override void OnEnabled()
    {
        _world = Scene.Physics;
        _writeFlatEggs ??= WriteFlatEggs;
        _bringBackFlatEggs ??= BringBackFlatEggs;
        _world.StepsEnded += _writeFlatEggs;
        _world.TriggersChanged += _bringBackFlatEggs;
    }

    protected override void OnDisabled()
    {
        while (_count > 0)
            Leave(_eggs[_count - 1]);
        while (_joining.Count > 0)
            Leave(_joining[^1]);
        _world!.StepsEnded -= _writeFlatEggs;
        _world.TriggersChanged -= _bringBackFlatEggs;
    }

    protected override void OnPhysicsStep()
    {
        AdmitJoiners();
        PhysicsWorld world = _world!;
        bool flatAllowed = FlatPathAllowed && PlacesChildrenAsTheyAre();
        SceneObject parent = Owner;
        ResourceFlight[] flights = _flights;
        for (int i = 0; i < _count; i++)
        {
            ref ResourceFlight flight = ref flights[i];
            if (flight.FlatSteps > 0)
            {
                flight.Position = flight.Advance(flight.Position);
                flight.FlatSteps--;
                continue;
            }
            ResourceBehaviour egg = _eggs[i];
            if (flight.IsFlat)
                BringBack(i);
            if (flatAllowed && --flight.Retry <= 0 && egg.Owner.Parent == parent && TryGoFlat(world, ref flight, egg))
                continue;
            Rigidbody2D body = egg.Body;
            // The body reports where it was at the start of this step; the move lands after every hook.
            body.MovePosition(flight.Advance(body.Position));
        }
    }

    // Clear of every trigger by the look ahead, the egg cannot meet one for as many steps less one,
    // since no leg moves it further than its step along either axis.
    private static bool TryGoFlat(PhysicsWorld world, ref ResourceFlight flight, ResourceBehaviour egg)
    {
        Collider2D? collider = egg.Collider;
        // A trigger egg is one of the triggers, and a collider someone took out stays theirs.
        bool mayLeaveSearch = collider is not null && !collider.IsTrigger && collider.IsRegistered && collider.TakesPartInContacts && !collider.IsAsleep;
        if (!mayLeaveSearch || world.MeetsAnyTrigger(collider!.Bounds.Expanded(LookAheadSteps * flight.Step)))
        {
            flight.Retry = RetrySteps;
            return false;
        }
        collider.TakesPartInContacts = false;
        flight.IsFlat = true;
        flight.Position = flight.Advance(egg.Body.Position);
        flight.FlatSteps = LookAheadSteps - 2;
        return true;
    }

    // Eggs that joined before this step began; one that joined during it waits, as its hook would.
    private void AdmitJoiners()
    {
        if (_joining.Count == 0)
            return;
        double now = Time.FixedTime;
        int kept = 0;
        for (int i = 0; i < _joining.Count; i++)
        {
            ResourceBehaviour egg = _joining[i];
            if (egg.JoinedAtFixedTime >= now)
            {
                _joining[kept++] = egg;
                continue;
            }
            egg.IsJoiningFlight = false;
            Admit(egg);
        }
        _joining.RemoveRange(kept, _joining.Count - kept);
    }

    private void Admit(ResourceBehaviour egg)
    {
        if (_count == _eggs.Length)
        {
            Array.Resize(ref _eggs, _count * 2);
            Array.Resize(ref _flights, _count * 2);
        }
        egg.FlightIndex = _count;
        _eggs[_count] = egg;
        _flights[_count] = egg.Flight(Time.FixedDeltaTime);
        _count++;
    }

    // Back on the normal path: the transform where the egg is, and in the contact search again.
    private void BringBack(int index)
    {
        ref ResourceFlight flight = ref _flights[index];
        if (!flight.IsFlat)
            return;
        flight.IsFlat = false;
        flight.FlatSteps = 0;
        ResourceBehaviour egg = _eggs[index];
        egg.Body.Position = flight.Position;
        egg.Collider!.TakesPartInContacts = true;
    }

    // The triggers moved on since the eggs' clearances were worked out: every flat egg rejoins the
    // search before it runs, where this step has put it.
    private void BringBackFlatEggs()
    {
        for (int i = 0; i < _count; i++)
            BringBack(i);
    }

    // Once a frame, before anything looks: the flat eggs' transforms where the steps put them.
    private void WriteFlatEggs()
    {
        for (int i = 0; i < _count; i++)
        {
            if (_flights[i].IsFlat)
                _eggs[i].Body.Position = _flights[i].Position;
        }
    }

    private bool PlacesChildrenAsTheyAre()
    {
        Transform2D transform = Transform;
        return Owner.Parent is null && transform.LocalPosition == Vector3.Zero && transform.LocalRotation == 0f
            && transform.LocalScale == Vector2.One;
    }
}
