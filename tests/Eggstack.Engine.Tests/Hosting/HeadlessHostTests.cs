/*
 * Checks the headless host that other tests are built on: how it counts frames, moves its clock,
 * records drawing, owns its data directory and hosts an ad network. Most tests load an empty scene
 * and then run frames, because a frame cannot tick without one. The ad tests share one unit name
 * and one load delay, and build their network on the host's own clock, so advancing that clock
 * decides when an ad answers.
 */
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    private const string AdUnit = "unit-a";
    private const double AdLoadDelaySeconds = 1.0;

    [Fact]
    public void RunUntilReturnsTheFramesRunAndFailsNamingThem()
    {
        using var host = new HeadlessHost();
        host.LoadScene(_ => { });

        int ran = host.RunUntil(() => host.FramesRun >= 3, maxFrames: 10);
        // This condition is never met, so all 7 allowed frames run; with the 3 before them,
        // FramesRun ends at 10.
        var error = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, maxFrames: 7));

        Assert.Equal(3, ran);
        Assert.Contains("7 frames", error.Message);
        Assert.Equal(10, host.FramesRun);
    }

    [Fact]
    public void RunSecondsCoversTheTimeInWholeFrames()
    {
        using var host = new HeadlessHost();
        host.LoadScene(_ => { });

        host.RunSeconds(1f);

        // One second at the default frame length is 60 frames, and rounding must not add a 61st.
        Assert.Equal(60, host.FramesRun);
    }

    [Fact]
    public void ItsOwnDataDirectoryIsRemovedOnDispose()
    {
        var host = new HeadlessHost();
        string directory = host.DataDirectory;
        File.WriteAllText(Path.Combine(directory, "probe.txt"), "x");

        host.Dispose();

        Assert.False(Directory.Exists(directory));
        // The path can still be read from the services after disposal, although the directory
        // itself is gone.
        Assert.Equal(directory, host.Services.App.DataDirectory);
    }

    [Fact]
    public void AFrameRendersIntoTheRecorderAndAdvancesOnlyTheGameClock()
    {
        using var host = new HeadlessHost();
        host.LoadScene(_ => { });
        var before = host.Clock.Now;

        // These two frames must leave the game clock where it was, since ClockFollowsFrames is not
        // set; the hour added next is the whole difference.
        host.RunFrames(2);
        host.AdvanceClock(TimeSpan.FromHours(1));

        Assert.NotEmpty(host.Graphics.Calls);
        Assert.Equal(before + TimeSpan.FromHours(1), host.Services.Clock.Now);
    }

    [Fact]
    public void WithoutDrawingAndWithTheClockFollowingFramesNothingIsDrawnAndTheClockMovesByEachClampedFrame()
    {
        using var host = new HeadlessHost { Draws = false, ClockFollowsFrames = true };
        host.LoadScene(_ => { });
        var before = host.Clock.Now;

        host.RunFrames(3, dt: 0.05f);
        // A stall is clamped to the host's longest frame, on the clock as in the game.
        host.RunFrames(1, dt: 5f);

        Assert.Empty(host.Graphics.Calls);
        Assert.False(host.ActiveScene!.Rendering.KeepsDrawList);
        // Three frames of 0.05 s make 0.15 s, and the 5 s frame adds only MaxFrameDelta. The
        // tolerance absorbs float rounding.
        Assert.Equal(0.15 + host.MaxFrameDelta, (host.Clock.Now - before).TotalSeconds, precision: 5);
    }

    [Fact]
    public void AnAttachedAdNetworkIsTheGamesAdServiceAndASecondOneIsRefused()
    {
        using var host = new HeadlessHost();
        // No using here: once attached, the network is disposed by the host. The refused one below
        // stays with the test.
        AdNetwork network = NewAdNetwork(host);
        using AdNetwork other = NewAdNetwork(host);

        host.AttachAdNetwork(network);
        var twice = Assert.Throws<InvalidOperationException>(() => host.AttachAdNetwork(other));

        Assert.Same(network, host.AdNetwork);
        Assert.Same(network, host.Services.Get<AdNetwork>());
        Assert.Contains("already attached", twice.Message);
        Assert.Throws<ArgumentNullException>(() => host.AttachAdNetwork(null!));
    }

    [Fact]
    public void AFrameSeesEveryAdAnswerRaisedBeforeItAndAnAdOnScreenIsTheApplicationsPause()
    {
        using var host = new HeadlessHost();
        var log = new EventLog();
        host.Services.Register(log);
        AdNetwork network = NewAdNetwork(host);
        host.AttachAdNetwork(network);
        RewardedVideo video = network.CreateRewardedVideo(AdUnit);
        // Set on the network's callback thread; read by the game in its frame.
        bool answered = false;
        video.Loaded += (_, _) => answered = true;
        var seenInFrames = new List<bool>();
        // The probe adds one entry per frame, so the list shows in which frame the game first saw
        // the answer.
        host.LoadScene(scene => scene.CreateObject("game").AddComponent<Probe>().WhenFrame = _ => seenInFrames.Add(Volatile.Read(ref answered)));
        network.Initialize();
        video.Load(network.CreateRequest());

        host.RunFrames(1);
        // Moving the clock by exactly the load delay makes the answer due, and the very next frame
        // must already see it. The frames therefore read false, then true three times.
        host.AdvanceClock(TimeSpan.FromSeconds(AdLoadDelaySeconds));
        host.RunFrames(1);
        video.Show();
        // The ad is on screen during this frame and closed before the next, which gives one pause
        // and one resume.
        host.RunFrames(1);
        network.CloseCurrentAd();
        host.RunFrames(1);

        Assert.Equal([false, true, true, true], seenInFrames);
        Assert.Equal(["game.Paused", "game.Resumed"], log.Entries.Where(e => e is "game.Paused" or "game.Resumed"));
    }

    [Fact]
    public void DisposingTheHostDisposesItsAdNetwork()
    {
        var host = new HeadlessHost();
        AdNetwork network = NewAdNetwork(host);
        host.AttachAdNetwork(network);

        host.Dispose();

        // A network that refuses to create a request with this exception has been disposed, so the
        // call serves as the probe.
        Assert.Throws<ObjectDisposedException>(() => network.CreateRequest());
    }

    /// <summary>
    /// Builds a network with a single unit. It runs on the host's clock, so tests control the load
    /// delay through AdvanceClock, and its random source has a fixed seed to keep runs repeatable.
    /// </summary>
    private static AdNetwork NewAdNetwork(HeadlessHost host)
    {
        var config = new AdNetworkConfig { LoadDelaySeconds = AdLoadDelaySeconds };
        config.Units[AdUnit] = new AdUnitConfig { RewardType = "bonus" };
        return new AdNetwork(config, host.Clock, new SeededRandom(1));
    }
}
