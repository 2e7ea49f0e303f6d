using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Time;

/// <summary>
/// Resumes the routines of one scene at the two routine points of a frame. A routine started
/// during a pass joins at the next routine step, so it never runs in the step that started it.
/// </summary>
internal sealed class RoutineRunner
{
    // Game time is summed from float frame deltas; this keeps a 0.5 s wait from slipping a frame.
    private const double Tolerance = 1e-5;

    private readonly GameTime _time;
    private readonly List<RoutineHandle> _routines = [];
    private readonly List<RoutineHandle> _joining = [];
    private bool _hasFinished;

    public RoutineRunner(GameTime time)
    {
        _time = time;
    }

    /// <summary>Routines started and not yet ended.</summary>
    public int RunningCount
    {
        get
        {
            int running = 0;
            foreach (var routine in _routines)
                if (routine.IsRunning) running++;
            foreach (var routine in _joining)
                if (routine.IsRunning) running++;
            return running;
        }
    }

    public RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        var handle = new RoutineHandle(owner, body, this);
        _joining.Add(handle);
        return handle;
    }

    /// <summary>Takes over a routine whose owner moved here from another scene.</summary>
    public void Adopt(RoutineHandle handle)
    {
        handle.Runner = this;
        _joining.Add(handle);
    }

    public void NoteFinished() => _hasFinished = true;

    /// <summary>The routine step: first segments of new routines, and seconds and next-frame waits.</summary>
    public void ResumeTimed()
    {
        Compact();
        _routines.AddRange(_joining);
        _joining.Clear();

        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning)
                continue;
            if (!routine.HasBegun)
                routine.Step(_time, atEndOfFrame: false);
            else if (routine.WaitingFor != WaitKind.EndOfFrame && routine.IsDue(_time, Tolerance))
                routine.Step(_time, atEndOfFrame: false);
        }
    }

    /// <summary>The end-of-frame point: routines waiting for it resume.</summary>
    public void ResumeEndOfFrame()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.HasBegun && routine.WaitingFor == WaitKind.EndOfFrame && routine.IsDue(_time, Tolerance))
                routine.Step(_time, atEndOfFrame: true);
        }
    }

    private void Compact()
    {
        if (!_hasFinished)
            return;
        _hasFinished = false;
        _routines.RemoveAll(static r => !r.IsRunning);
        _joining.RemoveAll(static r => !r.IsRunning);
    }
}
