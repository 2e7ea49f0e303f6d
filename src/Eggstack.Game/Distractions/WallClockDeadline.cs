using Eggstack.Game.Shell;

namespace Eggstack.Game.Distractions;

/// <summary>
/// A moment a fixed span after it was set, on the wall clock. A player may set the clock back: the
/// deadline then never lies further ahead than its span, so nothing waits for ever. A clock set
/// forward simply reaches it early.
/// </summary>
public sealed class WallClockDeadline
{
    private readonly TimeSpan _span;
    private DateTime _date;

    public WallClockDeadline(int seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _span = TimeSpan.FromSeconds(seconds);
    }

    /// <summary>Sets the deadline one span after <paramref name="now"/>.</summary>
    public void Restart(DateTime now) => _date = now.AddClamped(_span);

    /// <summary>Makes the deadline <paramref name="now"/>.</summary>
    public void ReachNow(DateTime now) => _date = now;

    /// <summary>Whether <paramref name="now"/> is at or after the deadline (pulled in first if the clock went back).</summary>
    public bool IsReached(DateTime now)
    {
        if (_date - now > _span)
            _date = now.AddClamped(_span);
        return now >= _date;
    }
}
