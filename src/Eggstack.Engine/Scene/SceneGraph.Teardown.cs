namespace Eggstack.Engine.Scene;

// The end-of-frame destroys, unloading, and moving kept objects to the next scene.
public sealed partial class SceneGraph
{
    // A destroy hook may ask for more destroys; they are carried out in the same end of frame,
    // but a hook that keeps asking forever is a bug worth stopping on.
    private const int MaxDestroyRounds = 64;

    private List<SceneObject> _pendingDestroys = [];
    private List<SceneObject> _destroyBatch = [];
    private List<Component> _pendingComponentDestroys = [];
    private List<Component> _componentDestroyBatch = [];

    /// <summary>Objects waiting to be destroyed at the end of this frame.</summary>
    public int PendingDestroyCount => _pendingDestroys.Count;

    /// <summary>
    /// Carries out every destroy asked for so far: disable, stop routines and tweens, OnDestroyed, then
    /// out of the tree (objects) or off the object (single components). Objects go first, so a
    /// component whose object goes too is torn down once, with the rest of its object.
    /// </summary>
    internal void ProcessPendingDestroys()
    {
        int rounds = 0;
        while (_pendingDestroys.Count > 0 || _pendingComponentDestroys.Count > 0)
        {
            if (++rounds > MaxDestroyRounds)
                throw new InvalidOperationException($"Destroy hooks kept asking for more destroys for {MaxDestroyRounds} rounds in one frame.");
            (_pendingDestroys, _destroyBatch) = (_destroyBatch, _pendingDestroys);
            (_pendingComponentDestroys, _componentDestroyBatch) = (_componentDestroyBatch, _pendingComponentDestroys);
            foreach (var target in _destroyBatch)
            {
                if (!target.IsDestroyed)
                    DestroyNow(target);
            }
            foreach (var target in _componentDestroyBatch)
            {
                if (!target.Owner.IsDestroyed)
                    DestroyNow(target);
            }
            _destroyBatch.Clear();
            _componentDestroyBatch.Clear();
        }
    }

    /// <summary>
    /// Destroys the switched-off root object <paramref name="target"/> and its tree now rather than at the
    /// end of the frame, for an owner that replaces objects and may do so many times in one frame: each
    /// discarded tree would otherwise be held until then. Switched off, none of its hooks is running.
    /// Destroying an object already gone does nothing.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="target"/> is of another scene.</exception>
    /// <exception cref="InvalidOperationException"><paramref name="target"/> has a parent or is active.</exception>
    public void DestroyInactiveRootNow(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed)
            return;
        if (!ReferenceEquals(target.Scene, this))
            throw new ArgumentException($"'{target.Name}' is not in this scene.", nameof(target));
        if (target.Parent is not null || target.ActiveSelf)
            throw new InvalidOperationException($"Only a switched-off root object can be destroyed at once; '{target.Name}' is not one.");
        DestroyNow(target);
        Scheduler.DropDestroyedFromFirstFrameQueue();
    }

    /// <summary>Destroys everything left in the scene; it cannot be used afterwards.</summary>
    internal void Unload()
    {
        ProcessPendingDestroys();
        var roots = RentObjects();
        roots.AddRange(_roots);
        foreach (var root in roots)
            DestroyNow(root);
        ReturnObjects(roots);
        IsUnloaded = true;
    }

    /// <summary>Takes the kept roots out of this scene, letting go of their registrations here.</summary>
    internal List<SceneObject> TakeKeptRoots()
    {
        // Destroys asked for this frame happen here first, so a component leaving with a kept root
        // is never torn down by a scene it has already left.
        ProcessPendingDestroys();
        var kept = new List<SceneObject>();
        foreach (var root in _roots)
        {
            if (root.IsKeptAcrossLoads && !root.IsDestroyPending)
                kept.Add(root);
        }
        var subtree = RentObjects();
        foreach (var root in kept)
        {
            RemoveRoot(root);
            root.CollectSubtree(subtree);
        }
        foreach (var node in subtree)
        {
            foreach (var component in node.ComponentList)
                component.LeaveScene();
        }
        ReturnObjects(subtree);
        return kept;
    }

    /// <summary>Adopts a root kept from the previous scene, with its tree, routines and registrations.</summary>
    internal void AdoptKeptRoot(SceneObject root)
    {
        var subtree = RentObjects();
        root.CollectSubtree(subtree);
        foreach (var node in subtree)
            node.Scene = this;
        AddRoot(root);
        foreach (var node in subtree)
        {
            foreach (var component in node.ComponentList)
                component.JoinScene();
        }
        ReturnObjects(subtree);
    }

    private void DestroyNow(SceneObject root)
    {
        var objects = RentObjects();
        root.CollectSubtree(objects);
        var components = RentComponents();
        foreach (var node in objects)
            components.AddRange(node.ComponentList);

        foreach (var component in components)
        {
            if (component.IsActiveAndEnabled)
                component.Disable();
        }
        // From here the objects count as destroyed, so no hook can re-activate them.
        foreach (var node in objects)
            node.MarkDestroyed();
        foreach (var component in components)
            component.BeginDestroy();
        foreach (var component in components)
            component.FinishDestroy();
        foreach (var component in components)
            component.Unregister();
        root.Detach();

        ReturnComponents(components);
        ReturnObjects(objects);
    }

    private static void DestroyNow(Component component)
    {
        if (component.IsActiveAndEnabled)
            component.Disable();
        component.BeginDestroy();
        component.FinishDestroy();
        component.Unregister();
        component.Owner.RemoveComponent(component);
    }
}
