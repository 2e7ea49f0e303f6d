namespace Eggstack.Engine.Scene;

/// <summary>
/// The per-scene lists the frame loop walks: one per frame hook, holding only the started
/// components whose type overrides that hook. Callbacks never change a list while it is walked:
/// components that start or are re-enabled wait in <c>_joining</c>, components that stop are
/// skipped by state, and both are applied at <see cref="ApplyPending"/>, a named point of the frame.
/// Only the lists a leaver was in are swept, so a pooled object switched off costs a pass over the
/// few components with its hooks rather than over every component of the scene.
/// </summary>
internal sealed class ComponentScheduler
{
    private readonly List<Component> _frame = [];
    private readonly List<Component> _physicsStep = [];
    private readonly List<Component> _afterFrame = [];
    private readonly List<Component> _joining = [];
    private readonly List<Component> _leavers = [];
    private List<Component> _firstFrameQueue = [];
    private List<Component> _firstFrameBatch = [];

    public void QueueFirstFrame(Component component)
    {
        if (component.IsQueuedForFirstFrame)
            return;
        component.IsQueuedForFirstFrame = true;
        _firstFrameQueue.Add(component);
    }

    public void Join(Component component)
    {
        if (component.IsScheduled)
            return;
        component.IsScheduled = true;
        _joining.Add(component);
    }

    public void NoteLeft(Component component) => _leavers.Add(component);

    /// <summary>Runs <c>OnFirstFrame</c> for components queued before this step; ones queued during it wait a frame.</summary>
    public void RunFirstFrames()
    {
        (_firstFrameQueue, _firstFrameBatch) = (_firstFrameBatch, _firstFrameQueue);
        var batch = _firstFrameBatch;
        for (int i = 0; i < batch.Count; i++)
        {
            var component = batch[i];
            component.IsQueuedForFirstFrame = false;
            if (component.State == ComponentState.Enabled)
                component.RunFirstFrame();
        }
        batch.Clear();
    }

    /// <summary>Lets go of queued components destroyed before their first frame, instead of holding them until it.</summary>
    public void DropDestroyedFromFirstFrameQueue() =>
        _firstFrameQueue.RemoveAll(static c =>
        {
            if (c.State != ComponentState.Destroyed)
                return false;
            c.IsQueuedForFirstFrame = false;
            return true;
        });

    /// <summary>Applies joins and leaves collected since the last apply.</summary>
    public void ApplyPending()
    {
        if (_leavers.Count > 0)
            ApplyLeaves();
        if (_joining.Count == 0)
            return;
        foreach (var component in _joining)
        {
            if (component.State != ComponentState.Started)
            {
                component.IsScheduled = false;
                continue;
            }
            if (component.Overrides(ComponentHooks.Frame)) _frame.Add(component);
            if (component.Overrides(ComponentHooks.PhysicsStep)) _physicsStep.Add(component);
            if (component.Overrides(ComponentHooks.AfterFrame)) _afterFrame.Add(component);
        }
        _joining.Clear();
    }

    // A leaver started again before this point stays where it was in its lists.
    private void ApplyLeaves()
    {
        ComponentHooks swept = default;
        foreach (var component in _leavers)
        {
            if (component.State == ComponentState.Started || !component.IsScheduled)
                continue;
            component.IsScheduled = false;
            swept |= component.Overrides(ComponentHooks.Frame) ? ComponentHooks.Frame : default;
            swept |= component.Overrides(ComponentHooks.PhysicsStep) ? ComponentHooks.PhysicsStep : default;
            swept |= component.Overrides(ComponentHooks.AfterFrame) ? ComponentHooks.AfterFrame : default;
        }
        _leavers.Clear();
        if ((swept & ComponentHooks.Frame) != 0) _frame.RemoveAll(static c => c.State != ComponentState.Started);
        if ((swept & ComponentHooks.PhysicsStep) != 0) _physicsStep.RemoveAll(static c => c.State != ComponentState.Started);
        if ((swept & ComponentHooks.AfterFrame) != 0) _afterFrame.RemoveAll(static c => c.State != ComponentState.Started);
    }

    public void RunFrame()
    {
        var list = _frame;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.State == ComponentState.Started)
                component.InvokeFrame();
        }
    }

    public void RunPhysicsStep()
    {
        var list = _physicsStep;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.State == ComponentState.Started)
                component.InvokePhysicsStep();
        }
    }

    public void RunAfterFrame()
    {
        var list = _afterFrame;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.State == ComponentState.Started)
                component.InvokeAfterFrame();
        }
    }
}
