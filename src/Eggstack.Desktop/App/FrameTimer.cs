namespace Eggstack.Desktop.App;

/// <summary>
/// Frame time from a running clock, clamped so a stall (a dragged window, a breakpoint, a slow
/// disk) becomes one ordinary step instead of a jump that skips half the game.
/// </summary>
internal sealed class FrameTimer
{
    private readonly float _maxDelta;
    private double? _last;

    public FrameTimer(float maxDelta)
    {
        if (maxDelta <= 0f)
            throw new ArgumentOutOfRangeException(nameof(maxDelta), maxDelta, "The frame time limit must be positive.");
        _maxDelta = maxDelta;
    }

    /// <summary>Seconds since the previous call, within 0 and the limit; the first call after a restart is 0.</summary>
    public float Next(double nowSeconds)
    {
        double? last = _last;
        _last = nowSeconds;
        if (last is null)
            return 0f;
        return (float)Math.Clamp(nowSeconds - last.Value, 0.0, _maxDelta);
    }

    /// <summary>Forgets the previous time, so time spent paused is not handed to the game as a frame.</summary>
    public void Restart() => _last = null;
}
