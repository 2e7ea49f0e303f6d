/*
 * Turns engine callbacks into ordered log entries and gives tests a way to act from inside them.
 * Overrides call Write first, and those with a matching delegate invoke it afterwards, so an entry
 * stands ahead of anything the test's action causes. A delegate left null is skipped, and hooks
 * without a delegate only log.
 */
using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Support;

/// <summary>
/// A component that writes "{object}.{Hook}" to the host's <see cref="EventLog"/> for every hook,
/// and runs an optional action per hook so a test can change the scene from inside a callback.
/// </summary>
public sealed class Probe : Component
{
    public Action<Probe>? WhenCreated;
    public Action<Probe>? WhenEnabled;
    public Action<Probe>? WhenFirstFrame;
    public Action<Probe>? WhenFrame;
    public Action<Probe>? WhenAfterFrame;
    public Action<Probe>? WhenPhysicsStep;

    public string Label => Owner.Name;

    private void Write(string hook)
    {
        // The log is looked up on each call, so under a host with no EventLog registered the probe
        // writes nothing but its actions still run.
        if (Services.TryGet<EventLog>(out var log))
            log.Add($"{Label}.{hook}");
    }

    protected override void OnCreated()
    {
        Write("Created");
        WhenCreated?.Invoke(this);
    }

    protected override void OnEnabled()
    {
        Write("Enabled");
        WhenEnabled?.Invoke(this);
    }

    protected override void OnDisabled() => Write("Disabled");

    protected override void OnFirstFrame()
    {
        Write("FirstFrame");
        WhenFirstFrame?.Invoke(this);
    }

    protected override void OnFrame()
    {
        Write("Frame");
        WhenFrame?.Invoke(this);
    }

    protected override void OnPhysicsStep()
    {
        Write("PhysicsStep");
        WhenPhysicsStep?.Invoke(this);
    }

    protected override void OnAfterFrame()
    {
        Write("AfterFrame");
        WhenAfterFrame?.Invoke(this);
    }

    protected override void OnDestroyed() => Write("Destroyed");

    /// <summary>
    /// One hook gives two entry names, chosen by the flag: true logs Paused and false logs Resumed.
    /// </summary>
    protected override void OnAppPaused(bool paused) => Write(paused ? "Paused" : "Resumed");

    protected override void OnAppQuitting() => Write("Quitting");

    protected override void OnTriggerEntered(Collider2D other) => Write("TriggerEntered");

    protected override void OnTriggerExited(Collider2D other) => Write("TriggerExited");

    protected override void OnTapped(TapInfo tap) => Write("Tapped");
}
