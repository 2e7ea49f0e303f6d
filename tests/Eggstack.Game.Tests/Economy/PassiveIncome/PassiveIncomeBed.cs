using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Ads;
using Income = Eggstack.Game.Economy.PassiveIncome;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Economy.PassiveIncome;

/// <summary>
/// The farm, an empty stack of lines (so the rate is 0.2 coins a second), the player object with offline
/// income, and the ad layer over the simulated network, on a data directory that outlives each host.
/// </summary>
public sealed class PassiveIncomeBed : IDisposable
{
    public static readonly DateTime FirstStart = new(2025, 9, 3, 18, 30, 0, DateTimeKind.Local);

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-income-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;

    public PassiveIncomeBed() => Start(FirstStart);

    public HeadlessHost Host => _host!;

    public SceneGraph Scene { get; private set; } = null!;

    public Income Income => Scene.FindObjectOfType<Income>()!;

    public OfferRecorder Offers => Scene.FindObjectOfType<OfferRecorder>()!;

    public FarmCurrency Purse => Scene.FindObjectOfType<FarmController>()!.FarmCurrency;

    public AdProvider Provider => Scene.FindObjectOfType<AdProvider>()!;

    public void Start(DateTime at)
    {
        _host?.Dispose();
        _host = new HeadlessHost(start: at, dataDirectory: _dataDirectory);
        Host.AttachAdNetwork(new AdNetwork(AdBed.NetworkConfig(), Host.Clock, new SeededRandom(3)));
        Scene = Host.LoadScene(scene =>
        {
            scene.CreateObject("save system").AddComponent<SaveSystem>();
            scene.CreateObject("farm").AddComponent<FarmController>().config = ShippedConfig.Farm();
            scene.CreateObject("lines").AddComponent<ProductionLinesManager>();
            scene.CreateObject("ads").AddComponent<AdManager>();
            var player = scene.CreateObject("player");
            player.AddComponent<PlayerManager>();
            player.AddComponent<Income>();
            player.AddComponent<OfferRecorder>();
            player.AddComponent<RecordingPresenter>();
            player.AddComponent<AdProvider>();
        });
        Host.RunFrames(1);
    }

    /// <summary>Pauses (the player record is saved), stays away for <paramref name="away"/>, and resumes.</summary>
    public void LeaveAndReturn(TimeSpan away)
    {
        Host.Pause();
        Host.AdvanceClock(away);
        Host.Resume();
    }

    /// <summary>Quits, stays away for <paramref name="away"/>, and starts the game again.</summary>
    public void Restart(TimeSpan away)
    {
        Host.Quit();
        Start(Host.Clock.Now + away);
    }

    /// <summary>Watches a passive-income ad for <paramref name="watching"/> by the wall clock and closes it.</summary>
    public void WatchAd(TimeSpan watching)
    {
        Provider.RequestAd(AdManager.PassiveIncomeAdId);
        Host.AdvanceClock(AdBed.LoadDelay);
        Host.RunFrames(1);
        Provider.ShowAd();
        Host.RunFrames(1);
        Assert.True(Host.IsPaused, "the ad should have paused the game");
        Host.AdvanceClock(watching);
        Host.AdNetwork!.CloseCurrentAd();
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        _host?.Dispose();
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }
}
