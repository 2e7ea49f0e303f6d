namespace Eggstack.Engine.Ads;

/// <summary>
/// Seconds that have passed by the wall clock, summed step by step so that a clock set back
/// (or a daylight-saving change) pauses the timer instead of running it backwards for ever.
/// </summary>
internal sealed class ElapsedTimer
{
    private DateTime _lastSeen;

    /// <summary>Seconds counted so far.</summary>
    public double Seconds { get; private set; }

    /// <summary>Starts from zero at <paramref name="now"/>.</summary>
    public void Restart(DateTime now)
    {
        _lastSeen = now;
        Seconds = 0;
    }

    /// <summary>Counts the time from the last reading to <paramref name="now"/>, if it went forward.</summary>
    public void Advance(DateTime now)
    {
        if (now > _lastSeen)
            Seconds += (now - _lastSeen).TotalSeconds;
        _lastSeen = now;
    }
}
