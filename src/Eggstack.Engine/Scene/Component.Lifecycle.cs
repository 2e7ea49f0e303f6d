using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Scene;

// The engine's side of a component's life: guarded state changes and the hook calls the loop makes.
public abstract partial class Component
{
    /// <summary>The hooks this component's type overrides.</summary>
    internal ComponentHooks Hooks { get; private set; }

    /// <summary>In the scheduler's frame lists, or waiting to join them.</summary>
    internal bool IsScheduled { get; set; }

    /// <summary>Asked to be destroyed alone, at the end of the frame.</summary>
    internal bool IsDestroyRequested { get; set; }

    /// <summary>Waiting in the scheduler's first-frame queue.</summary>
    internal bool IsQueuedForFirstFrame { get; set; }

    internal bool Overrides(ComponentHooks hook) => (Hooks & hook) != 0;

    /// <summary>
    /// For engine base classes (colliders, renderers, cameras) that must register with their scene
    /// whatever the game's subclass overrides: runs just before <see cref="OnEnabled"/>.
    /// </summary>
    internal virtual void OnEngineEnabled() { }

    /// <summary>The counterpart of <see cref="OnEngineEnabled"/>: runs just after <see cref="OnDisabled"/>.</summary>
    internal virtual void OnEngineDisabled() { }

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"{this} is already on an object.");
        _owner = owner;
        Hooks = ComponentTypeInfo.HooksOf(GetType());
        // Registered on adding, not on creating: a service must be found even by components created before it.
        Register();
    }

    internal void Create()
    {
        if (State != ComponentState.Added)
            throw WrongState("create");
        State = ComponentState.Created;
        if (Overrides(ComponentHooks.Created))
            OnCreated();
    }

    internal void Enable()
    {
        if (State is not (ComponentState.Created or ComponentState.Disabled))
            throw WrongState("enable");
        State = HasStarted ? ComponentState.Started : ComponentState.Enabled;
        OnEngineEnabled();
        if (Overrides(ComponentHooks.Enabled))
            OnEnabled();
        if (!IsActiveAndEnabled)
            return;
        if (HasStarted)
            Scene.Scheduler.Join(this);
        else
            Scene.Scheduler.QueueFirstFrame(this);
    }

    internal void Disable()
    {
        if (State is ComponentState.Created or ComponentState.Disabled)
        {
            State = ComponentState.Disabled;
            return;
        }
        if (!IsActiveAndEnabled)
            throw WrongState("disable");
        SetLeavingState(ComponentState.Disabled);
        if (Overrides(ComponentHooks.Disabled))
            OnDisabled();
        OnEngineDisabled();
    }

    /// <summary>Called by the scheduler's first-frame step for a component still enabled and not started.</summary>
    internal void RunFirstFrame()
    {
        if (State != ComponentState.Enabled)
            throw WrongState("start");
        HasStarted = true;
        State = ComponentState.Started;
        if (Overrides(ComponentHooks.FirstFrame))
            OnFirstFrame();
        if (State == ComponentState.Started)
            Scene.Scheduler.Join(this);
    }

    /// <summary>First half of the end-of-frame teardown; the owner has already disabled it.</summary>
    internal void BeginDestroy()
    {
        if (State is ComponentState.Destroying or ComponentState.Destroyed)
            return;
        // A disable hook of the teardown may have switched it back on.
        if (IsActiveAndEnabled)
            Disable();
        StopAllRoutines();
        KillOwnedTweens();
        State = State == ComponentState.Added ? ComponentState.Destroyed : ComponentState.Destroying;
    }

    /// <summary>Second half of the teardown: <see cref="OnDestroyed"/> for components that were created.</summary>
    internal void FinishDestroy()
    {
        if (State != ComponentState.Destroying)
            return;
        if (Overrides(ComponentHooks.Destroyed))
            OnDestroyed();
        State = ComponentState.Destroyed;
    }

    /// <summary>Leaves the scene's registry: after its whole destroy batch has run its hooks (so those hooks still find it), or when its build failed.</summary>
    internal void Unregister()
    {
        if (this is ISceneService)
            Scene.Registry.Remove(this);
    }

    /// <summary>Lets go of the old scene's registrations before the owner moves to another scene.</summary>
    internal void LeaveScene()
    {
        Unregister();
        if (IsActiveAndEnabled)
            OnEngineDisabled();
        IsScheduled = false;
        IsQueuedForFirstFrame = false;
    }

    /// <summary>Registers with the owner's new scene after a move across a scene load.</summary>
    internal void JoinScene()
    {
        Register();
        if (_routines is not null)
        {
            foreach (var routine in _routines)
                Scene.Routines.Adopt(routine);
        }
        if (!IsActiveAndEnabled)
            return;
        OnEngineEnabled();
        if (HasStarted)
            Scene.Scheduler.Join(this);
        else
            Scene.Scheduler.QueueFirstFrame(this);
    }

    internal void InvokeFrame() => OnFrame();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeAfterFrame() => OnAfterFrame();

    internal void InvokeAppPaused(bool paused) => OnAppPaused(paused);

    internal void InvokeAppQuitting() => OnAppQuitting();

    internal void InvokeTriggerEntered(Collider2D other) => OnTriggerEntered(other);

    internal void InvokeTriggerExited(Collider2D other) => OnTriggerExited(other);

    internal void InvokeTapped(TapInfo tap) => OnTapped(tap);

    internal void InvokeCameIntoView() => OnCameIntoView();

    internal void InvokeLeftView() => OnLeftView();

    private void Register()
    {
        if (this is ISceneService)
            Scene.Registry.Add(this);
    }

    private void SetLeavingState(ComponentState next)
    {
        if (State == ComponentState.Started && IsScheduled)
            Scene.Scheduler.NoteLeft(this);
        State = next;
    }

    private InvalidOperationException WrongState(string action) =>
        new($"Cannot {action} {this}: it is {State}.");
}
