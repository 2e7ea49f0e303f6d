using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Hosting;

/// <summary>
/// The one place that fixes the order of a frame:
/// 1 application notices, 2 first frames, 3 input, 4 fixed physics steps (then the physics world's
/// <c>StepsEnded</c>, once, if any ran), 5 frame hooks,
/// 6 routines and tweens, 7 after-frame hooks, 8 visibility and the draw list,
/// 9 end-of-frame routines and pending destroys.
/// Components that start or are re-enabled join the frame lists at the named points before
/// steps 4 (each fixed step), 5 and 7; nothing a hook does changes a list while it is walked.
/// </summary>
public sealed class FrameLoop
{
    // Game seconds are sums of float deltas; without this 0.02 s steps would drift a step late.
    private const double StepTolerance = 1e-6;

    private readonly GameTime _time;
    private readonly int _maxFixedStepsPerFrame;
    private readonly Lock _gate = new();
    private readonly Queue<ApplicationNotice> _notices = new();
    private bool _quitDelivered;

    /// <summary>A loop driving <paramref name="time"/>; a frame runs at most <paramref name="maxFixedStepsPerFrame"/> physics steps and drops the rest.</summary>
    public FrameLoop(GameTime time, int maxFixedStepsPerFrame = 25)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFixedStepsPerFrame);
        _time = time;
        _maxFixedStepsPerFrame = maxFixedStepsPerFrame;
    }

    /// <summary>The step running now; <see cref="FramePhase.Idle"/> between frames.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>The pause state last delivered to the scene.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the quit notice has been delivered.</summary>
    public bool IsQuitDelivered => _quitDelivered;

    /// <summary>Physics steps run by the last frame.</summary>
    public int LastFixedStepCount { get; private set; }

    /// <summary>Queues a pause (or resume) notice for the start of the next frame. Safe from any thread.</summary>
    public void PostPaused(bool paused) => Post(paused ? ApplicationNotice.Paused : ApplicationNotice.Resumed);

    /// <summary>Queues the quit notice for the start of the next frame. Safe from any thread.</summary>
    public void PostQuit() => Post(ApplicationNotice.Quitting);

    /// <summary>Runs one frame of <paramref name="scene"/> with <paramref name="unscaledDeltaSeconds"/> of real time and no key touched.</summary>
    public void RunFrame(SceneGraph scene, float unscaledDeltaSeconds, PointerSnapshot pointer) =>
        RunFrame(scene, unscaledDeltaSeconds, pointer, KeyboardFrame.None);

    /// <summary>Runs one frame of <paramref name="scene"/> with <paramref name="unscaledDeltaSeconds"/> of real time.</summary>
    public void RunFrame(SceneGraph scene, float unscaledDeltaSeconds, PointerSnapshot pointer, KeyboardFrame keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(scene);
        if (Phase != FramePhase.Idle)
            throw new InvalidOperationException($"A frame is already running (in {Phase}); frames cannot nest.");
        if (scene.IsUnloaded)
            throw new InvalidOperationException("Cannot run a frame of a scene that has been unloaded.");
        var scheduler = scene.Scheduler;
        try
        {
            _time.BeginFrame(unscaledDeltaSeconds);

            Phase = FramePhase.Notices;
            DeliverNotices(scene);

            Phase = FramePhase.FirstFrame;
            scheduler.RunFirstFrames();

            Phase = FramePhase.Input;
            scene.Input.Process(pointer, keys);

            Phase = FramePhase.PhysicsStep;
            RunFixedSteps(scene);

            Phase = FramePhase.Frame;
            scheduler.ApplyPending();
            scheduler.RunFrame();

            Phase = FramePhase.Routines;
            scene.Routines.ResumeTimed();
            scene.Tweens.Advance(_time.Time);

            Phase = FramePhase.AfterFrame;
            scheduler.ApplyPending();
            scheduler.RunAfterFrame();

            Phase = FramePhase.Visibility;
            scene.Rendering.Update();

            Phase = FramePhase.EndOfFrame;
            scene.Routines.ResumeEndOfFrame();
            scene.ProcessPendingDestroys();
        }
        finally
        {
            Phase = FramePhase.Idle;
        }
    }

    private void RunFixedSteps(SceneGraph scene)
    {
        int steps = 0;
        while (_time.FixedBacklog + StepTolerance >= _time.FixedDeltaTime)
        {
            if (steps == _maxFixedStepsPerFrame)
            {
                _time.DropFixedBacklog();
                break;
            }
            scene.Scheduler.ApplyPending();
            _time.BeginPhysicsStep();
            try
            {
                scene.Scheduler.RunPhysicsStep();
                scene.Physics.Step();
            }
            finally
            {
                _time.EndPhysicsStep();
            }
            steps++;
        }
        LastFixedStepCount = steps;
        if (steps > 0)
            scene.Physics.EndSteps();
    }

    private void Post(ApplicationNotice notice)
    {
        lock (_gate)
            _notices.Enqueue(notice);
    }

    private void DeliverNotices(SceneGraph scene)
    {
        while (TryTakeNotice(out var notice))
        {
            switch (notice)
            {
                case ApplicationNotice.Paused when !IsPaused:
                case ApplicationNotice.Resumed when IsPaused:
                    IsPaused = notice == ApplicationNotice.Paused;
                    scene.DeliverAppPaused(IsPaused);
                    break;
                case ApplicationNotice.Quitting when !_quitDelivered:
                    _quitDelivered = true;
                    scene.DeliverAppQuitting();
                    break;
            }
        }
    }

    private bool TryTakeNotice(out ApplicationNotice notice)
    {
        lock (_gate)
            return _notices.TryDequeue(out notice);
    }
}
