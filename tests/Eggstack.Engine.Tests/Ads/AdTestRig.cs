using Eggstack.Engine.Ads;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Tests.Ads;

/// <summary>A simulated network on a manual clock, with fill rolls the test scripts.</summary>
internal sealed class AdTestRig : IDisposable
{
    public static readonly TimeSpan DeliveryTimeout = TimeSpan.FromSeconds(10);

    private readonly Queue<float> _rolls = new();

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
        Network = new AdNetwork(Config, Clock, NextRoll);
    }

    public AdNetworkConfig Config { get; }

    public ManualWallClock Clock { get; } = new(new DateTime(2024, 5, 1, 12, 0, 0));

    public AdNetwork Network { get; }

    /// <summary>The next fill rolls, in order; once used up every roll is 0 (a fill).</summary>
    public void ScriptRolls(params float[] rolls)
    {
        lock (_rolls)
        {
            foreach (float roll in rolls)
                _rolls.Enqueue(roll);
        }
    }

    public void Advance(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Network.Pump();
    }

    public void Deliver() => Assert.True(Network.WaitForIdle(DeliveryTimeout), "ad callbacks were not delivered in time");

    /// <summary>An initialised network's video of <paramref name="unitId"/>, loaded and delivered.</summary>
    public (RewardedVideo Video, AdEventRecorder Events) LoadedVideo(string unitId = "unit-a")
    {
        Network.Initialize();
        RewardedVideo video = Network.CreateRewardedVideo(unitId);
        var events = new AdEventRecorder(video);
        video.Load(Network.CreateRequest());
        Advance(Config.LoadDelaySeconds);
        Deliver();
        Assert.True(video.IsLoaded, "the video should have loaded");
        events.Clear();
        return (video, events);
    }

    public void Dispose() => Network.Dispose();

    private float NextRoll()
    {
        lock (_rolls)
            return _rolls.Count > 0 ? _rolls.Dequeue() : 0f;
    }
}
