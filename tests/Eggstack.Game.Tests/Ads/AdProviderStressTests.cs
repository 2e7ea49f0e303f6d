/*
 * Puts the provider's callbacks under real threads while the main thread runs frames, and counts
 * rewards to show that none is lost or paid twice. The first test calls the Handle methods
 * directly from several workers. The second lets a player thread move the clock, pump the network
 * and close ads while the main thread shows them. Both run frames until their threads have ended,
 * then run further frames to collect late reports before counting. Exceptions on the threads are
 * kept and asserted on the main thread.
 */
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Tests.Ads;

public sealed class AdProviderStressTests
{
    /// <summary>
    /// 8 threads with 2000 rewards each make 16000 in total. Expected uses these constants too, but
    /// has the provider count written in as 3.
    /// </summary>
    private const int Threads = 8;
    private const int RewardsPerThread = 2000;

    [Fact]
    public void CallbacksFromManyThreadsWhileFramesRunLoseNoRewardAndPayNoneTwice()
    {
        using var bed = new AdBed(build: scene =>
        {
            for (int i = 0; i < 3; i++)
            {
                var panel = scene.CreateObject("panel " + i);
                panel.AddComponent<RecordingPresenter>();
                panel.AddComponent<AdProvider>();
            }
        });
        // The trailing space in "panel " leaves out the bed's own object, named "panel", which
        // also has a provider.
        AdProvider[] providers = [.. bed.Scene.FindObjectsOfType<AdProvider>().Where(p => p.Owner.Name.StartsWith("panel ", StringComparison.Ordinal))];
        Assert.Equal(3, providers.Length);
        foreach (AdProvider provider in providers)
            provider.RequestAd(AdManager.FeverBoostAdId);

        var failures = new List<Exception>();
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            try
            {
                // Seeding with the thread number repeats each thread's choice of callbacks from
                // run to run; only the interleaving varies.
                var random = new Random(t);
                for (int i = 0; i < RewardsPerThread; i++)
                {
                    AdProvider provider = providers[(t + i) % providers.Length];
                    provider.HandleUserEarnedReward(new AdReward(AdRewardTypes.BoostFever, 1));
                    // The other callbacks land in between, in no particular order.
                    switch (random.Next(4))
                    {
                        // A draw of 3 matches no case, so some rewards arrive with no other
                        // callback after them.
                        case 0: provider.HandleAdLoaded(); break;
                        case 1: provider.HandleAdOpening(); break;
                        case 2: provider.HandleAdClosed(); break;
                    }
                    if (i % 50 == 0)
                        Thread.Yield();
                }
            }
            catch (Exception e)
            {
                // An exception that escaped a thread would end the test process, so it is stored
                // here and reported after the join.
                lock (failures) failures.Add(e);
            }
        })).ToList();

        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive))
            bed.Host.RunFrames(1);
        workers.ForEach(w => w.Join());
        // Workers may report after the last frame of the loop began; this frame hands those
        // reports over.
        bed.Host.RunFrames(1);

        Assert.Empty(failures);
        int[] paid = [.. providers.Select(p => p.GetComponent<RecordingPresenter>()!.Rewards)];
        Assert.Equal(Threads * RewardsPerThread, paid.Sum());
        // A right total could hide rewards paid to the wrong provider. Thread 0 gives 667, 667 and
        // 666 rewards to providers 0, 1 and 2; over the eight threads the shares are 5333, 5334
        // and 5333.
        for (int p = 0; p < providers.Length; p++)
            Assert.Equal(Expected(p), paid[p]);

        // Nothing is left over, and a reward after the storm is paid exactly once, in the next frame.
        RecordingPresenter[] presenters = [.. providers.Select(p => p.GetComponent<RecordingPresenter>()!)];
        foreach (RecordingPresenter presenter in presenters)
            presenter.Clear();
        bed.Host.RunFrames(1);
        Assert.All(presenters, presenter => Assert.Empty(presenter.Journal));
        providers[0].HandleUserEarnedReward(new AdReward(AdRewardTypes.BoostFever, 1));
        // The first frame pays the reward and the second would reveal a double payment. Clear
        // empties the journal but not the Rewards count, so the expected value includes the storm.
        bed.Host.RunFrames(2);
        Assert.Equal(Expected(0) + 1, presenters[0].Rewards);
    }

    [Fact]
    public void RealNetworkAnsweringFromItsOwnThreadsWhileFramesRunPaysEveryWatchedAdOnce()
    {
        const int watched = 30;
        using var host = new HeadlessHost();
        using var network = new AdNetwork(AdBed.NetworkConfig(), host.Clock, new SeededRandom(11));
        host.Services.Register(network);
        // The network is registered as a plain service here, so the test itself connects its
        // presentation events to the host's pause state.
        network.PresentationStarted += (_, _) => host.NotifyPaused(true);
        network.PresentationEnded += (_, _) => host.NotifyPaused(false);
        string[] units = [AdManager.FeverBoostAdId, AdManager.ProfitBoostAdId, AdManager.DistractionAdId];
        host.LoadScene(scene =>
        {
            scene.CreateObject("ads").AddComponent<AdManager>();
            foreach (string unit in units)
            {
                // The object is named after its unit: the name is passed to RequestAd below and to
                // RewardOf at the end.
                var panel = scene.CreateObject(unit);
                panel.AddComponent<RecordingPresenter>();
                panel.AddComponent<AdProvider>();
            }
        });
        host.RunFrames(1);
        AdProvider[] providers = [.. host.ActiveScene!.FindObjectsOfType<AdProvider>()];
        foreach (AdProvider provider in providers)
            provider.RequestAd(provider.Owner.Name);

        // The player's side runs apart from the frames: the clock moves, the network is pumped, and each
        // ad is closed as soon as its reward is earned, so answers land at any point of a frame.
        int earned = 0;
        Exception? failure = null;
        var player = new Thread(() =>
        {
            try
            {
                // Bounds the loop in real time, so a lost answer ends in a failed count instead of
                // a test that hangs.
                var deadline = DateTime.UtcNow.AddSeconds(30);
                while (Volatile.Read(ref earned) < watched && DateTime.UtcNow < deadline)
                {
                    // In quarter-second steps a load takes four rounds and a countdown twenty.
                    host.Clock.Advance(TimeSpan.FromSeconds(0.25));
                    network.Pump();
                    if (network.CurrentPlayback is { IsRewardReady: true } && network.CloseCurrentAd())
                        Interlocked.Increment(ref earned);
                    Thread.Yield();
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });

        player.Start();
        while (player.IsAlive)
        {
            foreach (AdProvider provider in providers)
            {
                // The three providers share one network, which plays one ad at a time, so a show
                // waits until nothing is playing.
                if (provider.IsLoaded && network.CurrentPlayback is null)
                    provider.ShowAd();
            }
            host.RunFrames(1);
        }
        player.Join();
        // Answers may still be under way on the network's threads; they must land before the last
        // frames hand them over.
        Assert.True(network.WaitForIdle(TimeSpan.FromSeconds(10)));
        host.RunFrames(2);

        Assert.Null(failure);
        Assert.Equal(watched, earned);
        Assert.Equal(watched, providers.Sum(p => p.GetComponent<RecordingPresenter>()!.Rewards));
        // "reward " with its space skips the "rewarded" entries. The rest must name the reward of
        // the provider's own unit, so an answer that reached the wrong provider is caught.
        Assert.All(providers, p => Assert.All(p.GetComponent<RecordingPresenter>()!.Journal,
            line => Assert.True(!line.StartsWith("reward ", StringComparison.Ordinal) || line == "reward " + RewardOf(p.Owner.Name), line)));
    }

    /// <summary>
    /// Single throws when no placement, or more than one, has the unit.
    /// </summary>
    private static string RewardOf(string unitId) => AdManager.Placements.Single(p => p.UnitId == unitId).RewardType;

    // Thread t gives reward i to provider (t + i) mod count.
    private static int Expected(int provider) =>
        Enumerable.Range(0, Threads).Sum(t => Enumerable.Range(0, RewardsPerThread).Count(i => (t + i) % 3 == provider));
}
