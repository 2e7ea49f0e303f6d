namespace Eggstack.Engine.Tweens;

public abstract partial class Tween
{
    private bool _begun;
    private double _lastElapsed = double.NegativeInfinity;

    /// <summary>True once the delay has ended and the start values were read.</summary>
    internal bool HasBegun => _begun;

    /// <summary>The timeline this tween was placed in, if any.</summary>
    internal TweenTimeline? Parent { get; set; }

    /// <summary>Game time the tween started at; NaN until the scheduler first advances it.</summary>
    internal double StartTime { get; set; } = double.NaN;

    /// <summary>Reads the values the tween starts from; called once, when the delay is over.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Shows the tween at eased <paramref name="progress"/> of round <paramref name="round"/>; <paramref name="silent"/> suppresses callbacks.</summary>
    private protected abstract void Render(long round, double progress, bool silent);

    /// <summary>Called as the tween begins playing, for a timeline to fix its order and start its tweens.</summary>
    private protected virtual void OnPlaying()
    {
    }

    /// <summary>Called as the tween ends, before its own callbacks, for a timeline to end its tweens.</summary>
    private protected virtual void OnEnding(bool killed)
    {
    }

    /// <summary>Checks the tween can be played on its own and marks it playing for <paramref name="owner"/>.</summary>
    internal void BeginPlaying(object? owner)
    {
        if (State != TweenState.Idle)
            throw new InvalidOperationException($"Only a tween that never played can be played; this one is {State}.");
        if (Parent is not null)
            throw new InvalidOperationException("A tween placed in a timeline plays with the timeline, not on its own.");
        if (IsEndless && Duration <= 0f)
            throw new ArgumentException("An endless tween needs a positive duration, or it would repeat without end in one step.");
        Owner = owner;
        MarkPlaying();
    }

    internal void MarkPlaying()
    {
        State = TweenState.Playing;
        OnPlaying();
    }

    /// <summary>Ends a tween of a timeline that completed: its own ended callback runs, its completed one ran on each pass.</summary>
    internal void EndWithTimeline()
    {
        if (IsEnded)
            return;
        State = TweenState.Completed;
        OnEnding(killed: false);
        _ended?.Invoke();
    }

    /// <summary>Shows the tween <paramref name="elapsed"/> seconds after its start (delay included).</summary>
    internal void Seek(double elapsed, bool silent)
    {
        if (State != TweenState.Playing)
            return;
        double previous = _lastElapsed;
        _lastElapsed = elapsed;
        if (elapsed < Delay)
        {
            // Only a timeline moving back over this tween gets here after it began.
            if (_begun && previous >= Delay)
                Render(0, 0d, silent);
            return;
        }
        if (!_begun)
        {
            _begun = true;
            CaptureStart();
        }
        Locate(elapsed - Delay, out long round, out double progress);
        Render(round, EasingCurves.Evaluate(Easing, progress), silent);
        if (State != TweenState.Playing || silent || IsEndless)
            return;
        double total = TotalDuration;
        if (elapsed >= total && previous < total)
            ReachEnd();
    }

    private void ReachEnd()
    {
        if (Parent is not null)
        {
            _completed?.Invoke();
            return;
        }
        State = TweenState.Completed;
        OnEnding(killed: false);
        _completed?.Invoke();
        _ended?.Invoke();
    }

    /// <summary>The round and the direction-adjusted progress (0..1) at <paramref name="local"/> seconds after the delay.</summary>
    private void Locate(double local, out long round, out double progress)
    {
        long last = IsEndless ? long.MaxValue : Rounds - 1;
        double fraction;
        if (Duration <= 0f)
        {
            round = IsEndless ? 0 : last;
            fraction = 1d;
        }
        else
        {
            double whole = Math.Floor(local / Duration);
            if (whole > last)
            {
                round = last;
                fraction = 1d;
            }
            else
            {
                round = (long)whole;
                fraction = Math.Clamp((local - whole * Duration) / Duration, 0d, 1d);
            }
        }
        progress = IsBackwardRound(round) ? 1d - fraction : fraction;
    }

    private protected bool IsBackwardRound(long round) => RepeatMode == RepeatMode.BackAndForth && (round & 1) == 1;
}
