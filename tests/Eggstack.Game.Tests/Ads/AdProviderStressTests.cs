using Eggstack.Engine.Ads;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Tests.Ads;

public sealed class AdProviderStressTests
{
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
        AdProvider[] providers = [.. bed.Scene.FindObjectsOfType<AdProvider>().Where(p => p.Owner.Name.StartsWith("panel ", StringComparison.Ordinal))];
        Assert.Equal(3, providers.Length);
        foreach (AdProvider provider in providers)
            provider.RequestAd(AdManager.FeverBoostAdId);

        var failures = new List<Exception>();
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            try
            {
                var random = new Random(t);
                for (int i = 0; i < RewardsPerThread; i++)
                {
                    AdProvider provider = providers[(t + i) % providers.Length];
                    provider.HandleUserEarnedReward(new AdReward(AdRewardTypes.BoostFever, 1));
                    // The other callbacks land in between, in no particular order.
                    switch (random.Next(4))
                    {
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
                lock (failures) failures.Add(e);
            }
        })).ToList();

        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive))
            bed.Host.RunFrames(1);
        workers.ForEach(w => w.Join());
        bed.Host.RunFrames(1);

        Assert.Empty(failures);
        int[] paid = [.. providers.Select(p => p.GetComponent<RecordingPresenter>()!.Rewards)];
        Assert.Equal(Threads * RewardsPerThread, paid.Sum());
        for (int p = 0; p < providers.Length; p++)
            Assert.Equal(Expected(p), paid[p]);

        // Nothing is left over, and a reward after the storm is paid exactly once, in the next frame.
        RecordingPresenter[] presenters = [.. providers.Select(p => p.GetComponent<RecordingPresenter>()!)];
        foreach (RecordingPresenter presenter in presenters)
            presenter.Clear();
        bed.Host.RunFrames(1);
        Assert.All(presenters, presenter => Assert.Empty(presenter.Journal));
        providers[0].HandleUserEarnedReward(new AdReward(AdRewardTypes.BoostFever, 1));
        bed.Host.RunFrames(2);
        Assert.Equal(Expected(0) + 1, presenters[0].Rewards);
    }

    // Thread t gives reward i to provider (t + i) mod count.
    private static int Expected(int provider) =>
        Enumerable.Range(0, Threads).Sum(t => Enumerable.Range(0, RewardsPerThread).Count(i => (t + i) % 3 == provider));
}
