/*
 * Tests the registry that finds a scene's services by type. A RegisteredService can be found from
 * the moment it is added, before its creation runs, and leaves the registry after its destroy
 * hook, after a failed template build or when it moves to another scene. With several of one type,
 * the one added last answers. Find gives null when there is none, whereas Get throws.
 */
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Scene;

public class SceneRegistryTests
{
    public static TheoryData<string, Action<SceneGraph>> ServicePlacements => new()
    {
        { "on a later root", scene => scene.CreateObject("Service").AddComponent<RegisteredService>() },
        {
            "on an inactive object, never created",
            scene =>
            {
                var sleeping = scene.CreateObject("Sleeping");
                sleeping.SetActive(false);
                // The object is already off when the service is added, so the service's creation
                // does not run in this test, yet the client must find it.
                sleeping.AddComponent<RegisteredService>();
            }
        },
        {
            "deep in a template's clone",
            scene => scene.Instantiate(new SceneTemplate("Tree", root => root.CreateChild("Branch").AddComponent<RegisteredService>()))
        },
    };

    [Theory]
    [MemberData(nameof(ServicePlacements))]
    public void AServiceIsFoundFromACreationHookThatRunsBeforeItIsCreated(string because, Action<SceneGraph> addService)
    {
        using var fixture = new TestScene();
        RegisteredService? seen = null;

        var scene = fixture.Load(scene =>
        {
            // The client is made before addService runs, and creations follow that order at scene
            // start, so its hook asks for a service that is not created yet.
            scene.CreateObject("Client").AddComponent<Probe>().WhenCreated = probe => seen = probe.Scene.Registry.Find<RegisteredService>();
            addService(scene);
        });

        Assert.True(seen is not null, because);
        Assert.Same(scene.Registry.Get<RegisteredService>(), seen);
    }

    [Fact]
    public void TheServiceAddedLastAnswersUntilItsDestroyHasRunThenTheEarlierOneAgain()
    {
        using var fixture = new TestScene();
        var scene = fixture.Scene;
        var first = scene.CreateObject("First").AddComponent<RegisteredService>();
        var second = scene.CreateObject("Second").AddComponent<RegisteredService>();
        RegisteredService? seenWhileDestroying = null;
        // Asks from inside the destroy hook, where the dying service must still be the one that
        // answers.
        second.WhenDestroyed = service => seenWhileDestroying = service.Scene.Registry.Find<RegisteredService>();
        Assert.Same(second, scene.Registry.Get<RegisteredService>());

        scene.Destroy(second.Owner);
        // Destroy only marks the object until the frame ends, so second still answers here and
        // first takes over after RunFrames.
        Assert.Same(second, scene.Registry.Get<RegisteredService>());
        fixture.Host.RunFrames(1);

        Assert.Same(second, seenWhileDestroying);
        Assert.Same(first, scene.Registry.Get<RegisteredService>());
        scene.Destroy(first.Owner);
        fixture.Host.RunFrames(1);
        Assert.Null(scene.Registry.Find<RegisteredService>());
        var error = Assert.Throws<InvalidOperationException>(() => scene.Registry.Get<RegisteredService>());
        Assert.Contains(nameof(RegisteredService), error.Message);
    }

    [Fact]
    public void AServiceOfATemplateWhoseBuildFailsIsNotLeftInTheRegistry()
    {
        using var fixture = new TestScene();
        var broken = new SceneTemplate("Broken", root =>
        {
            root.CreateChild("Branch").AddComponent<RegisteredService>();
            // Fails after the service was attached, so its registration has to be undone; a count
            // of 0 shows that nothing remains.
            throw new InvalidOperationException("half built");
        });

        Assert.Throws<InvalidOperationException>(() => fixture.Scene.Instantiate(broken));

        Assert.Equal(0, fixture.Scene.Registry.Count);
    }

    [Fact]
    public void AServiceKeptAcrossALoadMovesToTheNextScenesRegistry()
    {
        using var fixture = new TestScene();
        var old = fixture.Scene;
        var keeper = old.CreateObject("Keeper");
        var kept = keeper.AddComponent<RegisteredService>();
        // Added after the kept service, so it is the one that answers in the old scene. The load
        // must drop it and let the kept one answer.
        old.CreateObject("Left").AddComponent<RegisteredService>();
        old.KeepAcrossLoads(keeper);
        RegisteredService? seenDuringBuild = null;

        var next = fixture.Load(scene => seenDuringBuild = scene.Registry.Find<RegisteredService>());

        Assert.Same(kept, seenDuringBuild);
        Assert.Same(kept, next.Registry.Get<RegisteredService>());
        // One entry here and none in the old registry: the kept service has moved and is not
        // listed in both.
        Assert.Equal(1, next.Registry.Count);
        Assert.Equal(0, old.Registry.Count);
    }
}
