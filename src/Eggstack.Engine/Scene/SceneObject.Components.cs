using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Scene;

// Adding and finding components.
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];
    // The renderers among the components, in the same order: the visibility walk reads them every
    // frame, and testing every component's type was a large part of that walk.
    private readonly List<Renderer> _renderers = [];

    /// <summary>The components on this object, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Adds a new <typeparamref name="T"/>. On an object active in the hierarchy it is created and
    /// enabled before this returns; otherwise (an inactive object, a template being built, a scene
    /// being loaded) that happens when the object becomes active or the build ends.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to '{Name}': it is destroyed.");
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        if (component is Renderer renderer)
            _renderers.Add(renderer);
        if (_activeInHierarchy && !Scene.IsCreationSuspended)
        {
            component.Create();
            if (component.IsEnabled && _activeInHierarchy && component.State == ComponentState.Created)
                component.Enable();
        }
        return component;
    }

    /// <summary>The first component on this object that is a <typeparamref name="T"/> (a class or an interface).</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>Every component on this object that is a <typeparamref name="T"/>.</summary>
    public IReadOnlyList<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AddComponentsTo(found);
        return found;
    }

    /// <summary>The first <typeparamref name="T"/> on this object, else on its parent, and so on up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object, else depth first among its descendants.
    /// Without <paramref name="includeInactive"/>, objects inactive in the hierarchy are skipped
    /// (this object itself is always searched).
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        if (found is not null)
            return found;
        foreach (var child in _children)
        {
            if (!includeInactive && !child._activeInHierarchy)
                continue;
            found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public IReadOnlyList<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The renderers among <see cref="Components"/>, in the same order.</summary>
    internal List<Renderer> RendererList => _renderers;

    /// <summary>The enabled culling group on this object, if any: the visibility walk asks every object.</summary>
    internal CullingGroup? CullingGroup { get; set; }

    /// <summary>Takes a destroyed component off the object.</summary>
    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        if (component is Renderer renderer)
            _renderers.Remove(renderer);
    }

    internal void AddComponentsTo<T>(List<T> into) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                into.Add(match);
        }
    }

    internal void CollectComponentsInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        AddComponentsTo(into);
        foreach (var child in _children)
        {
            if (includeInactive || child._activeInHierarchy)
                child.CollectComponentsInChildren(into, includeInactive);
        }
    }
}
