using System.Numerics;
using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Time;
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Scene;

/// <summary>
/// One loaded scene: its tree of objects, and the per-scene physics, input, rendering, tweens and
/// routines the frame loop drives. Objects are created here, by name or from templates; destroys
/// are carried out at the end of the frame.
/// </summary>
public sealed partial class SceneGraph
{
    private readonly List<SceneObject> _roots = [];

    /// <summary>An empty scene using the host's <paramref name="services"/> and clock.</summary>
    public SceneGraph(SceneServices services, GameTime time)
    {
        Services = services ?? throw new ArgumentNullException(nameof(services));
        Time = time ?? throw new ArgumentNullException(nameof(time));
        Scheduler = new ComponentScheduler();
        Routines = new RoutineRunner(time);
        Physics = new PhysicsWorld();
        Input = new SceneInput(this);
        Rendering = new SceneRendering(this);
        Tweens = new TweenScheduler();
    }

    /// <summary>The host's services.</summary>
    public SceneServices Services { get; }

    /// <summary>The host's game clock (shared by every scene, so the time scale outlives a load).</summary>
    public GameTime Time { get; }

    /// <summary>This scene's 2D physics.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>This scene's pointer input.</summary>
    public SceneInput Input { get; }

    /// <summary>This scene's visibility and draw list.</summary>
    public SceneRendering Rendering { get; }

    /// <summary>This scene's tweens, advanced once per frame on game time.</summary>
    public TweenScheduler Tweens { get; }

    /// <summary>This scene's scene-wide services (<see cref="ISceneService"/> components), found by type.</summary>
    public SceneRegistry Registry { get; } = new();

    /// <summary>The root objects, in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The window size in pixels, kept up to date by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080f, 1920f);

    /// <summary>The build index the scene was loaded from, or -1.</summary>
    public int BuildIndex { get; internal set; } = -1;

    /// <summary>True once another scene has replaced this one.</summary>
    public bool IsUnloaded { get; private set; }

    internal ComponentScheduler Scheduler { get; }

    internal RoutineRunner Routines { get; }

    internal List<SceneObject> RootList => _roots;

    /// <summary>Creates an empty, active object under <paramref name="parent"/> (or as a root), as its last child.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ThrowIfUnloaded();
        CheckParent(parent);
        var created = new SceneObject(this, name);
        if (parent is null)
            AddRoot(created);
        else
            parent.AttachChild(created);
        RefreshActivation(created);
        return created;
    }

    /// <summary>
    /// Clones <paramref name="template"/> under <paramref name="parent"/> (or as a root), keeping the
    /// local placement the build gave it. The clone is named <c>Name(Clone)</c>, built, placed as the
    /// last child, and only then are its components created and enabled (if it is active in the
    /// hierarchy), all before this returns.
    /// </summary>
    public SceneObject Instantiate(SceneTemplate template, SceneObject? parent = null) =>
        InstantiateCore(template, parent, placeInWorld: false, default, 0f);

    /// <summary>As <see cref="Instantiate(SceneTemplate, SceneObject?)"/>, placing the clone at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneTemplate template, Vector3 worldPosition, float rotationDegrees, SceneObject? parent) =>
        InstantiateCore(template, parent, placeInWorld: true, worldPosition, rotationDegrees);

    /// <summary>The first component of type <typeparamref name="T"/> in the scene, depth first from the roots.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = true) where T : class
    {
        foreach (var root in _roots)
        {
            if (!includeInactive && !root.ActiveInHierarchy)
                continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Every component of type <typeparamref name="T"/> (a class or an interface) in the scene, depth
    /// first. By default inactive objects and components not yet created are included; with
    /// <paramref name="includeInactive"/> false only objects active in the hierarchy are searched.
    /// </summary>
    public IReadOnlyList<T> FindObjectsOfType<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
        {
            if (includeInactive || root.ActiveInHierarchy)
                root.CollectComponentsInChildren(found, includeInactive);
        }
        return found;
    }

    /// <summary>
    /// Destroys <paramref name="target"/> and its descendants at the end of the frame; until then they
    /// still get their events. Destroying twice, or an object already gone, does nothing.
    /// </summary>
    public void Destroy(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed || target.IsDestroyRequested)
            return;
        if (!ReferenceEquals(target.Scene, this))
            throw new ArgumentException($"'{target.Name}' is not in this scene.", nameof(target));
        target.IsDestroyRequested = true;
        _pendingDestroys.Add(target);
    }

    /// <summary>
    /// Destroys <paramref name="target"/> alone at the end of the frame: it is disabled, its routines
    /// and tweens stop, it runs its destroyed hook and leaves its object and the registry, while the
    /// object and its other components stay. Until then it still gets its events. Destroying twice,
    /// a component already gone, or one whose object is being destroyed anyway does nothing more.
    /// </summary>
    public void Destroy(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyRequested || target.State is ComponentState.Destroying or ComponentState.Destroyed)
            return;
        if (!ReferenceEquals(target.Scene, this))
            throw new ArgumentException($"{target} is not in this scene.", nameof(target));
        target.IsDestroyRequested = true;
        _pendingComponentDestroys.Add(target);
    }

    /// <summary>Moves the root object <paramref name="root"/> and its tree over to the next scene when one loads.</summary>
    public void KeepAcrossLoads(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!ReferenceEquals(root.Scene, this))
            throw new ArgumentException($"'{root.Name}' is not in this scene.", nameof(root));
        if (root.Parent is not null)
            throw new InvalidOperationException($"Only a root object can be kept across loads; '{root.Name}' is under '{root.Parent.Name}'.");
        root.IsKeptAcrossLoads = true;
    }

    internal void AddRoot(SceneObject root)
    {
        _roots.Add(root);
        root.IsPlacedRoot = true;
    }

    internal void RemoveRoot(SceneObject root)
    {
        _roots.Remove(root);
        root.IsPlacedRoot = false;
    }

    private SceneObject InstantiateCore(SceneTemplate template, SceneObject? parent, bool placeInWorld, Vector3 worldPosition, float rotationDegrees)
    {
        ArgumentNullException.ThrowIfNull(template);
        ThrowIfUnloaded();
        CheckParent(parent);
        // The clone is built detached: inactive in the hierarchy, so nothing is created during the build.
        var clone = new SceneObject(this, template.CloneName);
        try
        {
            template.Build(clone);
        }
        catch
        {
            // The clone never joins the scene, so its services must not stay findable in it.
            UnregisterDetached(clone);
            throw;
        }
        if (clone.IsPlacedRoot || clone.Parent is not null)
            throw new InvalidOperationException($"The build of template '{template.Name}' placed its clone itself; leave placing to Instantiate.");
        if (parent is null)
            AddRoot(clone);
        else
            parent.AttachChild(clone);
        clone.Transform.MarkDirty();
        if (placeInWorld)
        {
            clone.Transform.Position = worldPosition;
            clone.Transform.Rotation = rotationDegrees;
        }
        RefreshActivation(clone);
        return clone;
    }

    private void UnregisterDetached(SceneObject detached)
    {
        var objects = RentObjects();
        detached.CollectSubtree(objects);
        foreach (var node in objects)
        {
            foreach (var component in node.ComponentList)
                component.Unregister();
        }
        ReturnObjects(objects);
    }

    private void CheckParent(SceneObject? parent)
    {
        if (parent is null)
            return;
        if (!ReferenceEquals(parent.Scene, this))
            throw new ArgumentException($"'{parent.Name}' is not in this scene.", nameof(parent));
        if (parent.IsDestroyed)
            throw new ArgumentException($"Cannot add under '{parent.Name}': it is destroyed.", nameof(parent));
    }

    private void ThrowIfUnloaded()
    {
        if (IsUnloaded)
            throw new InvalidOperationException("This scene has been unloaded; use the active scene.");
    }
}
