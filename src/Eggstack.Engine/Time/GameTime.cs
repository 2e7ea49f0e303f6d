namespace Eggstack.Engine.Time;

/// <summary>
/// The game's clock, moved only by the frame loop. Everything here is game time, scaled by
/// <see cref="TimeScale"/>, except the members named unscaled. Inside a physics step
/// <see cref="DeltaTime"/> is the fixed step and <see cref="Time"/> the time of that step.
/// </summary>
public sealed class GameTime
{
    /// <summary>The length of one physics step, in seconds of game time.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private float _frameDelta;
    private double _frameTime;
    private double _fixedTime;

    /// <summary>Scaled seconds of this frame, or the fixed step inside a physics step.</summary>
    public float DeltaTime => IsInPhysicsStep ? FixedDeltaTime : _frameDelta;

    /// <summary>Real seconds of this frame, after the host's clamp.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The length of one physics step in game seconds.</summary>
    public float FixedDeltaTime => DefaultFixedDeltaTime;

    /// <summary>Scaled game seconds since the host started; inside a physics step, the time of that step.</summary>
    public double Time => IsInPhysicsStep ? _fixedTime : _frameTime;

    /// <summary>Game seconds covered by physics steps so far.</summary>
    public double FixedTime => _fixedTime;

    /// <summary>Real seconds since the host started, after the host's clamp.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The global speed of game time (above 1 the whole game runs faster); takes effect from the next frame. Never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            _timeScale = value;
        }
    }

    /// <summary>True while the frame loop runs a physics step.</summary>
    public bool IsInPhysicsStep { get; private set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        _frameDelta = unscaledDelta * _timeScale;
        _frameTime += _frameDelta;
    }

    /// <summary>Game seconds not yet covered by physics steps.</summary>
    internal double FixedBacklog => _frameTime - _fixedTime;

    internal void BeginPhysicsStep()
    {
        _fixedTime += FixedDeltaTime;
        IsInPhysicsStep = true;
    }

    internal void EndPhysicsStep() => IsInPhysicsStep = false;

    /// <summary>Gives up on steps the loop could not catch up with, so a stall never snowballs.</summary>
    internal void DropFixedBacklog() => _fixedTime = _frameTime;
}
