namespace Eggstack.Engine.Tweens;

/// <summary>
/// Something that changes over game time: a value tween, a punch or a timeline of them.
/// Build it with the static factories (or a <see cref="TweenTimeline"/>), set it up with the
/// chainable settings, then hand it to <see cref="TweenScheduler.Play{T}"/>. Its value at any
/// moment is a function of its start time and the clock, never a sum of frame steps.
/// </summary>
public abstract partial class Tween
{
    private Action? _completed;
    private Action? _killed;
    private Action? _ended;

    private protected Tween(float duration)
    {
        RequireSeconds(duration, nameof(duration));
        Duration = duration;
    }

    /// <summary>Seconds of game time before the first round starts; start values are read when it ends.</summary>
    public float Delay { get; private set; }

    /// <summary>Seconds of one round.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The shape of each round's progress.</summary>
    public Easing Easing { get; private set; } = Easing.Linear;

    /// <summary>How many rounds play in all (1 unless repeated); ignored when <see cref="IsEndless"/>.</summary>
    public int Rounds { get; private set; } = 1;

    /// <summary>True when the rounds never run out; such a tween ends only by a kill.</summary>
    public bool IsEndless { get; private set; }

    /// <summary>How each round after the first begins.</summary>
    public RepeatMode RepeatMode { get; private set; } = RepeatMode.Restart;

    /// <summary>The object this tween was played for, the key of <see cref="TweenScheduler.KillAll(object)"/>.</summary>
    public object? Owner { get; internal set; }

    /// <summary>Where the tween is in its life.</summary>
    public TweenState State { get; private set; }

    /// <summary>True from being played until it completes or is killed.</summary>
    public bool IsPlaying => State == TweenState.Playing;

    /// <summary>True once completed or killed.</summary>
    public bool IsEnded => State is TweenState.Completed or TweenState.Killed;

    /// <summary>Delay plus every round; infinite when endless.</summary>
    public double TotalDuration => IsEndless ? double.PositiveInfinity : Delay + (double)Duration * Rounds;

    /// <summary>Waits <paramref name="seconds"/> of game time before starting.</summary>
    public Tween Delayed(float seconds)
    {
        RequireEditable();
        RequireSeconds(seconds, nameof(seconds));
        Delay = seconds;
        return this;
    }

    /// <summary>Shapes each round's progress with <paramref name="easing"/>.</summary>
    public Tween Eased(Easing easing)
    {
        RequireEditable();
        Easing = easing;
        return this;
    }

    /// <summary>Plays <paramref name="rounds"/> rounds in all (1 plays once).</summary>
    public Tween Repeat(int rounds, RepeatMode mode = RepeatMode.Restart)
    {
        RequireEditable();
        ArgumentOutOfRangeException.ThrowIfLessThan(rounds, 1);
        Rounds = rounds;
        IsEndless = false;
        RepeatMode = mode;
        return this;
    }

    /// <summary>Repeats until killed; needs a positive <see cref="Duration"/> when played.</summary>
    public Tween RepeatForever(RepeatMode mode = RepeatMode.Restart)
    {
        RequireEditable();
        IsEndless = true;
        RepeatMode = mode;
        return this;
    }

    /// <summary>
    /// Runs <paramref name="callback"/> when the tween reaches its end, not when it is killed.
    /// A tween inside a timeline reaches its end on every pass of the timeline over it.
    /// </summary>
    public Tween WhenCompleted(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _completed += callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> inside <see cref="Kill"/> (or the kill of its owner or timeline), before the ended callback.</summary>
    public Tween WhenKilled(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _killed += callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> once when the tween's life ends, by completing or by a kill, after the completed or killed callback.</summary>
    public Tween WhenEnded(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ended += callback;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is (values are left as they are) and runs its killed and ended
    /// callbacks now. A timeline kills its tweens first. Harmless on an ended tween.
    /// </summary>
    public void Kill()
    {
        if (IsEnded)
            return;
        State = TweenState.Killed;
        OnEnding(killed: true);
        _killed?.Invoke();
        _ended?.Invoke();
    }

    private protected void RequireEditable()
    {
        if (State != TweenState.Idle)
            throw new InvalidOperationException($"A tween can only be set up before it plays; this one is {State}.");
        if (Parent is not null)
            throw new InvalidOperationException("A tween placed in a timeline can no longer be set up.");
    }

    private protected static void RequireSeconds(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be finite and not negative.");
    }
}
