/*
 * Runs the loading scene on a headless host and follows it from its first frames, through the boot
 * settings, the version label and the progress bar, to the switch to scene 1, where a bare "farm"
 * object takes the place of the game scene.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Loading;
using Eggstack.Game.Shell.Boot;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Scene.Loading;

public sealed class LoadingSceneTests
{
    [Fact]
    public void TheStartSceneBootsShowsTheVersionAndHandsOverToTheGameScene()
    {
        using var host = new HeadlessHost();
        host.RegisterScene(1, scene => scene.CreateObject("farm"));
        host.RegisterScene(LoadingScene.BuildIndex, LoadingScene.Build);
        host.LoadScene(LoadingScene.BuildIndex);
        var screen = host.ActiveScene!.FindObjectOfType<LoadingScreen>()!;
        host.RunFrames(30);

        Assert.True(host.KeepScreenOn, "the boot settings ran");
        Assert.Equal("0.0.0-headless", host.ActiveScene.FindObjectOfType<BuildVersion>()!.GetComponent<UiLabel>()!.Text);
        Assert.NotNull(screen.loadingBar);
        // Compared with the screen's own fill, not a fixed figure, so the pace of loading does not
        // matter.
        Assert.Equal(screen.Fill, screen.loadingBar!.FillAmount);
        Assert.True(screen.Fill > 0f);

        host.RunUntil(() => host.ActiveScene!.BuildIndex == 1, maxFrames: 600);
        Assert.NotNull(host.ActiveScene!.Roots.SingleOrDefault(r => r.Name == "farm"));
    }
}
