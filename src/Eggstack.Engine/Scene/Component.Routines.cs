using Eggstack.Engine.Time;

namespace Eggstack.Engine.Scene;

// Timed routines belong to the component that starts them and end with it or its object.
public abstract partial class Component
{
    private List<RoutineHandle>? _routines;

    /// <summary>Routines this component started that are still running.</summary>
    public int RunningRoutineCount => _routines?.Count ?? 0;

    /// <summary>
    /// Starts <paramref name="routine"/>. Its body first runs at the next routine step of the frame
    /// loop (never inside the call or step that started it) and then resumes after each wait it
    /// yields. It stops when the owner is deactivated or destroyed, or this component is destroyed;
    /// disabling this component does not stop it. Throws, naming the state, on a component that is not created or whose object is inactive.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (State is ComponentState.Added or ComponentState.Destroying or ComponentState.Destroyed)
            throw new InvalidOperationException($"Cannot start a routine on {this}: it is {State}.");
        if (!Owner.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on {this}: its object is inactive (the component is {State}).");
        var handle = Scene.Routines.Start(this, routine);
        (_routines ??= []).Add(handle);
        return handle;
    }

    /// <summary>Stops <paramref name="handle"/> if it is running; null and stopped handles are ignored.</summary>
    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is null)
            return;
        if (!ReferenceEquals(handle.Owner, this))
            throw new ArgumentException($"{this} cannot stop a routine of {handle.Owner}.", nameof(handle));
        handle.Stop();
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null)
            return;
        while (_routines.Count > 0)
            _routines[^1].Stop();
    }

    internal void ForgetRoutine(RoutineHandle handle) => _routines?.Remove(handle);
}
