using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Support;

/// <summary>
/// Writes the physics, input and visibility notices its object hears to <see cref="Log"/> as
/// "{object} {notice} {other object}", and runs an optional action on a trigger enter so a test
/// can change the scene from inside the dispatch.
/// </summary>
public sealed class NoticeRecorder : Component
{
    public List<string> Log = [];
    public Action<Collider2D>? WhenTriggerEntered;
    public List<TapInfo> Taps = [];

    protected override void OnTriggerEntered(Collider2D other)
    {
        Log.Add($"{Owner.Name} entered {other.Owner.Name}");
        WhenTriggerEntered?.Invoke(other);
    }

    protected override void OnTriggerExited(Collider2D other) => Log.Add($"{Owner.Name} exited {other.Owner.Name}");

    protected override void OnTapped(TapInfo tap)
    {
        Taps.Add(tap);
        Log.Add($"{Owner.Name} tapped");
    }

    protected override void OnCameIntoView() => Log.Add($"{Owner.Name} visible");

    protected override void OnLeftView() => Log.Add($"{Owner.Name} invisible");
}
