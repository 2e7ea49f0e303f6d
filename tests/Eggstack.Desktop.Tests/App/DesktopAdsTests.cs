/*
 * Covers ads in the desktop program from two sides. One test plays a rewarded video on a headless
 * host and follows the pointer and the pause notices before, during and after it. The other starts
 * a copy of the program with a damaged ads file and reads its exit code and error output. The
 * first moves the clock by hand and pumps callbacks explicitly, so each step must be delivered
 * before its effect is read.
 */
using System.Numerics;
using Eggstack.Desktop.App;
using Eggstack.Desktop.Tests.Support;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Game.Ads;

namespace Eggstack.Desktop.Tests.App;

public sealed class DesktopAdsTests : IDisposable
{
    private const string Unit = "unit-a";
    private static readonly TimeSpan CallbackTimeout = TimeSpan.FromSeconds(10);
    private static readonly PointerSnapshot Pressed = new(new Vector2(500f, 900f), true, 2f);

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The random folder name keeps test cases from sharing a copy; only the bad-file cases create
    /// it, hence the existence check on disposal.
    /// </summary>
    private readonly string _programCopy = Path.Combine(Path.GetTempPath(), "eggstack-desktop-ads", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_programCopy))
            Directory.Delete(_programCopy, recursive: true);
    }

    [Fact]
    public void AnAdOnScreenPausesTheGameAndKeepsThePointerFromItUntilTheAdCloses()
    {
        _host.LoadScene(scene => scene.CreateObject("Recorder").AddComponent<AppNoticeRecorder>());
        var recorder = _host.ActiveScene!.FindObjectOfType<AppNoticeRecorder>()!;
        var config = new AdsConfig
        {
            loadDelaySeconds = 1.5,
            fillRate = 1.0,
            countdownSeconds = 5.0,
            units = { [Unit] = new AdUnitSettings { rewardType = "coins", rewardAmount = 1 } },
        };
        using var ads = new DesktopAds(config, _host, _host.Clock, seed: 1);
        AdNetwork network = _host.Services.Get<AdNetwork>();
        RewardedVideo video = network.CreateRewardedVideo(Unit);
        network.Initialize();
        video.Load(network.CreateRequest());
        // The load delay passes on the host's clock, so the 1.5 seconds cost no real waiting, and
        // a fill rate of 1 leaves no chance of an unfilled request.
        _host.AdvanceClock(TimeSpan.FromSeconds(config.loadDelaySeconds));
        Deliver(ads, network);
        // Taken with the ad loaded but not shown, to prove that loading alone leaves the pointer
        // with the game.
        PointerSnapshot beforeAd = ads.TakeTaps(Pressed);

        video.Show();
        Deliver(ads, network);
        _host.RunFrames(1);
        PointerSnapshot held = ads.TakeTaps(Pressed);
        ads.Draw(_host.Graphics);
        // A release on the card, away from the close control, is the overlay's too: the ad plays on.
        ads.TakeTaps(Pressed with { IsDown = false });
        bool showingAfterRelease = ads.IsShowing;
        // Copied now, because the recorder goes on to add "resumed" once the ad closes.
        string[] noticesDuringAd = [.. recorder.Notices];

        network.CloseCurrentAd();
        Deliver(ads, network);
        _host.RunFrames(1);

        Assert.Equal(Pressed, beforeAd);
        // The game still sees where the pointer is, but the press and the third value are cleared.
        Assert.Equal(new PointerSnapshot(Pressed.Position, false, 0f), held);
        Assert.True(showingAfterRelease);
        Assert.Equal(["paused"], noticesDuringAd);
        Assert.Equal(["paused", "resumed"], recorder.Notices);
        Assert.False(ads.IsShowing);
        Assert.Equal(Pressed, ads.TakeTaps(Pressed));
    }

    /// <summary>
    /// Each case swaps one piece of the shipped text: 1.5 lies above the allowed 1, and the empty
    /// replacement removes the field altogether.
    /// </summary>
    [Theory]
    [InlineData("\"fillRate\": 1.0", "\"fillRate\": 1.5", "ads.json: fillRate must be between 0 and 1")]
    [InlineData("\"countdownSeconds\": 5.0", "\"countdownSeconds\": -1", "ads.json: countdownSeconds")]
    [InlineData("\"rewardType\": \"boost_fever\"", "\"rewardType\": \"\"", "ads.json: units[\"eggstack-rewarded-fever-boost\"].rewardType")]
    [InlineData("\"fillRate\": 1.0,", "", "ads.json: fillRate is missing")]
    public void ABadAdsFileStopsTheStartNamingTheFileAndTheField(string shipped, string broken, string reason)
    {
        string program = DesktopProgram.CopyProgramTo(_programCopy);
        string adsFile = Path.Combine(_programCopy, "assets", "config", "ads.json");
        string text = File.ReadAllText(adsFile);
        // If the shipped wording changed, the replacement would alter nothing and the program
        // would start on a good file; this fails first and shows why.
        Assert.Contains(shipped, text);
        File.WriteAllText(adsFile, text.Replace(shipped, broken, StringComparison.Ordinal));

        var outcome = DesktopProgram.RunCopyWithoutWindow(program, "--data-dir", Path.Combine(_programCopy, "data"));

        Assert.True(outcome.ExitCode == 1, outcome.ToString());
        Assert.StartsWith("eggstack: " + reason, outcome.StandardError);
        Assert.False(Directory.Exists(Path.Combine(_programCopy, "data")), "The start went on past the bad file.");
    }

    /// <summary>
    /// Pumps the callbacks, then waits up to ten seconds for the network to go idle, so a stuck
    /// callback fails the test instead of hanging it.
    /// </summary>
    private static void Deliver(DesktopAds ads, AdNetwork network)
    {
        ads.Pump();
        Assert.True(network.WaitForIdle(CallbackTimeout), "the ad network's callbacks were not delivered in time");
    }
}
