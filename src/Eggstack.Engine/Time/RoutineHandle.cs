using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Time;

/// <summary>
/// One running routine, owned by the component that started it. Handles are never reused:
/// once a routine ends or is stopped its handle stays stopped, and stopping it again is harmless.
/// </summary>
public sealed class RoutineHandle
{
    private readonly IEnumerator<Wait> _body;
    private bool _finished;
    private bool _inStep;

    internal RoutineHandle(Component owner, IEnumerator<Wait> body, RoutineRunner runner)
    {
        Owner = owner;
        _body = body;
        Runner = runner;
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>False once the routine has ended or been stopped.</summary>
    public bool IsRunning => !_finished;

    internal RoutineRunner Runner { get; set; }

    internal bool HasBegun { get; private set; }

    internal WaitKind WaitingFor { get; private set; }

    private double _resumeAt;
    private long _resumeFrame;

    /// <summary>Stops the routine; its <c>finally</c> blocks run. Safe to call twice, and from inside the routine.</summary>
    public void Stop()
    {
        if (_finished)
            return;
        _finished = true;
        Owner.ForgetRoutine(this);
        Runner.NoteFinished();
        // Disposing an iterator while it runs is not allowed; Step disposes it once MoveNext returns.
        if (!_inStep)
            _body.Dispose();
    }

    internal bool IsDue(GameTime time, double tolerance) => WaitingFor switch
    {
        WaitKind.Seconds => time.FrameCount >= _resumeFrame && time.Time + tolerance >= _resumeAt,
        _ => time.FrameCount >= _resumeFrame,
    };

    internal void Step(GameTime time, bool atEndOfFrame)
    {
        HasBegun = true;
        bool more;
        _inStep = true;
        try
        {
            more = _body.MoveNext();
        }
        catch
        {
            _inStep = false;
            Stop();
            throw;
        }
        _inStep = false;

        if (_finished)
        {
            _body.Dispose();
            return;
        }
        if (!more)
        {
            Stop();
            return;
        }
        Schedule(_body.Current, time, atEndOfFrame);
    }

    private void Schedule(Wait wait, GameTime time, bool atEndOfFrame)
    {
        WaitingFor = wait.Kind;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                _resumeAt = time.Time + wait.Duration;
                _resumeFrame = time.FrameCount + 1;
                break;
            case WaitKind.EndOfFrame:
                _resumeFrame = atEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                break;
            default:
                _resumeFrame = time.FrameCount + 1;
                break;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"Routine of {Owner} ({(IsRunning ? WaitingFor.ToString() : "stopped")})";
}
