namespace Eggstack.Engine.Tweens;

/// <summary>
/// Tweens and callbacks placed at times on one line of time, played as one tween. Placing
/// "then" puts a thing at the current end (the latest end of everything placed so far);
/// placing "at" puts it at a chosen time, possibly alongside others. A timeline is built
/// before it plays and cannot change afterwards.
/// </summary>
public sealed partial class TweenTimeline : Tween
{
    private readonly List<TimelineEntry> _entries = [];

    /// <summary>An empty timeline, zero seconds long.</summary>
    public TweenTimeline()
        : base(0f)
    {
    }

    /// <summary>Places <paramref name="tween"/> at the current end.</summary>
    public TweenTimeline Then(Tween tween) => At(Duration, tween);

    /// <summary>Places <paramref name="tween"/> to start <paramref name="time"/> seconds into the timeline.</summary>
    public TweenTimeline At(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireEditable();
        RequireSeconds(time, nameof(time));
        if (ReferenceEquals(tween, this))
            throw new ArgumentException("A timeline cannot hold itself.", nameof(tween));
        if (tween.State != TweenState.Idle || tween.Parent is not null)
            throw new ArgumentException("Only a tween that is not playing and not in another timeline can be placed.", nameof(tween));
        if (tween.IsEndless)
            throw new ArgumentException("An endless tween has no end to place the rest after; repeat the timeline instead.", nameof(tween));
        tween.Parent = this;
        Add(new TimelineEntry(time, tween, null));
        return this;
    }

    /// <summary>Lengthens the timeline by <paramref name="seconds"/> of nothing.</summary>
    public TweenTimeline ThenWait(float seconds)
    {
        RequireEditable();
        RequireSeconds(seconds, nameof(seconds));
        Duration += seconds;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> at the current end.</summary>
    public TweenTimeline ThenCall(Action callback) => CallAt(Duration, callback);

    /// <summary>
    /// Runs <paramref name="callback"/> when the timeline passes <paramref name="time"/> seconds, going
    /// either way; a time past the current end lengthens the timeline to it.
    /// </summary>
    public TweenTimeline CallAt(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireEditable();
        RequireSeconds(time, nameof(time));
        Add(new TimelineEntry(time, null, callback));
        return this;
    }

    private void Add(TimelineEntry entry)
    {
        _entries.Add(entry);
        Duration = (float)Math.Max(Duration, entry.End);
    }
}
