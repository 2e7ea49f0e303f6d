using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Physics;

/// <summary>
/// The colliders and bodies of one scene. Each physics step moves the bodies that asked to move,
/// then compares this step's trigger overlaps with the last step's and raises the differences;
/// queries look at where colliders are at the moment they are asked.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider2D> _colliders = [];
    // The colliders the contact search looks at (registered, taking part, awake), triggers apart;
    // a collider's place in its list is its SearchIndex.
    private readonly List<Collider2D> _searchedTriggers = [];
    private readonly List<Collider2D> _searchedPlain = [];
    private readonly Dictionary<int, Collider2D> _byId = [];
    private readonly Dictionary<int, Collider2D> _leaving = [];
    private List<Rigidbody2D> _pendingMoves = [];
    private List<Rigidbody2D> _movingNow = [];
    private readonly SpatialGrid _grid = new();
    private readonly TriggerContactTracker _contacts = new();
    // This step's triggers in the contact search, in the order of their search list, with their shapes
    // and bounds (a trigger's place here is its proxy in the grid).
    private readonly List<Collider2D> _triggers = [];
    // Their ids as they were gathered: a trigger taken out and put back between two steps has a new one.
    private readonly List<int> _triggerIds = [];
    private readonly List<Shape2D> _triggerShapes = [];
    private readonly List<Bounds2D> _triggerBounds = [];
    private readonly List<(int A, int B)> _candidates = [];
    // The triggers one plain collider meets.
    private readonly List<int> _met = [];
    private readonly List<int> _queried = [];
    private readonly List<ContactPair> _overlapping = [];
    private readonly Func<int, bool> _isRegistered;
    private readonly Func<int, bool> _isAsleep;
    private readonly Action<ContactPair> _raiseEntered;
    private readonly Action<ContactPair> _raiseExited;
    private int _nextId = 1;
    // Moves on whenever this step's triggers differ from the last step's (see TriggerClearance).
    private long _triggerStamp = 1;

    /// <summary>An empty world.</summary>
    public PhysicsWorld()
    {
        _isRegistered = _byId.ContainsKey;
        _isAsleep = IsAsleep;
        _raiseEntered = RaiseEntered;
        _raiseExited = RaiseExited;
    }

    /// <summary>
    /// Raised during a step whose triggers differ from the last step's (one added, removed, moved or
    /// reshaped), after the bodies moved and before the contact search: whoever keeps a collider out
    /// of the search on the strength of the old triggers puts it back in time for this step.
    /// </summary>
    public event Action? TriggersChanged;

    /// <summary>Raised once a frame after its last physics step, before anything else of the frame runs.</summary>
    public event Action? StepsEnded;

    /// <summary>
    /// True when <paramref name="region"/> meets the bounds of a trigger the last step's contact
    /// search looked at. Until <see cref="TriggersChanged"/> is raised, those are the triggers.
    /// </summary>
    public bool MeetsAnyTrigger(Bounds2D region)
    {
        // With no trigger the grid is not rebuilt, and may still hold old ones.
        if (_triggers.Count == 0)
            return false;
        _queried.Clear();
        _grid.CollectOverlaps(region, _queried);
        return _queried.Count > 0;
    }

    internal void EndSteps() => StepsEnded?.Invoke();

    /// <summary>Colliders currently tested (active and enabled ones).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Trigger contacts in progress.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>True while a trigger contact between the two colliders is in progress.</summary>
    public bool IsTouching(Collider2D a, Collider2D b) =>
        a.IsRegistered && b.IsRegistered && a != b && _contacts.IsTouching(new ContactPair(a.PhysicsId, b.PhysicsId));

    /// <summary>
    /// Every collider along the ray from <paramref name="origin"/> in <paramref name="direction"/>
    /// within <paramref name="distance"/>, nearest first. A collider the ray starts in is hit at
    /// distance 0. A zero direction finds nothing.
    /// </summary>
    public IReadOnlyList<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        var hits = new List<RaycastHit2D>();
        if (direction.LengthSquared() < 1e-12f || !(distance >= 0f))
            return hits;
        Vector2 unit = Vector2.Normalize(direction);
        foreach (Collider2D collider in _colliders)
        {
            if (collider.WorldShape.Raycast(origin, unit, distance, out float at, out Vector2 normal))
                hits.Add(new RaycastHit2D(collider, origin + unit * at, normal, at));
        }
        hits.Sort(NearestFirst);
        return hits;
    }

    /// <summary>
    /// Every collider a camera ray passes through, nearest first: each collider is met on the
    /// plane of its object's z, within <paramref name="distance"/> along the ray. This is how a
    /// tap finds everything under the pointer, overlapping objects included.
    /// </summary>
    public IReadOnlyList<RaycastHit2D> IntersectRay(CameraRay ray, float distance = float.PositiveInfinity)
    {
        var hits = new List<RaycastHit2D>();
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
            return hits;
        foreach (Collider2D collider in _colliders)
        {
            float along = (collider.Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
            if (along < 0f || along > distance)
                continue;
            Vector3 point = ray.GetPoint(along);
            var onPlane = new Vector2(point.X, point.Y);
            if (collider.WorldShape.Contains(onPlane))
                hits.Add(new RaycastHit2D(collider, onPlane, Vector2.Zero, along));
        }
        hits.Sort(NearestFirst);
        return hits;
    }

    /// <summary>Every collider whose shape holds <paramref name="point"/>, oldest registration first.</summary>
    public IReadOnlyList<Collider2D> OverlapPoint(Vector2 point)
    {
        var found = new List<Collider2D>();
        OverlapPoint(point, found);
        return found;
    }

    /// <summary>
    /// Fills <paramref name="found"/> (cleared first) with every collider whose shape holds
    /// <paramref name="point"/>, oldest registration first: for a query asked every frame, which
    /// then allocates nothing.
    /// </summary>
    public void OverlapPoint(Vector2 point, List<Collider2D> found)
    {
        ArgumentNullException.ThrowIfNull(found);
        found.Clear();
        foreach (Collider2D collider in _colliders)
        {
            if (collider.WorldShape.Contains(point))
                found.Add(collider);
        }
        found.Sort(OldestFirst);
    }

    internal void Add(Collider2D collider)
    {
        if (collider.IsRegistered)
            return;
        collider.PhysicsId = _nextId++;
        collider.Clearance.End();
        collider.PhysicsIndex = _colliders.Count;
        _colliders.Add(collider);
        _byId.Add(collider.PhysicsId, collider);
        RefreshSearch(collider);
    }

    /// <summary>Puts <paramref name="collider"/> in the contact search's lists, or out of them, as it now stands.</summary>
    internal void RefreshSearch(Collider2D collider)
    {
        if (collider.SearchIndex >= 0)
        {
            List<Collider2D> from = _searchedTriggers.Count > collider.SearchIndex && _searchedTriggers[collider.SearchIndex] == collider
                ? _searchedTriggers
                : _searchedPlain;
            int index = collider.SearchIndex;
            Collider2D last = from[^1];
            from[index] = last;
            last.SearchIndex = index;
            from.RemoveAt(from.Count - 1);
            collider.SearchIndex = -1;
        }
        if (!collider.IsSearched)
            return;
        List<Collider2D> to = collider.IsTrigger ? _searchedTriggers : _searchedPlain;
        collider.SearchIndex = to.Count;
        to.Add(collider);
    }

    /// <summary>Takes a collider out; its contacts in progress end with their exits, raised now.</summary>
    internal void Remove(Collider2D collider)
    {
        if (!collider.IsRegistered)
            return;
        int index = collider.PhysicsIndex;
        Collider2D last = _colliders[^1];
        _colliders[index] = last;
        last.PhysicsIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        _byId.Remove(collider.PhysicsId);
        collider.PhysicsIndex = -1;
        RefreshSearch(collider);
        // Unlinked first, so an exit handler that enables it again registers it afresh.
        _leaving.Add(collider.PhysicsId, collider);
        try
        {
            _contacts.Remove(collider.PhysicsId, _raiseExited);
        }
        finally
        {
            _leaving.Remove(collider.PhysicsId);
        }
    }

    internal void QueueMove(Rigidbody2D body) => _pendingMoves.Add(body);

    private static int OldestFirst(Collider2D a, Collider2D b) => a.PhysicsId.CompareTo(b.PhysicsId);

    private static int NearestFirst(RaycastHit2D a, RaycastHit2D b)
    {
        int byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider.PhysicsId.CompareTo(b.Collider.PhysicsId);
    }
}
