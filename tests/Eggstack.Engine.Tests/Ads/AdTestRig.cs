using Eggstack.Engine.Ads;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Tests.Ads;

/// <summary>A simulated network on a manual clock, with fill rolls the test scripts.</summary>
internal sealed class AdTestRig : IDisposable
{
    public static readonly TimeSpan DeliveryTimeout = TimeSpan.FromSeconds(10);

    public AdTestRig(double fillRate = 1.0, double loadDelaySeconds = 1.5, double countdownSeconds = 5.0, params string[] unitIds)
    {
        Config = new AdNetworkConfig
        {
            LoadDelaySeconds = loadDelaySeconds,
            FillRate = fillRate,
            CountdownSeconds = countdownSeconds,
        };
        foreach (string unitId in unitIds.Length > 0 ? unitIds : ["unit-a", "unit-b"])
            Config.Units[unitId] = new AdUnitConfig { RewardType = "reward_" + unitId, RewardAmount = 3 };
        Network = new AdNetwork(Config, Clock, Rolls);
    }

    public AdNetworkConfig Config { get; }

    public ManualWallClock Clock { get; } = new(new DateTime(2024, 5, 1, 12, 0, 0));

    public AdNetwork Network { get; }

    /// <summary>The network's fill rolls; once the scripted ones are used up every roll is 0 (a fill).</summary>
    public ScriptedRandom Rolls { get; } = new();

    public void ScriptRolls(params float[] rolls) => Rolls.Script(rolls);

    public void Advance(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Network.Pump();
    }

    public void Deliver() => Assert.True(Network.WaitForIdle(DeliveryTimeout), "ad callbacks were not delivered in time");

    /// <summary>An initialised network's video of <paramref name="unitId"/>, recorded from the start, its load just asked for.</summary>
    public (RewardedVideo Video, AdEventRecorder Events) LoadingVideo(string unitId = "unit-a")
    {
        Network.Initialize();
        RewardedVideo video = Network.CreateRewardedVideo(unitId);
        var events = new AdEventRecorder(video);
        video.Load(Network.CreateRequest());
        return (video, events);
    }

    /// <summary>An initialised network's video of <paramref name="unitId"/>, loaded and delivered.</summary>
    public (RewardedVideo Video, AdEventRecorder Events) LoadedVideo(string unitId = "unit-a")
    {
        (RewardedVideo video, AdEventRecorder events) = LoadingVideo(unitId);
        Advance(Config.LoadDelaySeconds);
        Deliver();
        Assert.True(video.IsLoaded, "the video should have loaded");
        events.Clear();
        return (video, events);
    }

    public void Dispose() => Network.Dispose();
}
