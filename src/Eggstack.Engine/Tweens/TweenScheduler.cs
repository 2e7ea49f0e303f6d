using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tweens;

/// <summary>
/// Runs the tweens of one scene on its game time; the frame loop advances it once per frame.
/// A tween starts at the game time of the first step after it is played, so one played during
/// a frame shows its start values in that frame's step. A tween played from a callback inside
/// a step starts at that step's time but is first moved in the next step.
/// </summary>
public sealed class TweenScheduler
{
    private static readonly Predicate<Tween> Ended = static t => t.IsEnded;

    private readonly List<Tween> _running = [];
    private readonly List<Tween> _starting = [];
    private bool _advancing;
    private double _now;

    /// <summary>Tweens played and not yet ended.</summary>
    public int Count => CountLive(_running, null) + CountLive(_starting, null);

    /// <summary>
    /// Starts <paramref name="tween"/> (a value tween, punch or timeline that never played) for
    /// <paramref name="owner"/>, the key <see cref="KillAll(object)"/> ends it by; returns it.
    /// A tween played for a component belongs to it, as its routines do: it is killed when the
    /// component is destroyed or its object is deactivated, not when the component is only disabled;
    /// playing one for a destroyed component or one on an inactive object throws, naming its state.
    /// </summary>
    public T Play<T>(T tween, object? owner = null)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (owner is Component component)
            component.ThrowIfCannotOwnTweens();
        tween.BeginPlaying(owner);
        (owner as Component)?.AdoptTween(tween);
        tween.StartTime = _advancing ? _now : double.NaN;
        _starting.Add(tween);
        return tween;
    }

    /// <summary>Moves every running tween to the scene's game time <paramref name="gameTime"/>.</summary>
    public void Advance(double gameTime)
    {
        if (_advancing)
            throw new InvalidOperationException("The tweens are already being advanced; a tween callback cannot advance them again.");
        _advancing = true;
        _now = gameTime;
        try
        {
            foreach (Tween tween in _starting)
            {
                if (double.IsNaN(tween.StartTime))
                    tween.StartTime = gameTime;
                _running.Add(tween);
            }
            _starting.Clear();
            // Tweens played by callbacks from here wait in _starting for the next step.
            for (int i = 0; i < _running.Count; i++)
            {
                Tween tween = _running[i];
                if (!tween.IsEnded)
                    tween.Seek(gameTime - tween.StartTime, silent: false);
            }
        }
        finally
        {
            _running.RemoveAll(Ended);
            _advancing = false;
        }
    }

    /// <summary>
    /// Kills every live tween played for <paramref name="owner"/> (killed callbacks run now);
    /// tweens its callbacks play meanwhile are left running. Returns how many were killed.
    /// </summary>
    public int KillAll(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return KillWhere(_running, owner) + KillWhere(_starting, owner);
    }

    /// <summary>Kills every live tween, as when the scene goes away; returns how many were killed.</summary>
    public int KillAll() => KillWhere(_running, null) + KillWhere(_starting, null);

    /// <summary>True while any tween played for <paramref name="owner"/> is live.</summary>
    public bool HasTweens(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return CountLive(_running, owner) + CountLive(_starting, owner) > 0;
    }

    private static int KillWhere(List<Tween> tweens, object? owner)
    {
        int killed = 0;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (!Matches(tween, owner))
                continue;
            tween.Kill();
            killed++;
        }
        return killed;
    }

    private static bool Matches(Tween tween, object? owner) =>
        !tween.IsEnded && (owner is null || ReferenceEquals(tween.Owner, owner));

    private static int CountLive(List<Tween> tweens, object? owner)
    {
        int live = 0;
        foreach (Tween tween in tweens)
        {
            if (Matches(tween, owner))
                live++;
        }
        return live;
    }
}
