/*
 * Tests how TriggerContactTracker turns the pairs found in each physics step into enter and exit
 * calls. A step takes the current pairs, a check for colliders that still exist, and the exit and
 * enter handlers; Remove ends the contacts of one collider at once. The tests write the calls to a
 * log and compare its order, above all when a handler removes colliders while calls are still
 * being sent.
 */
using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Tests.Physics;

public class TriggerContactTrackerTests
{
    private readonly TriggerContactTracker _tracker = new();
    /// <summary>
    /// Passed to the tracker as a live check, so a handler that changes this set affects the rest
    /// of the same step.
    /// </summary>
    private readonly HashSet<int> _present = [1, 2, 3];
    private readonly List<string> _log = [];

    [Fact]
    public void ContactEntersOnceStaysQuietAndExitsOnce()
    {
        Step((1, 2));
        Step((1, 2));
        Step((1, 2));
        Step();
        Step();
        Assert.Equal(["enter 1-2", "exit 1-2"], _log);
    }

    [Fact]
    public void RemovedColliderExitsEveryContactItHad()
    {
        Step((1, 2), (2, 3), (1, 3));
        _log.Clear();
        _present.Remove(2);
        _tracker.Remove(2, p => _log.Add($"exit {p.A}-{p.B}"));
        Step((1, 3));
        Assert.Equal(["exit 1-2", "exit 2-3"], _log);
        Assert.Equal(1, _tracker.Count);
    }

    [Fact]
    public void ColliderRemovedByAnEarlierHandlerGetsNoEnterAfterwards()
    {
        // Entering 1-2 removes collider 3, whose contact 1-3 was found in the same step.
        _tracker.Step(Pairs((1, 2), (1, 3)), _present.Contains, p => _log.Add($"exit {p.A}-{p.B}"), p =>
        {
            _log.Add($"enter {p.A}-{p.B}");
            if (p == new ContactPair(1, 2))
            {
                _present.Remove(3);
                _tracker.Remove(3, q => _log.Add($"exit {q.A}-{q.B}"));
            }
        });
        // Contact 1-3 never entered, so neither the removal nor this empty step may log an exit
        // for it.
        Step();
        Assert.Equal(["enter 1-2", "exit 1-2"], _log);
    }

    [Fact]
    public void ContactRemovedByAHandlerBeforeItsExitIsNotExitedTwice()
    {
        Step((1, 2), (1, 3));
        _log.Clear();
        _tracker.Step([], _present.Contains, p =>
        {
            _log.Add($"exit {p.A}-{p.B}");
            // The step still has 1-3 to exit when this nested removal sends that exit, so the step
            // must then leave it out.
            _tracker.Remove(3, q => _log.Add($"exit {q.A}-{q.B}"));
        }, _ => _log.Add("enter"));
        Assert.Equal(["exit 1-2", "exit 1-3"], _log);
    }

    [Fact]
    public void RemovalInsideARemovalsExitSendsEveryExitOnceAndLeavesLaterRemovalsWhole()
    {
        _present.Add(4);
        Step((1, 2), (1, 3), (2, 3), (3, 4));
        _log.Clear();
        // Collider 1's exit from 2 removes collider 3, which also touched 1.
        _tracker.Remove(1, p =>
        {
            _log.Add($"exit {p.A}-{p.B}");
            if (p == new ContactPair(1, 2))
                _tracker.Remove(3, q => _log.Add($"exit {q.A}-{q.B}"));
        });
        Assert.Equal(["exit 1-2", "exit 1-3", "exit 2-3", "exit 3-4"], _log);

        // With all contacts gone, a fresh contact and removal show that the nested removal left
        // nothing behind to be sent again or lost.
        _log.Clear();
        Step((2, 4));
        _tracker.Remove(4, p => _log.Add($"exit {p.A}-{p.B}"));
        Assert.Equal(["enter 2-4", "exit 2-4"], _log);
        Assert.Equal(0, _tracker.Count);
    }

    [Fact]
    public void ReaddedColliderStillOverlappingEntersAgain()
    {
        Step((1, 2));
        _tracker.Remove(2, p => _log.Add($"exit {p.A}-{p.B}"));
        // Removing 2 forgot the contact, and 2 is still in the present set, so the same pair
        // counts as new.
        Step((1, 2));
        Assert.Equal(["enter 1-2", "exit 1-2", "enter 1-2"], _log);
    }

    [Fact]
    public void StartingAStepFromAContactHandlerIsRefused()
    {
        // The inner step throws inside the enter handler, and the exception travels out through
        // the outer step.
        Assert.Throws<InvalidOperationException>(() =>
            _tracker.Step(Pairs((1, 2)), _present.Contains, _ => { }, _ => _tracker.Step([], _present.Contains, _ => { }, _ => { })));
    }

    private void Step(params (int A, int B)[] pairs) =>
        _tracker.Step(Pairs(pairs), _present.Contains, p => _log.Add($"exit {p.A}-{p.B}"), p => _log.Add($"enter {p.A}-{p.B}"));

    private static List<ContactPair> Pairs(params (int A, int B)[] pairs) => pairs.Select(p => new ContactPair(p.A, p.B)).ToList();
}
