using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Scene;

// Notices raised on every component of an object by physics, input and rendering. Each takes a
// snapshot of the components first, so a hook that adds a component cannot disturb the walk.
public sealed partial class SceneObject
{
    /// <summary>Raises OnTriggerEntered on every created component (enabled or not).</summary>
    internal void RaiseTriggerEntered(Collider2D other)
    {
        var targets = Scene.RentComponents();
        SnapshotComponents(ComponentHooks.TriggerEntered, requireEnabled: false, targets);
        foreach (var component in targets)
            component.InvokeTriggerEntered(other);
        Scene.ReturnComponents(targets);
    }

    /// <summary>Raises OnTriggerExited on every created component (enabled or not).</summary>
    internal void RaiseTriggerExited(Collider2D other)
    {
        var targets = Scene.RentComponents();
        SnapshotComponents(ComponentHooks.TriggerExited, requireEnabled: false, targets);
        foreach (var component in targets)
            component.InvokeTriggerExited(other);
        Scene.ReturnComponents(targets);
    }

    /// <summary>Raises OnTapped on every active and enabled component.</summary>
    internal void RaiseTapped(TapInfo tap)
    {
        var targets = Scene.RentComponents();
        SnapshotComponents(ComponentHooks.Tapped, requireEnabled: true, targets);
        foreach (var component in targets)
            component.InvokeTapped(tap);
        Scene.ReturnComponents(targets);
    }

    /// <summary>Raises OnCameIntoView on every created component (enabled or not).</summary>
    internal void RaiseCameIntoView()
    {
        var targets = Scene.RentComponents();
        SnapshotComponents(ComponentHooks.CameIntoView, requireEnabled: false, targets);
        foreach (var component in targets)
            component.InvokeCameIntoView();
        Scene.ReturnComponents(targets);
    }

    /// <summary>Raises OnLeftView on every created component (enabled or not).</summary>
    internal void RaiseLeftView()
    {
        var targets = Scene.RentComponents();
        SnapshotComponents(ComponentHooks.LeftView, requireEnabled: false, targets);
        foreach (var component in targets)
            component.InvokeLeftView();
        Scene.ReturnComponents(targets);
    }

    /// <summary>Adds the components overriding <paramref name="hook"/> that may hear a notice now.</summary>
    internal void SnapshotComponents(ComponentHooks hook, bool requireEnabled, List<Component> into)
    {
        foreach (var component in _components)
        {
            if (!component.Overrides(hook))
                continue;
            bool hears = requireEnabled
                ? component.IsActiveAndEnabled
                : component.State is ComponentState.Created or ComponentState.Enabled or ComponentState.Started or ComponentState.Disabled;
            if (hears)
                into.Add(component);
        }
    }
}
