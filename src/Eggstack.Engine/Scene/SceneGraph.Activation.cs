namespace Eggstack.Engine.Scene;

// Creating, enabling and disabling components as objects become active or inactive in the
// hierarchy. Every pass first copies what it will visit, so hooks may change the tree freely.
public sealed partial class SceneGraph
{
    private readonly Stack<List<Component>> _componentScratch = new();
    private readonly Stack<List<SceneObject>> _objectScratch = new();
    private int _buildDepth;

    /// <summary>While a scene is being built, components wait in <see cref="ComponentState.Added"/>.</summary>
    internal bool IsCreationSuspended => _buildDepth > 0;

    /// <summary>Holds creation back until <see cref="EndBuild"/>, so every creation of a scene's start sees the whole scene.</summary>
    internal void BeginBuild() => _buildDepth++;

    /// <summary>Creates every waiting component of the active objects, then enables them: all creations run before any enable.</summary>
    internal void EndBuild()
    {
        if (_buildDepth == 0)
            throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--_buildDepth > 0)
            return;
        var active = RentObjects();
        foreach (var root in _roots)
            CollectActive(root, active);
        ActivateObjects(active);
        ReturnObjects(active);
    }

    /// <summary>Brings components in line with <paramref name="changedRoot"/>'s new place or active flag.</summary>
    internal void RefreshActivation(SceneObject changedRoot)
    {
        var changed = RentObjects();
        changedRoot.UpdateActiveInHierarchy(changed);
        if (changed.Count > 0)
        {
            if (changedRoot.ActiveInHierarchy)
                ActivateObjects(changed);
            else
                DeactivateObjects(changed);
        }
        ReturnObjects(changed);
    }

    internal List<Component> RentComponents() => _componentScratch.Count > 0 ? _componentScratch.Pop() : [];

    internal void ReturnComponents(List<Component> list)
    {
        list.Clear();
        _componentScratch.Push(list);
    }

    internal List<SceneObject> RentObjects() => _objectScratch.Count > 0 ? _objectScratch.Pop() : [];

    internal void ReturnObjects(List<SceneObject> list)
    {
        list.Clear();
        _objectScratch.Push(list);
    }

    private void ActivateObjects(List<SceneObject> objects)
    {
        var components = RentComponents();
        if (!IsCreationSuspended)
        {
            foreach (var target in objects)
            {
                foreach (var component in target.ComponentList)
                {
                    if (component.State == ComponentState.Added)
                        components.Add(component);
                }
            }
            foreach (var component in components)
            {
                if (component.State == ComponentState.Added && component.Owner.ActiveInHierarchy)
                    component.Create();
            }
            components.Clear();
        }

        foreach (var target in objects)
            components.AddRange(target.ComponentList);
        foreach (var component in components)
        {
            if (component.IsEnabled
                && component.Owner.ActiveInHierarchy
                && component.State is ComponentState.Created or ComponentState.Disabled)
                component.Enable();
        }
        ReturnComponents(components);
    }

    private void DeactivateObjects(List<SceneObject> objects)
    {
        var components = RentComponents();
        foreach (var target in objects)
            components.AddRange(target.ComponentList);
        foreach (var component in components)
        {
            if (component.IsActiveAndEnabled && !component.Owner.ActiveInHierarchy)
                component.Disable();
        }
        foreach (var component in components)
        {
            if (!component.Owner.ActiveInHierarchy)
            {
                component.StopAllRoutines();
                component.KillOwnedTweens();
            }
        }
        ReturnComponents(components);
    }

    private static void CollectActive(SceneObject node, List<SceneObject> into)
    {
        if (!node.ActiveInHierarchy)
            return;
        into.Add(node);
        foreach (var child in node.Children)
            CollectActive(child, into);
    }
}
