/*
 * Checks how AdManager takes its configuration and its network service when the first frame runs:
 * the configured test devices reach the network, and a host without one makes that frame throw.
 */
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Tests.Ads;

public sealed class AdManagerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StartsTheNetworkWithTheConfiguredTestDevicesSoTheirAdsAreLabelledTests(bool simulatorIsTestDevice)
    {
        // The build callback runs after AdBed has set the shipped config and before its first
        // frame, so this assignment is the one the manager starts with.
        using var bed = new AdBed(build: scene =>
            scene.FindObjectOfType<AdManager>()!.config = new AdsConfig { testDeviceIds = simulatorIsTestDevice ? [AdNetwork.SimulatedDeviceId] : [] });

        Assert.True(bed.Network.IsInitialized);
        Assert.Equal(ChildDirectedTreatment.Unspecified, bed.Network.RequestConfiguration.ChildDirected);

        bed.RequestAndLoad(AdManager.LevelUpAdId);
        bed.Show();
        Assert.Equal(simulatorIsTestDevice, bed.Network.CurrentPlayback!.Value.IsTest);
    }

    [Fact]
    public void SceneWithAnAdManagerButNoNetworkStopsNamingTheMissingService()
    {
        using var host = new HeadlessHost();
        host.LoadScene(scene => scene.CreateObject("ads").AddComponent<AdManager>());

        // Loading the scene passes; the exception comes out of the frame.
        var error = Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));
        Assert.Contains(nameof(AdNetwork), error.Message);
    }
}
