/*
 * Checks destroying a switched-off root inside the call itself instead of at the end of the frame.
 * The first two tests look at the results: destroyed hooks run at once, a queued first frame is
 * dropped, and the scene keeps no reference to the tree. The theory takes its targets from Refused
 * and expects an exception that leaves the target undestroyed. Each test builds its own TestScene,
 * whose Log receives the probes' hook calls.
 */
using System.Runtime.CompilerServices;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Scene;

/// <summary>A switched-off root destroyed at once, for owners that replace objects several times in a frame.</summary>
public class SceneGraphDestroyNowTests
{
    [Fact]
    public void ASwitchedOffRootIsGoneAtOnceAndItsQueuedFirstFrameNeverRuns()
    {
        using var fixture = new TestScene();
        // Made and switched off within one frame, as a replaced object is: its first frame is still queued.
        SceneObject replaced = fixture.Scene.CreateObject("Replaced");
        replaced.AddComponent<Probe>();
        replaced.CreateChild("Child").AddComponent<Probe>();
        replaced.SetActive(false);
        // Drops the set-up entries, so the list compared below holds just what the destroy call
        // logs, parent before child.
        fixture.Log.Clear();

        fixture.Scene.DestroyInactiveRootNow(replaced);

        Assert.True(replaced.IsDestroyed);
        Assert.DoesNotContain(replaced, fixture.Scene.Roots);
        Assert.Equal(["Replaced.Destroyed", "Child.Destroyed"], fixture.Log.Entries);

        // A repeated call must not throw. The log is cleared after it, so the empty check covers
        // the following frame, where a first frame still queued for either probe would show.
        fixture.Scene.DestroyInactiveRootNow(replaced);
        fixture.Log.Clear();
        fixture.Host.RunFrames(1);
        Assert.Empty(fixture.Log.Entries);
    }

    [Fact]
    public void NothingOfTheSceneHoldsOnToTheDestroyedTree()
    {
        using var fixture = new TestScene();

        WeakReference replaced = MakeAndDestroyAtOnce(fixture.Scene);
        // A weak reference does not keep the probe alive, so it dies here unless something
        // reachable from the fixture still holds it.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(replaced.IsAlive, "The destroyed object's component is still held before the frame's end.");
    }

    public static TheoryData<string, Func<TestScene, TestScene, SceneObject>, Type> Refused => new()
    {
        { "an active root", (fixture, _) => fixture.Scene.CreateObject("Active"), typeof(InvalidOperationException) },
        {
            "a switched-off child",
            (fixture, _) =>
            {
                SceneObject child = fixture.Scene.CreateObject("Parent").CreateChild("Child");
                child.SetActive(false);
                return child;
            },
            typeof(InvalidOperationException)
        },
        {
            "an object of another scene",
            (_, other) =>
            {
                SceneObject stranger = other.Scene.CreateObject("Stranger");
                // Switched off and a root, so just its scene is wrong; hence ArgumentException
                // instead of InvalidOperationException.
                stranger.SetActive(false);
                return stranger;
            },
            typeof(ArgumentException)
        },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnythingButASwitchedOffRootOfTheSceneIsRefusedAndKept(string name, Func<TestScene, TestScene, SceneObject> make, Type refusal)
    {
        using var fixture = new TestScene();
        using var other = new TestScene();
        SceneObject target = make(fixture, other);

        Assert.Throws(refusal, () => fixture.Scene.DestroyInactiveRootNow(target));
        Assert.False(target.IsDestroyed, name);
    }

    // Apart, so no local of the test keeps the tree alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MakeAndDestroyAtOnce(SceneGraph scene)
    {
        SceneObject replaced = scene.CreateObject("Replaced");
        var probe = replaced.AddComponent<Probe>();
        replaced.SetActive(false);
        scene.DestroyInactiveRootNow(replaced);
        // Tracks the probe, not the object, so a list that holds on to the bare component is
        // caught too.
        return new WeakReference(probe);
    }
}
