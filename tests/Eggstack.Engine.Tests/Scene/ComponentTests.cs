/*
 * Checks the component lifecycle: the order of the creation, enabling and frame hooks, what
 * disabling and deactivating do to them, which calls are refused in which state, and how
 * overridden hooks are detected. Probe components log each hook as "object name.hook" into the
 * fixture's log, and tests run a set number of frames and compare the entries. Other parts of this
 * class cover destruction and tweens with the same helpers.
 */
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Tests.Scene;

public partial class ComponentTests
{
    [Fact]
    public void FirstFrameRunsAfterEveryCreationAndBeforeTheFirstFrame()
    {
        using var fixture = new TestScene();
        // Both objects are made within one load, so their hooks run in phases: all Created, then
        // all Enabled, and FirstFrame for both before either gets a Frame.
        fixture.Load(scene =>
        {
            scene.CreateObject("A").AddComponent<Probe>();
            scene.CreateObject("B").AddComponent<Probe>();
        });

        fixture.Host.RunFrames(2);

        var lifecycle = fixture.Log.Entries.Where(e => !e.EndsWith("PhysicsStep", StringComparison.Ordinal)).ToArray();
        Assert.Equal(
            ["A.Created", "B.Created", "A.Enabled", "B.Enabled", "A.FirstFrame", "B.FirstFrame",
             "A.Frame", "B.Frame", "A.AfterFrame", "B.AfterFrame", "A.Frame", "B.Frame", "A.AfterFrame", "B.AfterFrame"],
            lifecycle);
    }

    [Fact]
    public void DisablingStopsFrameHooksAndReenablingResumesThemWithoutASecondFirstFrame()
    {
        using var fixture = new TestScene();
        var probe = fixture.Scene.CreateObject("P").AddComponent<Probe>();
        fixture.Host.RunFrames(1);

        probe.IsEnabled = false;
        // These two frames must add nothing to the log between P.Disabled and the second
        // P.Enabled.
        fixture.Host.RunFrames(2);
        probe.IsEnabled = true;
        fixture.Host.RunFrames(1);

        var lifecycle = fixture.Log.Entries.Where(e => !e.EndsWith("PhysicsStep", StringComparison.Ordinal)).ToArray();
        Assert.Equal(
            ["P.Created", "P.Enabled", "P.FirstFrame", "P.Frame", "P.AfterFrame", "P.Disabled", "P.Enabled", "P.Frame", "P.AfterFrame"],
            lifecycle);
        Assert.Equal(ComponentState.Started, probe.State);
    }

    // Frames run between switching B off and on again, and the frame hooks' order after.
    [Theory]
    [InlineData(0, "A.Frame B.Frame C.Frame")]
    [InlineData(1, "A.Frame C.Frame B.Frame")]
    public void AComponentSwitchedBackOnBeforeItsLeaveIsAppliedKeepsItsPlace(int framesOff, string order)
    {
        using var fixture = new TestScene();
        var probes = new[] { "A", "B", "C" }.Select(name => fixture.Scene.CreateObject(name).AddComponent<Probe>()).ToArray();
        fixture.Host.RunFrames(1);

        probes[1].IsEnabled = false;
        // With 0 frames B's leave has not been applied yet, so it keeps its place between A and C.
        // After one frame it has left the order and joins again at the end.
        fixture.Host.RunFrames(framesOff);
        probes[1].IsEnabled = true;
        int before = fixture.Log.Entries.Count;
        fixture.Host.RunFrames(1);

        // The dot in ".Frame" keeps out FirstFrame and AfterFrame, and skipping the earlier
        // entries leaves just the last frame.
        Assert.Equal(order, string.Join(" ", fixture.Log.Entries.Skip(before).Where(e => e.EndsWith(".Frame", StringComparison.Ordinal))));
    }

    [Fact]
    public void ComponentDisabledBeforeItsFirstFrameGetsItWhenEnabledAgain()
    {
        using var fixture = new TestScene();
        var probe = fixture.Scene.CreateObject("P").AddComponent<Probe>();
        // Disabled before a frame has run, so its first-frame hook stays owed until it is enabled
        // again.
        probe.IsEnabled = false;
        fixture.Host.RunFrames(1);
        Assert.False(probe.HasStarted);

        probe.IsEnabled = true;
        fixture.Host.RunFrames(1);

        Assert.True(probe.HasStarted);
        Assert.Single(fixture.Log.Matching("P.FirstFrame"));
    }

    [Fact]
    public void DeactivatingTheObjectDisablesEveryComponentBelowIt()
    {
        using var fixture = new TestScene();
        var root = fixture.Scene.CreateObject("Root");
        var top = root.AddComponent<Probe>();
        var below = root.CreateChild("Child").AddComponent<Probe>();
        fixture.Host.RunFrames(1);
        fixture.Log.Clear();

        root.SetActive(false);

        // The hooks run inside SetActive, parent before child, without waiting for a frame.
        Assert.Equal(["Root.Disabled", "Child.Disabled"], fixture.Log.Entries);
        Assert.False(top.IsActiveAndEnabled);
        Assert.False(below.IsActiveAndEnabled);
        // The child's own switches stay on; only the state derived from its parent changes, so the
        // child can come back with the root.
        Assert.True(below.IsEnabled);
        Assert.False(below.Owner.ActiveInHierarchy);
        Assert.True(below.Owner.ActiveSelf);
    }

    /// <summary>
    /// The probe arrives on an inactive object, never created, which is the Added state. The other
    /// cases activate it first so that it is created, then deactivate or destroy it.
    /// ProcessPendingDestroys applies the destruction without running a frame.
    /// </summary>
    public static TheoryData<string, Action<Probe>> WrongStateCalls => new()
    {
        { "Added", p => p.StartRoutine(Routines.Forever()) },
        { "inactive", p => { p.Owner.SetActive(true); p.Owner.SetActive(false); p.StartRoutine(Routines.Forever()); } },
        { "Destroyed", p => { p.Owner.SetActive(true); p.Scene.Destroy(p.Owner); p.Scene.ProcessPendingDestroys(); p.StartRoutine(Routines.Forever()); } },
    };

    [Theory]
    [MemberData(nameof(WrongStateCalls))]
    public void CallsFromTheWrongStateThrowNamingTheState(string state, Action<Probe> call)
    {
        using var fixture = new TestScene();
        var clone = fixture.Scene.Instantiate(new SceneTemplate("Idle", root =>
        {
            root.AddComponent<Probe>();
            // Switched off while the template is being built, so the clone's probe isn't created
            // on arrival.
            root.SetActive(false);
        }));

        var error = Assert.Throws<InvalidOperationException>(() => call(clone.GetComponent<Probe>()!));

        Assert.Contains(state, error.Message);
    }

    [Fact]
    public void AddingAComponentToADestroyedObjectThrows()
    {
        using var fixture = new TestScene();
        var gone = fixture.Scene.CreateObject("Gone");
        fixture.Scene.Destroy(gone);
        // The object counts as destroyed only once the frame has ended.
        fixture.Host.RunFrames(1);

        var error = Assert.Throws<InvalidOperationException>(() => gone.AddComponent<Silent>());

        Assert.Contains("destroyed", error.Message);
    }

    /// <summary>
    /// The result lists the hooks a type overrides, including those overridden by a base class:
    /// FrameAndPausedInherited declares only the pause hook but gets Frame from FrameOnly.
    /// </summary>
    [Theory]
    [InlineData(typeof(Silent), "None")]
    [InlineData(typeof(FrameOnly), "Frame")]
    [InlineData(typeof(FrameAndPausedInherited), "Frame, AppPaused")]
    public void OnlyOverriddenHooksAreDetected(Type type, string expected)
    {
        Assert.Equal(expected, ComponentTypeInfo.HooksOf(type).ToString());
    }

    public class FrameOnly : Component
    {
        /// <summary>
        /// Empty on purpose: it is the override that counts, not what the body does.
        /// </summary>
        protected override void OnFrame() { }
    }

    public sealed class FrameAndPausedInherited : FrameOnly
    {
        protected override void OnAppPaused(bool paused) { }
    }
}
