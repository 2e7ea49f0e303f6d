/*
 * Checks that destroying a component is deferred: Destroy only marks it, and its hooks, its
 * routines, its place on the object and its registry entry are dealt with at the end of the frame
 * or at a scene load. Tests act through a TestScene, run frames to let the destruction take
 * effect, and compare the log, whose entries read "object name.hook". Probe writes those entries,
 * while RegisteredService is a component that the scene's registry can find.
 */
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Scene;

public partial class ComponentTests
{
    [Fact]
    public void DestroyedComponentStillGetsEventsUntilEndOfFrameThenLeavesItsObjectAlone()
    {
        using var fixture = new TestScene();
        SceneObject holder = fixture.Scene.CreateObject("P");
        var probe = holder.AddComponent<Probe>();
        var service = holder.AddComponent<RegisteredService>();
        probe.StartRoutine(Routines.Forever());
        fixture.Host.RunFrames(1);
        fixture.Log.Clear();
        // Destroying itself in the middle of a frame must leave the state at Started, since the
        // rest of that frame still belongs to it.
        probe.WhenFrame = p =>
        {
            p.Scene.Destroy(p);
            Assert.Equal(ComponentState.Started, p.State);
        };

        // The first frame finishes the probe off, and the second shows that nothing more is logged
        // for it.
        fixture.Host.RunFrames(2);

        // Physics steps are filtered out so the comparison covers just the frame and teardown
        // hooks.
        var lifecycle = fixture.Log.Entries.Where(e => !e.EndsWith("PhysicsStep", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["P.Frame", "P.AfterFrame", "P.Disabled", "P.Destroyed"], lifecycle);
        Assert.Equal(ComponentState.Destroyed, probe.State);
        Assert.Equal(0, probe.RunningRoutineCount);
        Assert.Equal([service], holder.Components);
        Assert.False(holder.IsDestroyed);
        Assert.Same(service, fixture.Scene.Registry.Find<RegisteredService>());
    }

    [Fact]
    public void DestroyedServiceIsFoundUntilEndOfFrameThenLeavesTheRegistry()
    {
        using var fixture = new TestScene();
        var older = fixture.Scene.CreateObject("Old").AddComponent<RegisteredService>();
        var newer = fixture.Scene.CreateObject("New").AddComponent<RegisteredService>();
        RegisteredService? foundInOwnHook = null;
        // Looks itself up from inside its own destroyed hook, which runs before the registry lets
        // go of it.
        newer.WhenDestroyed = s => foundInOwnHook = s.Scene.Registry.Find<RegisteredService>();

        fixture.Scene.Destroy(newer);
        Assert.Same(newer, fixture.Scene.Registry.Find<RegisteredService>());
        fixture.Host.RunFrames(1);

        Assert.Same(newer, foundInOwnHook);
        // With two services registered the newer one was found; once it is gone the older one
        // answers again.
        Assert.Same(older, fixture.Scene.Registry.Find<RegisteredService>());
        Assert.Empty(newer.Owner.Components);
    }

    public static TheoryData<string, Action<SceneGraph, Probe>> DestroyCases => new()
    {
        // how the probe is destroyed; each way disables it once and runs its destroyed hook once
        { "twice", (scene, p) => { scene.Destroy(p); scene.Destroy(p); } },
        { "with its object", (scene, p) => { scene.Destroy(p); scene.Destroy(p.Owner); } },
        { "with its parent", (scene, p) => { scene.Destroy(p.Owner.Parent!); scene.Destroy(p); } },
        { "while disabled", (scene, p) => { p.IsEnabled = false; scene.Destroy(p); } },
        { "while inactive", (scene, p) => { p.Owner.SetActive(false); scene.Destroy(p); } },
        { "by a destroy hook", (scene, p) => scene.Destroy(p.Owner.Parent!.GetComponent<RegisteredService>()!) },
    };

    [Theory]
    [MemberData(nameof(DestroyCases))]
    public void ComponentTeardownRunsItsHooksOnce(string how, Action<SceneGraph, Probe> destroy)
    {
        // The text only labels the case in the test output.
        _ = how;
        using var fixture = new TestScene();
        SceneObject parent = fixture.Scene.CreateObject("Parent");
        var probe = parent.CreateChild("P").AddComponent<Probe>();
        // This hook also fires when the whole parent is destroyed, which asks once more for the
        // destruction of a probe that is already on its way out.
        parent.AddComponent<RegisteredService>().WhenDestroyed = s => s.Scene.Destroy(probe);
        fixture.Host.RunFrames(1);
        fixture.Log.Clear();

        destroy(fixture.Scene, probe);
        fixture.Host.RunFrames(2);

        Assert.Single(fixture.Log.Matching("P.Disabled"));
        Assert.Single(fixture.Log.Matching("P.Destroyed"));
        Assert.Equal(ComponentState.Destroyed, probe.State);
    }

    [Fact]
    public void UncreatedComponentIsDestroyedWithoutHooks()
    {
        using var fixture = new TestScene();
        SceneObject sleeping = fixture.Scene.CreateObject("P");
        // On an inactive object an added component isn't created yet, so there is no Created or
        // Enabled for the teardown to answer with Disabled or Destroyed.
        sleeping.SetActive(false);
        var probe = sleeping.AddComponent<Probe>();

        fixture.Scene.Destroy(probe);
        fixture.Host.RunFrames(1);
        // Activating afterwards would run the creation hooks if the probe were still attached.
        sleeping.SetActive(true);

        Assert.Empty(fixture.Log.Entries);
        Assert.Equal(ComponentState.Destroyed, probe.State);
        Assert.Empty(sleeping.Components);
    }

    [Fact]
    public void ComponentDestroyedJustBeforeALoadIsGoneAndItsKeptObjectMovesOnWithoutIt()
    {
        using var fixture = new TestScene();
        SceneObject kept = fixture.Scene.CreateObject("Music");
        var probe = kept.AddComponent<Probe>();
        var service = kept.AddComponent<RegisteredService>();
        fixture.Scene.KeepAcrossLoads(kept);
        fixture.Host.RunFrames(1);

        // No frame runs between this and the load, so the load itself must not carry the pending
        // service into the next scene.
        fixture.Scene.Destroy(service);
        SceneGraph next = fixture.Load(_ => { });
        fixture.Host.RunFrames(1);

        Assert.Equal(ComponentState.Destroyed, service.State);
        Assert.Equal([probe], kept.Components);
        Assert.Null(next.Registry.Find<RegisteredService>());
        // The probe moves over in its started state.
        Assert.Equal(ComponentState.Started, probe.State);
    }

    [Fact]
    public void DestroyingAComponentOfAnotherSceneThrows()
    {
        using var fixture = new TestScene();
        using var other = new TestScene();
        // Each TestScene has its own scene, and Destroy refuses a component that belongs to
        // another one, right at the call.
        var probe = other.Scene.CreateObject("P").AddComponent<Probe>();

        Assert.Throws<ArgumentException>(() => fixture.Scene.Destroy(probe));
    }
}
