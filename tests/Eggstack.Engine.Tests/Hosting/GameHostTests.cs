/*
 * Checks a host's scene loading, frame ticking, lifecycle requests and service lookup. Tests that
 * need a scene in place start from TestScene, which exposes the host and its scene, while those
 * that need a host with nothing loaded create a HeadlessHost directly. Every test disposes what it
 * creates, so no host state passes from one to another.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Hosting;

public class GameHostTests
{
    [Fact]
    public void ABackgroundLoadHoldsAtItsActivationPointUntilAllowed()
    {
        using var fixture = new TestScene();
        fixture.Host.RegisterScene(1, scene => scene.CreateObject("Level"));
        var loading = fixture.Scene;
        var progress = new List<float>();
        int completed = 0;

        var load = fixture.Host.Services.Scenes.LoadAsync(1);
        load.AllowActivation = false;
        load.Completed += _ => completed++;
        // One progress sample is taken per frame, and twenty frames leave room to reach the
        // activation point and wait there.
        for (int i = 0; i < 20; i++)
        {
            fixture.Host.RunFrames(1);
            progress.Add(load.Progress);
        }

        // Comparing the samples with their sorted copy shows that progress never falls; equal
        // neighbours are allowed, as a waiting load needs.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(progress[0] > 0f);
        Assert.Equal(SceneLoadOperation.ActivationPoint, progress[^1]);
        Assert.False(load.IsDone);
        Assert.Same(loading, fixture.Host.ActiveScene);

        load.AllowActivation = true;
        // One frame after permission must finish the load, unload the old scene and raise
        // Completed once.
        fixture.Host.RunFrames(1);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completed);
        Assert.True(loading.IsUnloaded);
        Assert.Equal(1, fixture.Host.ActiveScene!.BuildIndex);
        Assert.Equal("Level", fixture.Host.ActiveScene.Roots[0].Name);
    }

    [Fact]
    public void LoadingAnUnregisteredSceneOrTwoAtOnceThrows()
    {
        using var fixture = new TestScene();
        var scenes = fixture.Host.Services.Scenes;
        scenes.Register(1, _ => { });

        var missing = Assert.Throws<ArgumentOutOfRangeException>(() => scenes.LoadAsync(7));
        // This load must be accepted, which shows that the refused request above left no load
        // pending.
        scenes.LoadAsync(1);
        Assert.Throws<InvalidOperationException>(() => scenes.LoadAsync(1));

        Assert.Contains("7", missing.Message);
    }

    [Fact]
    public void TickingWithoutASceneThrows()
    {
        using var host = new HeadlessHost();

        Assert.Throws<InvalidOperationException>(() => host.Tick(0.016f, default));
    }

    [Fact]
    public void TheGameReachesQuitAndScreenSleepThroughItsLifecycle()
    {
        using var fixture = new TestScene();
        var lifecycle = fixture.Host.Services.Lifecycle;

        lifecycle.KeepScreenOn = true;
        lifecycle.RequestQuit();

        Assert.True(fixture.Host.KeepScreenOn);
        Assert.True(fixture.Host.QuitRequested);
    }

    [Fact]
    public void AMissingServiceIsNamedWhenAskedFor()
    {
        using var host = new HeadlessHost();

        // The host is not registered among its own services, so asking for its type must fail.
        var error = Assert.Throws<InvalidOperationException>(() => host.Services.Get<HeadlessHost>());

        Assert.Contains(nameof(HeadlessHost), error.Message);
    }
}
