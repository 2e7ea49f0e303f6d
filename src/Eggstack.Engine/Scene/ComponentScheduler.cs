namespace Eggstack.Engine.Scene;

/// <summary>
/// The per-scene lists the frame loop walks: one per frame hook, holding only the started
/// components whose type overrides that hook. Callbacks never change a list while it is walked:
/// components that start or are re-enabled wait in <c>_joining</c>, components that stop are
/// skipped by state, and both are applied at <see cref="ApplyPending"/>, a named point of the frame.
/// </summary>
internal sealed class ComponentScheduler
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _frame = [];
    private readonly List<Component> _physicsStep = [];
    private readonly List<Component> _afterFrame = [];
    private readonly List<Component> _joining = [];
    private List<Component> _firstFrameQueue = [];
    private List<Component> _firstFrameBatch = [];
    private bool _hasLeavers;

    /// <summary>Started components that receive frame hooks (after the last apply).</summary>
    public int MemberCount => _members.Count;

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

    public void NoteLeft() => _hasLeavers = true;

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
        if (_hasLeavers)
        {
            _hasLeavers = false;
            _frame.RemoveAll(static c => c.State != ComponentState.Started);
            _physicsStep.RemoveAll(static c => c.State != ComponentState.Started);
            _afterFrame.RemoveAll(static c => c.State != ComponentState.Started);
            _members.RemoveAll(static c =>
            {
                if (c.State == ComponentState.Started)
                    return false;
                c.IsScheduled = false;
                return true;
            });
        }
        if (_joining.Count == 0)
            return;
        foreach (var component in _joining)
        {
            if (component.State != ComponentState.Started)
            {
                component.IsScheduled = false;
                continue;
            }
            _members.Add(component);
            if (component.Overrides(ComponentHooks.Frame)) _frame.Add(component);
            if (component.Overrides(ComponentHooks.PhysicsStep)) _physicsStep.Add(component);
            if (component.Overrides(ComponentHooks.AfterFrame)) _afterFrame.Add(component);
        }
        _joining.Clear();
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
