/*
 * Exercises the life cycle a SceneGraph drives: instantiating templates, searching for components,
 * destroying objects at the end of a frame and carrying roots over to the next scene. The tests
 * work through a TestScene: its Host runs frames, Load switches scenes, and Log collects the hook
 * calls of Probe components in order. Many tests compare that log with an exact sequence, so both
 * a missing and an extra hook call fail them. Where set-up already logs something, the log is
 * cleared before the step under test.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Scene;

public class SceneGraphTests
{
    /// <summary>
    /// Each case holds the text for a failure, the build action of a template and the exact log
    /// expected. The template is named Pot, so a clone's root logs as Pot(Clone) while its children
    /// keep their plain names.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, string[]> InstantiateCases => new()
    {
        {
            "active clone: every creation, then every enable",
            root =>
            {
                root.AddComponent<Probe>();
                root.CreateChild("Child").AddComponent<Probe>();
            },
            ["Pot(Clone).Created", "Child.Created", "Pot(Clone).Enabled", "Child.Enabled"]
        },
        {
            "inactive clone: nothing runs",
            root =>
            {
                root.AddComponent<Probe>();
                root.SetActive(false);
            },
            []
        },
        {
            "inactive child: only the active part",
            root =>
            {
                root.AddComponent<Probe>();
                var child = root.CreateChild("Child");
                child.AddComponent<Probe>();
                // Switches off the child's branch alone, so the root's probe still gets both hooks
                // and the child's gets none.
                child.SetActive(false);
            },
            ["Pot(Clone).Created", "Pot(Clone).Enabled"]
        },
        {
            "disabled component: created but not enabled",
            root => root.AddComponent<Probe>().IsEnabled = false,
            ["Pot(Clone).Created"]
        },
    };

    [Theory]
    [MemberData(nameof(InstantiateCases))]
    public void InstantiateRunsCreationAndEnableBeforeReturning(string because, Action<SceneObject> build, string[] expected)
    {
        using var fixture = new TestScene();
        fixture.Scene.Instantiate(new SceneTemplate("Pot", build));
        // No frame has run at this point, so whatever is in the log was written inside
        // Instantiate. The message prints the log because a bare true or false would not show
        // which entry differs.
        Assert.True(expected.SequenceEqual(fixture.Log.Entries), $"{because}: got [{string.Join(", ", fixture.Log.Entries)}]");
    }

    [Fact]
    public void InactiveClonesComponentsAreCreatedWhenFirstActivated()
    {
        using var fixture = new TestScene();
        var clone = fixture.Scene.Instantiate(new SceneTemplate("Pot", root =>
        {
            root.AddComponent<Probe>();
            root.SetActive(false);
        }));
        var probe = clone.GetComponent<Probe>()!;
        // Added is the state of a component that is attached but whose creation has not run, here
        // because the clone was switched off during its build.
        Assert.Equal(ComponentState.Added, probe.State);

        // The first activation runs Created and then Enabled. Going off and on again adds Disabled
        // and Enabled, but no second Created.
        clone.SetActive(true);
        clone.SetActive(false);
        clone.SetActive(true);

        Assert.Equal(
            ["Pot(Clone).Created", "Pot(Clone).Enabled", "Pot(Clone).Disabled", "Pot(Clone).Enabled"],
            fixture.Log.Entries);
    }

    [Fact]
    public void CloneIsNamedPlacedAndParentedBeforeItsCreationRuns()
    {
        using var fixture = new TestScene();
        var parent = fixture.Scene.CreateObject("Lines");
        parent.CreateChild("First");
        parent.CreateChild("Second");
        // Puts the parent away from the origin to tell world from local placement: the clone is
        // asked for at x = 12 and must be seen there, whereas 12 taken as a local value would give
        // 22.
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        (string Name, SceneObject? Parent, int Index, Vector3 Position)? seen = null;

        // Records what the creation hook itself sees. Checking the clone after Instantiate returns
        // could not tell whether its name, parent and position were set too late.
        var clone = fixture.Scene.Instantiate(
            new SceneTemplate("Line", root => root.AddComponent<Probe>().WhenCreated = p =>
                seen = (p.Owner.Name, p.Owner.Parent, p.Owner.SiblingIndex, p.Transform.Position)),
            new Vector3(12f, 3f, 0f), 0f, parent);

        // Index 2 because First and Second already hold 0 and 1.
        Assert.Equal(("Line(Clone)", parent, 2, new Vector3(12f, 3f, 0f)), seen);
        Assert.Same(clone, parent.Children[2]);
    }

    [Fact]
    public void TemplatesNestAndInnerClonesWaitForTheOuterClone()
    {
        using var fixture = new TestScene();
        var inner = new SceneTemplate("Ball", root => root.AddComponent<Probe>());
        var outer = new SceneTemplate("Line", root =>
        {
            root.Scene.Instantiate(inner, root);
            // Runs while the outer template is still building. The inner Instantiate has returned,
            // yet its clone's hooks must wait until the outer build is over.
            Assert.Empty(fixture.Log.Entries);
        });

        var clone = fixture.Scene.Instantiate(outer);

        Assert.Equal("Ball(Clone)", clone.Children[0].Name);
        Assert.Equal(["Ball(Clone).Created", "Ball(Clone).Enabled"], fixture.Log.Entries);
    }

    [Fact]
    public void FindObjectsOfTypeIncludesInactiveAndUncreatedComponentsByDefault()
    {
        using var fixture = new TestScene();
        var scene = fixture.Scene;
        var active = scene.CreateObject("Active");
        active.AddComponent<Probe>();
        var hidden = scene.Instantiate(new SceneTemplate("Hidden", root =>
        {
            root.AddComponent<Probe>();
            root.SetActive(false);
        }));
        var underHidden = hidden.CreateChild("UnderHidden");
        // This object's own switch is on, but its parent is off. It must be missing from the
        // active-only search, so that search has to go by the whole chain of parents.
        underHidden.AddComponent<Probe>();

        var all = scene.FindObjectsOfType<Probe>();
        var activeOnly = scene.FindObjectsOfType<Probe>(includeInactive: false);

        Assert.Equal(["Active", "Hidden(Clone)", "UnderHidden"], all.Select(p => p.Owner.Name));
        Assert.Contains(all, p => p.State == ComponentState.Added);
        Assert.Equal(["Active"], activeOnly.Select(p => p.Owner.Name));
        // Searching by the base type gives the three probes and nothing else, so an object's
        // Transform does not count as a Component.
        Assert.Equal(3, scene.FindObjectsOfType<Component>().Count);
        Assert.Same(all[0], scene.FindObjectOfType<Probe>());
        Assert.Null(scene.FindObjectOfType<Silent>());
    }

    [Fact]
    public void FindObjectsOfTypeAcceptsInterfaces()
    {
        using var fixture = new TestScene();
        fixture.Scene.CreateObject("Saver").AddComponent<SavingProbe>();
        fixture.Scene.CreateObject("Other").AddComponent<Silent>();

        // Two components exist and one match is expected, so the search has to test against the
        // interface and not just return every component.
        var savers = fixture.Scene.FindObjectsOfType<ISaveMarker>();

        Assert.Single(savers);
    }

    [Fact]
    public void DestroyedObjectStillGetsEventsUntilEndOfFrame()
    {
        using var fixture = new TestScene();
        var doomed = fixture.Scene.CreateObject("Doomed");
        var child = doomed.CreateChild("Child");
        // The child gets its probe before the parent does, and the expected log has its frame
        // hooks first as well. Disabling and destroying go the other way, from the parent down.
        child.AddComponent<Probe>();
        var probe = doomed.AddComponent<Probe>();
        // Gets the first frame over with, so the frame examined below holds the regular hooks
        // alone.
        fixture.Host.RunFrames(1);
        // Destroys its own object twice from inside the frame hook. The object is then pending but
        // not destroyed, still gets AfterFrame, and logs Disabled and Destroyed once despite the
        // second call.
        probe.WhenFrame = p =>
        {
            p.Scene.Destroy(p.Owner);
            p.Scene.Destroy(p.Owner);
            Assert.True(p.Owner.IsDestroyPending);
            Assert.False(p.Owner.IsDestroyed);
        };
        fixture.Log.Clear();

        fixture.Host.RunFrames(1);

        // PhysicsStep entries are left out, so the result does not depend on how many physics
        // steps fall into the frame. Both Disabled entries come before the first Destroyed.
        Assert.Equal(
            ["Child.Frame", "Doomed.Frame", "Child.AfterFrame", "Doomed.AfterFrame",
             "Doomed.Disabled", "Child.Disabled", "Doomed.Destroyed", "Child.Destroyed"],
            fixture.Log.Entries.Where(e => !e.EndsWith("PhysicsStep", StringComparison.Ordinal)));
        Assert.True(doomed.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(doomed, fixture.Scene.Roots);
        Assert.Equal(ComponentState.Destroyed, probe.State);

        // Destroying an object that is already gone must be accepted and must leave nothing for
        // the next frame to run.
        fixture.Scene.Destroy(doomed);
        fixture.Log.Clear();
        fixture.Host.RunFrames(1);
        Assert.Empty(fixture.Log.Entries);
    }

    [Fact]
    public void UncreatedComponentsOfADestroyedObjectGetNoDestroyedHook()
    {
        using var fixture = new TestScene();
        var clone = fixture.Scene.Instantiate(new SceneTemplate("Idle", root =>
        {
            root.AddComponent<Probe>();
            root.SetActive(false);
        }));

        fixture.Scene.Destroy(clone);
        fixture.Host.RunFrames(1);

        Assert.Empty(fixture.Log.Entries);
        // The state ends at Destroyed even though no hook ran, and the destroyed object still
        // hands out its component.
        Assert.Equal(ComponentState.Destroyed, clone.GetComponent<Probe>()!.State);
    }

    [Fact]
    public void KeptObjectMovesToTheNextSceneWithItsRoutinesAndOthersAreDestroyed()
    {
        using var fixture = new TestScene();
        var kept = fixture.Scene.CreateObject("Music");
        var keeper = kept.AddComponent<Probe>();
        var left = fixture.Scene.CreateObject("Left");
        left.AddComponent<Probe>();
        fixture.Scene.KeepAcrossLoads(kept);
        int ticks = 0;
        keeper.StartRoutine(Counting());
        // Two frames here and two after the load make the four ticks checked below. A routine
        // dropped by the load would stop at two.
        fixture.Host.RunFrames(2);
        fixture.Log.Clear();

        // The build action already finds the kept root in the new scene, so the move happens
        // before the new scene gets its own objects.
        var next = fixture.Load(scene => Assert.Contains(kept, scene.Roots));
        fixture.Host.RunFrames(2);

        Assert.Same(next, kept.Scene);
        Assert.True(left.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Contains("Left.Destroyed", fixture.Log.Entries);
        Assert.DoesNotContain("Music.Destroyed", fixture.Log.Entries);
        // Moving is not a new start: creation must not run again, and Frame goes on with one call
        // in each of the two frames.
        Assert.DoesNotContain("Music.Created", fixture.Log.Entries);
        Assert.Equal(2, fixture.Log.Matching("Music.Frame").Count);
        Assert.Equal(4, ticks);

        IEnumerator<Engine.Time.Wait> Counting()
        {
            while (true)
            {
                ticks++;
                yield return Engine.Time.Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void OnlyRootsCanBeKeptAcrossLoads()
    {
        using var fixture = new TestScene();
        var child = fixture.Scene.CreateObject("Root").CreateChild("Child");

        var error = Assert.Throws<InvalidOperationException>(() => fixture.Scene.KeepAcrossLoads(child));

        Assert.Contains("'Child'", error.Message);
    }

    [Fact]
    public void SceneStartRunsEveryCreationBeforeAnyEnable()
    {
        using var fixture = new TestScene();
        fixture.Load(scene =>
        {
            scene.CreateObject("A").AddComponent<Probe>();
            scene.Instantiate(new SceneTemplate("B", root => root.AddComponent<Probe>()));
            scene.CreateObject("C").AddComponent<Probe>();
            // Nothing may run while a scene is being built, not even for the clone, although
            // Instantiate in a running scene calls the hooks before it returns.
            Assert.Empty(fixture.Log.Entries);
        });

        Assert.Equal(
            ["A.Created", "B(Clone).Created", "C.Created", "A.Enabled", "B(Clone).Enabled", "C.Enabled"],
            fixture.Log.Entries);
    }

    [Fact]
    public void InstantiatingInsideAFrameHookIsSafeAndTheCloneStartsNextFrame()
    {
        using var fixture = new TestScene();
        var spawner = fixture.Scene.CreateObject("Spawner").AddComponent<Probe>();
        var ball = new SceneTemplate("Ball", root => root.AddComponent<Probe>());
        fixture.Host.RunFrames(1);
        spawner.WhenFrame = p =>
        {
            p.Scene.Instantiate(ball);
            // Removes the hook after one use; otherwise the second frame would spawn another clone
            // and add its entries to the log.
            p.WhenFrame = null;
        };
        fixture.Log.Clear();

        // The first frame gives the clone Created and Enabled alone, and the second gives it
        // FirstFrame, Frame and AfterFrame. Had it joined the frame it was made in, Frame or
        // AfterFrame would appear twice.
        fixture.Host.RunFrames(2);

        Assert.Equal(
            ["Ball(Clone).Created", "Ball(Clone).Enabled", "Ball(Clone).FirstFrame", "Ball(Clone).Frame", "Ball(Clone).AfterFrame"],
            fixture.Log.Matching("Ball(Clone)").Where(e => !e.EndsWith("PhysicsStep", StringComparison.Ordinal)));
    }
}
