namespace Eggstack.Engine.Time;

/// <summary>
/// What a routine yields to pause: <c>yield return Wait.Seconds(0.5f);</c>.
/// The default value waits for the next frame.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration)
    {
        Kind = kind;
        Duration = duration;
    }

    /// <summary>What is waited for.</summary>
    public WaitKind Kind { get; }

    /// <summary>Scaled seconds, for <see cref="WaitKind.Seconds"/>; 0 otherwise.</summary>
    public float Duration { get; }

    /// <summary>Waits <paramref name="scaledSeconds"/> of game time (at least until the next frame).</summary>
    public static Wait Seconds(float scaledSeconds)
    {
        if (float.IsNaN(scaledSeconds))
            throw new ArgumentOutOfRangeException(nameof(scaledSeconds), "A wait cannot last NaN seconds.");
        return new Wait(WaitKind.Seconds, scaledSeconds);
    }

    /// <summary>Waits for the routine step of the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Waits for the end of this frame, after drawing and before destroys.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f);

    /// <inheritdoc />
    public override string ToString() => Kind == WaitKind.Seconds ? $"Wait {Duration} s" : $"Wait {Kind}";
}
