namespace Eggstack.Engine.Time;

/// <summary>A wall clock that only moves when told to; tests and the headless host use it.</summary>
public sealed class ManualWallClock : IWallClock
{
    private readonly Lock _gate = new();
    private DateTime _now;

    /// <summary>Starts the clock at <paramref name="start"/>, read as a local date.</summary>
    public ManualWallClock(DateTime start)
    {
        _now = DateTime.SpecifyKind(start, DateTimeKind.Local);
    }

    /// <inheritdoc />
    public DateTime Now
    {
        get { lock (_gate) return _now; }
    }

    /// <summary>Moves the clock forward (or back, with a negative span).</summary>
    public void Advance(TimeSpan span)
    {
        lock (_gate) _now += span;
    }

    /// <summary>Sets the clock to a chosen local date, for example to simulate a clock set back.</summary>
    public void Set(DateTime now)
    {
        lock (_gate) _now = DateTime.SpecifyKind(now, DateTimeKind.Local);
    }
}
