/*
 * Checks that AdvertLoadingBar swaps a button's labels for its spinner and back, by building a
 * small button scene and reading the active and enabled flags straight after each call.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Tests.Ads;

public sealed class AdvertLoadingBarTests
{
    [Fact]
    public void BarStandsInForTheButtonLabelsWhileOnAndGivesThemBackWhenOff()
    {
        using var host = new HeadlessHost();
        // Filled in by the scene callback, which has run by the time LoadScene returns.
        AdvertLoadingBar bar = null!;
        SceneObject label = null!, price = null!;
        host.LoadScene(scene =>
        {
            var button = scene.CreateObject("ad button");
            label = scene.CreateObject("label", button);
            price = scene.CreateObject("price", button);
            var spinner = scene.CreateObject("spinner", button);
            bar = spinner.AddComponent<AdvertLoadingBar>();
            bar.animator = spinner.AddComponent<Spin>();
            bar.labelsToHide = [label, price];
            // The spinner starts inactive, so turning the bar on has to activate its own object.
            spinner.SetActive(false);
        });
        host.RunFrames(1);

        bar.TurnOnLoadingBar();
        Assert.Equal((true, true, false, false), (bar.Owner.ActiveSelf, bar.animator!.IsEnabled, label.ActiveSelf, price.ActiveSelf));

        bar.TurnOffLoadingBar();
        Assert.Equal((false, false, true, true), (bar.Owner.ActiveSelf, bar.animator.IsEnabled, label.ActiveSelf, price.ActiveSelf));
    }

    /// <summary>
    /// An empty component is enough, as only its IsEnabled flag is read.
    /// </summary>
    private sealed class Spin : Component
    {
    }
}
