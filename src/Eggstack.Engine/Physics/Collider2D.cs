using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Physics;

/// <summary>
/// A shape on an object that the scene's <see cref="PhysicsWorld"/> knows while the collider is
/// active and enabled. A trigger reports contacts to every component of both objects
/// (<c>OnTriggerEntered</c>, <c>OnTriggerExited</c>); disabling or destroying a collider ends its
/// contacts with their exits. Two plain colliders never report each other: there is no collision
/// response, only triggers and queries.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Set by the world while registered; ids are never reused.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>Place in the world's collider list, or -1 when not registered.</summary>
    internal int PhysicsIndex { get; set; } = -1;

    private bool _isTrigger;
    private bool _takesPartInContacts = true;
    private bool _isAsleep;
    private Vector2 _offset;

    /// <summary>Whether overlaps with this collider are reported as trigger contacts.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            // A plain collider again must look for triggers afresh.
            Clearance.End();
            RefreshSearch();
        }
    }

    /// <summary>How far the collider is known to be from every trigger; a change of its own shape ends it.</summary>
    internal TriggerClearance Clearance;

    /// <summary>
    /// False for a collider that only ray and point queries look for (a tap area): the physics step
    /// leaves it out of trigger contacts, so it costs the step nothing and never enters a trigger.
    /// Switched off during a contact, the contact ends with its exit.
    /// </summary>
    public bool TakesPartInContacts
    {
        get => _takesPartInContacts;
        set
        {
            _takesPartInContacts = value;
            RefreshSearch();
        }
    }

    /// <summary>
    /// Never put to sleep by a culling group above it: for a collider that things from outside its
    /// group run into while the group is out of view (a catcher at the end of a track, say).
    /// </summary>
    public bool StaysAwake { get; set; }

    /// <summary>
    /// True while a culling group above the collider is out of view: the physics step leaves it out of
    /// its contact search and keeps the contacts it had. Queries still find it.
    /// </summary>
    public bool IsAsleep
    {
        get => _isAsleep;
        internal set
        {
            _isAsleep = value;
            RefreshSearch();
        }
    }

    /// <summary>Place in the world's list of colliders its contact search looks at, or -1.</summary>
    internal int SearchIndex { get; set; } = -1;

    /// <summary>Whether this collider takes part in the contact search now.</summary>
    internal bool IsSearched => IsRegistered && _takesPartInContacts && !_isAsleep;

    /// <summary>Shape centre in the owner's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Clearance.End();
        }
    }

    /// <summary>The body that moves this collider: the nearest <see cref="Rigidbody2D"/> on the owner or above it.</summary>
    public Rigidbody2D? AttachedBody => GetComponentInParent<Rigidbody2D>();

    /// <summary>True while the scene's physics world tests this collider.</summary>
    public bool IsRegistered => PhysicsIndex >= 0;

    /// <summary>The shape where the owner's transform puts it now.</summary>
    public abstract Shape2D WorldShape { get; }

    /// <summary>The world rectangle around <see cref="WorldShape"/>.</summary>
    public Bounds2D Bounds => WorldShape.Bounds;

    /// <summary>True when <paramref name="worldPoint"/> is inside the shape or on its edge.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => WorldShape.Contains(worldPoint);

    /// <summary>The centre of the shape in the world.</summary>
    protected Vector2 WorldCentre
    {
        get
        {
            Vector3 centre = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(centre.X, centre.Y);
        }
    }

    // The world keeps the colliders its contact search looks at in lists of their own, so the many
    // that sleep or never take part cost a step nothing.
    private void RefreshSearch()
    {
        if (IsRegistered)
            Scene.Physics.RefreshSearch(this);
    }

    internal override void OnEngineEnabled() => Scene.Physics.Add(this);

    internal override void OnEngineDisabled()
    {
        // A pooled collider enabled again elsewhere starts awake; its new group decides from then on.
        IsAsleep = false;
        Scene.Physics.Remove(this);
    }
}
