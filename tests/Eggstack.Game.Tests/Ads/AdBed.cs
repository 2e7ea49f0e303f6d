using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Ads;

/// <summary>
/// A headless game with the simulated network attached (loads take <see cref="LoadDelay"/>, ads must
/// play <see cref="Countdown"/>), an ad manager, and one presenter with its provider.
/// </summary>
public sealed class AdBed : IDisposable
{
    /// <summary>A unit whose reward type is none of the game's.</summary>
    public const string OddUnitId = "eggstack-test-odd";

    public const string OddRewardType = "mystery_prize";

    public static readonly TimeSpan LoadDelay = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan Countdown = TimeSpan.FromSeconds(5);

    public AdBed(Action<SceneObject>? addPresenter = null, double fillRate = 1.0, Action<SceneGraph>? build = null)
    {
        Host = new HeadlessHost();
        Network = new AdNetwork(NetworkConfig(fillRate), Host.Clock, new SeededRandom(7));
        Host.AttachAdNetwork(Network);
        Scene = Host.LoadScene(scene =>
        {
            scene.CreateObject("ads").AddComponent<AdManager>().config = ShippedConfig.Ads();
            var panel = scene.CreateObject("panel");
            (addPresenter ?? (o => o.AddComponent<RecordingPresenter>()))(panel);
            panel.AddComponent<AdProvider>();
            build?.Invoke(scene);
        });
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public AdNetwork Network { get; }

    public SceneGraph Scene { get; }

    public AdProvider Provider => Scene.FindObjectOfType<AdProvider>()!;

    public RecordingPresenter Presenter => Scene.FindObjectOfType<RecordingPresenter>()!;

    /// <summary>The log lines written under the ad layer's filter.</summary>
    public IEnumerable<string> AdLog => Host.LogSink.Entries.Where(e => e.Filter == AdManager.LogFilter).Select(e => e.Message);

    public static AdNetworkConfig NetworkConfig(double fillRate = 1.0)
    {
        var config = new AdNetworkConfig
        {
            LoadDelaySeconds = LoadDelay.TotalSeconds,
            CountdownSeconds = Countdown.TotalSeconds,
            FillRate = fillRate,
        };
        foreach (AdPlacement placement in AdManager.Placements)
            config.Units[placement.UnitId] = new AdUnitConfig { RewardType = placement.RewardType };
        config.Units[OddUnitId] = new AdUnitConfig { RewardType = OddRewardType };
        return config;
    }

    /// <summary>Requests <paramref name="unitId"/> and runs the frame in which its load is handed over.</summary>
    public void RequestAndLoad(string unitId)
    {
        Provider.RequestAd(unitId);
        LetLoadsFinish();
    }

    /// <summary>Moves the clock past the load delay and runs the frame that hears the answers.</summary>
    public void LetLoadsFinish()
    {
        Host.AdvanceClock(LoadDelay);
        Host.RunFrames(1);
    }

    /// <summary>Shows the loaded ad and runs the frame that hears it open (the application pauses).</summary>
    public void Show()
    {
        Provider.ShowAd();
        Host.RunFrames(1);
    }

    /// <summary>Closes the playing ad after <paramref name="watched"/> and runs the frame that hears it.</summary>
    public void CloseAfter(TimeSpan watched)
    {
        Host.AdvanceClock(watched);
        Assert.True(Network.CloseCurrentAd(), "an ad should have been playing");
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
