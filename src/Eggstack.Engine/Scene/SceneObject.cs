namespace Eggstack.Engine.Scene;

/// <summary>
/// A node of the scene: a name, a tag, a render layer, an active flag, a place in the tree and a
/// transform, carrying components. Create objects through <see cref="SceneGraph.CreateObject"/>,
/// <see cref="CreateChild"/> or <see cref="SceneGraph.Instantiate(SceneTemplate, SceneObject?)"/>.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal SceneObject(SceneGraph scene, string name)
    {
        Scene = scene;
        _name = name;
        Transform = new Transform2D(this);
    }

    private string _name;

    /// <summary>The object's name; clones of a template are named <c>Name(Clone)</c>.</summary>
    public string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A free label for finding kinds of objects; empty by default.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The render layer cameras cull by.</summary>
    public int RenderLayer { get; set; }

    /// <summary>The scene this object is in (it changes when the object is kept across a load).</summary>
    public SceneGraph Scene { get; internal set; }

    /// <summary>Position, rotation and scale, local and world.</summary>
    public Transform2D Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active and it is placed in the scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The parent, or null for a root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children, in sibling order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>True once destroy has been asked for it or an ancestor; it still gets its events until the end of the frame.</summary>
    public bool IsDestroyPending => !IsDestroyed && (IsDestroyRequested || (Parent?.IsDestroyPending ?? false));

    internal bool IsDestroyRequested { get; set; }

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Marked to move over to the next scene on a load.</summary>
    public bool IsKeptAcrossLoads { get; internal set; }

    /// <summary>A root that is placed in the scene (false while a template clone is being built).</summary>
    internal bool IsPlacedRoot { get; set; }

    /// <summary>
    /// Sets the active flag. Activating creates (first time) and enables the components of every object
    /// that becomes active in the hierarchy; deactivating disables them and stops their routines.
    /// </summary>
    public void SetActive(bool active)
    {
        ThrowIfDestroyed("change the active flag of");
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        Scene.RefreshActivation(this);
    }

    /// <summary>The index among the parent's children (or the scene's roots); setting moves the object, clamped to the range.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            ThrowIfDestroyed("reorder");
            var siblings = Siblings;
            if (siblings is null)
                return;
            int index = Math.Clamp(value, 0, siblings.Count - 1);
            siblings.Remove(this);
            siblings.Insert(index, this);
        }
    }

    /// <summary>Moves the object under <paramref name="parent"/> (null: to the roots), as its last child.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        ThrowIfDestroyed("reparent");
        if (ReferenceEquals(parent, Parent) && (parent is not null || IsPlacedRoot))
            return;
        if (parent is not null)
        {
            if (parent.IsDestroyed)
                throw new ArgumentException($"Cannot put '{Name}' under '{parent.Name}': that object is destroyed.", nameof(parent));
            if (!ReferenceEquals(parent.Scene, Scene))
                throw new ArgumentException($"Cannot put '{Name}' under '{parent.Name}': they are in different scenes.", nameof(parent));
            for (var up = parent; up is not null; up = up.Parent)
            {
                if (ReferenceEquals(up, this))
                    throw new ArgumentException($"Cannot put '{Name}' under its own descendant '{parent.Name}'.", nameof(parent));
            }
        }

        var world = keepWorldPosition ? Transform.CaptureWorld() : default;
        Detach();
        if (parent is null)
            Scene.AddRoot(this);
        else
            parent.AttachChild(this);
        if (keepWorldPosition)
            Transform.RestoreWorld(world);
        Transform.MarkDirty();
        Scene.RefreshActivation(this);
    }

    /// <summary>Creates an empty active child at the end of this object's children.</summary>
    public SceneObject CreateChild(string name) => Scene.CreateObject(name, this);

    /// <inheritdoc />
    public override string ToString() => Name;

    private List<SceneObject>? Siblings => Parent is not null ? Parent._children : IsPlacedRoot ? Scene.RootList : null;

    internal List<Component> ComponentList => _components;

    /// <summary>The children as the list itself, for walks that run every frame.</summary>
    internal List<SceneObject> ChildList => _children;

    internal void AttachChild(SceneObject child)
    {
        _children.Add(child);
        child.Parent = this;
    }

    /// <summary>Takes the object out of its parent's children or the roots.</summary>
    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else if (IsPlacedRoot)
        {
            Scene.RemoveRoot(this);
        }
    }

    /// <summary>Recomputes the cached hierarchy flag below this object, collecting the objects that changed.</summary>
    internal void UpdateActiveInHierarchy(List<SceneObject> changed)
    {
        bool parentActive = Parent?._activeInHierarchy ?? IsPlacedRoot;
        UpdateActiveInHierarchy(parentActive, changed);
    }

    private void UpdateActiveInHierarchy(bool parentActive, List<SceneObject> changed)
    {
        bool now = parentActive && _activeSelf && !IsDestroyed;
        if (now == _activeInHierarchy)
            return;
        _activeInHierarchy = now;
        changed.Add(this);
        foreach (var child in _children)
            child.UpdateActiveInHierarchy(now, changed);
    }

    /// <summary>Adds this object and its descendants, depth first, parents before children.</summary>
    internal void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in _children)
            child.CollectSubtree(into);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _activeInHierarchy = false;
    }

    private void ThrowIfDestroyed(string action)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot {action} '{Name}': it is destroyed.");
    }
}
