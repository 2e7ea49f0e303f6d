namespace Eggstack.Engine.Scene;

// Application notices reach every created component on an active object, enabled or not,
// so a disabled saver still saves when the application pauses.
public sealed partial class SceneGraph
{
    internal void DeliverAppPaused(bool paused)
    {
        var targets = CollectListeners(ComponentHooks.AppPaused);
        foreach (var component in targets)
            component.InvokeAppPaused(paused);
        ReturnComponents(targets);
    }

    internal void DeliverAppQuitting()
    {
        var targets = CollectListeners(ComponentHooks.AppQuitting);
        foreach (var component in targets)
            component.InvokeAppQuitting();
        ReturnComponents(targets);
    }

    private List<Component> CollectListeners(ComponentHooks hook)
    {
        var active = RentObjects();
        foreach (var root in _roots)
            CollectActive(root, active);
        var targets = RentComponents();
        foreach (var node in active)
            node.SnapshotComponents(hook, requireEnabled: false, targets);
        ReturnObjects(active);
        return targets;
    }
}
