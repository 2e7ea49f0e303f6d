/*
 * Puts the ad network under load from six caller threads while the test's own thread plays the
 * frame loop. Callers create one StressVideo after another and block in PlayThrough until the
 * network answers; loads and closes are answered only because the frame loop advances the clock,
 * pumps and closes ads. The callbacks feed each video's counters and answer queue. Once the
 * callers are done and the network is idle, the counts of the videos are checked against the
 * totals the frame loop kept.
 */
using System.Collections.Concurrent;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Tests.Ads;

public sealed partial class AdNetworkTests
{
    private const int StressCallers = 6;
    private const int StressVideosPerCaller = 25;
    private static readonly TimeSpan s_stressWait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Several threads load and show videos of many units while a frame thread moves the clock,
    /// pumps and closes each ad either at once or after its countdown. Every watched ad pays
    /// exactly once, no early close pays, and every callback arrives on the callback thread.
    /// </summary>
    [Fact]
    public void ManyThreadsLoadingAndShowingNeverLoseOrDoubleARewardAndGetCallbacksOffTheirThreads()
    {
        // In clock steps of 10 ms a load takes about five passes of the frame loop and a countdown
        // about ten. A fill rate of 0.7 lets some loads fail, so both ways out of PlayThrough are
        // used.
        var config = new AdNetworkConfig { LoadDelaySeconds = 0.05, FillRate = 0.7, CountdownSeconds = 0.1 };
        for (int i = 0; i < 12; i++)
            config.Units["unit-" + i] = new AdUnitConfig { RewardType = "type-" + i, RewardAmount = i };
        var clock = new ManualWallClock(new DateTime(2024, 5, 1));
        // Only the frame thread below pumps, so the unsynchronised seeded source is used from one thread.
        using var network = new AdNetwork(config, clock, new SeededRandom(1234));
        network.Initialize();

        var callbackThreads = new ConcurrentDictionary<int, byte>();
        // The frame thread is listed too, so a callback raised directly from Pump or
        // CloseCurrentAd would fail the last assertion.
        var callerThreads = new ConcurrentDictionary<int, byte>([new(Environment.CurrentManagedThreadId, 0)]);
        var videos = new ConcurrentBag<StressVideo>();
        int presentationsStarted = 0, presentationsEnded = 0;
        network.PresentationStarted += (_, _) => Interlocked.Increment(ref presentationsStarted);
        network.PresentationEnded += (_, _) => Interlocked.Increment(ref presentationsEnded);
        using var callersDone = new CountdownEvent(StressCallers);
        // A failed assertion on a raw thread would abort the whole test run; keep it for the end.
        var callerFaults = new ConcurrentQueue<Exception>();

        Thread[] callers = Enumerable.Range(0, StressCallers).Select(w => new Thread(() =>
        {
            callerThreads.TryAdd(Environment.CurrentManagedThreadId, 0);
            try
            {
                for (int n = 0; n < StressVideosPerCaller; n++)
                {
                    // Callers overlap on units: caller 0 at n = 7 and caller 1 at n = 0 both use
                    // unit-7.
                    var video = new StressVideo(network.CreateRewardedVideo("unit-" + ((w * 7 + n) % 12)), callbackThreads);
                    videos.Add(video);
                    video.PlayThrough(network);
                }
            }
            catch (Exception fault)
            {
                callerFaults.Enqueue(fault);
            }
            finally
            {
                // Signalled even after a fault, because the frame loop runs until all callers have
                // signalled.
                callersDone.Signal();
            }
        })).ToArray();
        foreach (Thread caller in callers)
            caller.Start();

        // The frame thread: the only one that moves the clock, so it knows whether each close earns.
        int adsSeen = 0, expectedRewards = 0;
        while (!callersDone.IsSet)
        {
            clock.Advance(TimeSpan.FromMilliseconds(10));
            network.Pump();
            if (network.CurrentPlayback is not { } playing)
            {
                Thread.Yield();
                continue;
            }
            bool watchToEnd = adsSeen % 2 == 1;
            // Ads are numbered from 0: even ones are closed when first seen, odd ones are kept
            // while the loop goes on moving the clock until the reward is ready.
            if (watchToEnd && !playing.IsRewardReady)
                continue;
            Assert.True(network.CloseCurrentAd());
            adsSeen++;
            // Read from the snapshot taken before the close, as CurrentPlayback no longer
            // describes this ad.
            if (playing.IsRewardReady)
                expectedRewards++;
        }
        Assert.True(callersDone.Wait(s_stressWait));
        // A caller leaves on Closed, but PresentationEnded comes after it, so the totals are final
        // only after this wait.
        Assert.True(network.WaitForIdle(s_stressWait));
        Assert.Empty(callerFaults);

        Assert.All(videos, video => video.AssertConsistent());
        Assert.Equal(adsSeen, videos.Count(video => video.Opened == 1));
        Assert.Equal(expectedRewards, videos.Sum(video => video.Rewards));
        // Needs at least one paid and one unpaid close, so the run cannot pass with only one kind.
        Assert.InRange(expectedRewards, 1, adsSeen - 1);
        Assert.Equal(adsSeen, presentationsStarted);
        Assert.Equal(adsSeen, presentationsEnded);
        Assert.Empty(callbackThreads.Keys.Intersect(callerThreads.Keys));
    }

    /// <summary>One caller's video: loads, shows (retrying while another ad plays) and waits for its close.</summary>
    private sealed class StressVideo
    {
        private readonly RewardedVideo _video;
        /// <summary>
        /// Carries outcomes from the callback thread to the caller blocked in Next.
        /// </summary>
        private readonly BlockingCollection<string> _answers = [];
        private int _loaded, _loadFailures, _opened, _rewards, _closed;
        private volatile bool _rewardAfterClose;
        private volatile bool _wrongReward;

        public StressVideo(RewardedVideo video, ConcurrentDictionary<int, byte> callbackThreads)
        {
            _video = video;
            void Seen() => callbackThreads.TryAdd(Environment.CurrentManagedThreadId, 0);
            video.Loaded += (_, _) => { Seen(); Interlocked.Increment(ref _loaded); Answer("loaded"); };
            video.FailedToLoad += (_, _) => { Seen(); Interlocked.Increment(ref _loadFailures); Answer("load-failed"); };
            video.Opening += (_, _) => { Seen(); Interlocked.Increment(ref _opened); Answer("opened"); };
            video.FailedToShow += (_, error) => { Seen(); Answer("show-failed:" + error.Code); };
            // A reward is counted but queues no answer, so PlayThrough can expect closed right
            // after opened whether or not the ad paid.
            video.UserEarnedReward += (_, reward) =>
            {
                Seen();
                _rewardAfterClose |= Volatile.Read(ref _closed) > 0;
                // For unit-7 the part after the prefix is 7, so the type must be type-7.
                _wrongReward |= reward.Type != "type-" + _video.UnitId["unit-".Length..];
                Interlocked.Increment(ref _rewards);
            };
            video.Closed += (_, _) => { Seen(); Interlocked.Increment(ref _closed); Answer("closed"); };
        }

        public int Opened => Volatile.Read(ref _opened);

        public int Rewards => Volatile.Read(ref _rewards);

        public void PlayThrough(AdNetwork network)
        {
            _video.Load(network.CreateRequest());
            if (Next() != "loaded")
                return;
            while (true)
            {
                _video.Show();
                string answer = Next();
                if (answer == "opened")
                    break;
                // Another ad playing is the only refusal that leads to a retry; any other ends
                // this caller with a fault.
                Assert.Equal("show-failed:" + AdErrorCode.AnotherAdShowing, answer);
                Thread.Sleep(1);
            }
            Assert.Equal("closed", Next());
        }

        public void AssertConsistent()
        {
            Assert.Equal(1, _loaded + _loadFailures);
            // A loaded video is retried until it opens, so a load must have led to one opening and
            // a failed load to none.
            Assert.Equal(_loaded, _opened);
            Assert.Equal(_opened, _closed);
            Assert.InRange(_rewards, 0, _opened);
            Assert.False(_rewardAfterClose, "a reward arrived after its close");
            Assert.False(_wrongReward, "a reward carried another unit's type");
        }

        private void Answer(string answer) => _answers.Add(answer);

        private string Next()
        {
            Assert.True(_answers.TryTake(out string? answer, s_stressWait), "a video got no answer from the network");
            return answer;
        }
    }
}
