/*
 * Turns the callbacks of a video into an ordered list of names that tests can compare. The
 * constructor subscribes, and each handler appends its name and the current thread through Record,
 * so events raised before construction are missing. Given a network, its presentation events join
 * the same list, which lets a test check their order against the video's.
 */
using Eggstack.Engine.Ads;

namespace Eggstack.Engine.Tests.Ads;

/// <summary>Records the events of one video (and optionally the network's notices) with their threads.</summary>
internal sealed class AdEventRecorder
{
    private readonly Lock _gate = new();
    private readonly List<string> _names = [];
    private readonly List<int> _threads = [];

    public AdEventRecorder(RewardedVideo video, AdNetwork? presentationsOf = null)
    {
        video.Loaded += (_, _) => Record("Loaded");
        // The error is stored before the name, so a test that sees the name also finds its error.
        video.FailedToLoad += (_, error) => { LastError = error; Record("FailedToLoad:" + error.Code); };
        video.Opening += (_, _) => Record("Opening");
        video.FailedToShow += (_, error) => { LastError = error; Record("FailedToShow:" + error.Code); };
        video.UserEarnedReward += (_, reward) => { LastReward = reward; Record("UserEarnedReward"); };
        video.Closed += (_, _) => Record("Closed");
        if (presentationsOf is not null)
        {
            presentationsOf.PresentationStarted += (_, _) => Record("PresentationStarted");
            presentationsOf.PresentationEnded += (_, _) => Record("PresentationEnded");
        }
    }

    public AdError? LastError { get; private set; }

    public AdReward? LastReward { get; private set; }

    public IReadOnlyList<string> Names
    {
        get { lock (_gate) return [.. _names]; }
    }

    public IReadOnlyList<int> ThreadIds
    {
        get { lock (_gate) return [.. _threads]; }
    }

    /// <summary>
    /// LastError and LastReward keep their values.
    /// </summary>
    public void Clear()
    {
        lock (_gate)
        {
            _names.Clear();
            _threads.Clear();
        }
    }

    private void Record(string name)
    {
        lock (_gate)
        {
            // Both lists grow under one lock, so an index means the same event in each.
            _names.Add(name);
            _threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
