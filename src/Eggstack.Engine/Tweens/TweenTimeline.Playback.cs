/*
 * Plays a timeline by moving a playhead over its placed tweens and callbacks. Render finishes the
 * rounds passed since the last call, then moves to the position in the current one; MovePlayhead
 * picks the direction from the last position. Both directions walk a list sorted when play begins,
 * so entries must not change afterwards. A callback may end the timeline, so State is checked
 * after every entry and a move stops there.
 */
namespace Eggstack.Engine.Tweens;

public sealed partial class TweenTimeline
{
    private TimelineEntry[] _byStart = [];
    private TimelineEntry[] _byEndDescending = [];
    private long _round;
    /// <summary>
    /// Negative infinity means nothing has been reached in this round, so even a move to 0 goes
    /// forth and runs callbacks placed at 0.
    /// </summary>
    private double _position = double.NegativeInfinity;

    private protected override void OnPlaying()
    {
        // Ties keep the order of placing going forth and the reverse going back.
        _byStart = [.. _entries.Select((e, i) => (e, i)).OrderBy(x => x.e.Start).ThenBy(x => x.i).Select(x => x.e)];
        _byEndDescending = [.. _entries.Select((e, i) => (e, i)).OrderByDescending(x => x.e.End).ThenByDescending(x => x.i).Select(x => x.e)];
        foreach (TimelineEntry entry in _entries)
        {
            // One killed before the timeline played stays killed.
            if (entry.Tween is { State: TweenState.Idle } tween)
                tween.MarkPlaying();
        }
    }

    private protected override void OnEnding(bool killed)
    {
        foreach (TimelineEntry entry in _entries)
        {
            if (killed)
                entry.Tween?.Kill();
            else
                entry.Tween?.EndWithTimeline();
        }
    }

    private protected override void CaptureStart()
    {
    }

    private protected override void Render(long round, double progress, bool silent)
    {
        double target = Math.Clamp(progress, 0d, 1d) * Duration;
        if (round < _round)
        {
            // Moved back over whole rounds (only inside a timeline going back): start over quietly.
            Rewind();
            _round = 0;
            silent = true;
        }
        // A long step may skip rounds, so each is played to its own end first: going from round 0
        // to 2 finishes rounds 0 and 1 before moving to the target.
        while (_round < round)
        {
            MovePlayhead(IsBackwardRound(_round) ? 0d : Duration, silent);
            if (State != TweenState.Playing)
                return;
            _round++;
            if (RepeatMode == RepeatMode.Restart)
                Rewind();
        }
        MovePlayhead(target, silent);
    }

    /// <summary>Puts every begun tween back to its start, latest first, so the earliest start wins.</summary>
    private void Rewind()
    {
        foreach (TimelineEntry entry in _byEndDescending)
        {
            if (entry.Tween is { HasBegun: true } tween)
                tween.Seek(0d, silent: true);
        }
        _position = double.NegativeInfinity;
    }

    private void MovePlayhead(double target, bool silent)
    {
        if (target > _position)
            MoveForth(target, silent);
        else if (target < _position)
            MoveBack(target, silent);
    }

    private void MoveForth(double target, bool silent)
    {
        foreach (TimelineEntry entry in _byStart)
        {
            if (entry.Start > target)
                break;
            if (entry.Tween is { } tween)
            {
                // A tween passed in one step still lands on its end: placed from 1 to 3, with the
                // playhead going from 2 to 5, it seeks to min(4, 2) = 2.
                if (_position <= entry.End)
                    tween.Seek(Math.Min(target - entry.Start, tween.TotalDuration), silent);
            }
            else if (entry.Start > _position && !silent)
            {
                entry.Callback!();
            }
            if (State != TweenState.Playing)
                return;
        }
        _position = target;
    }

    private void MoveBack(double target, bool silent)
    {
        foreach (TimelineEntry entry in _byEndDescending)
        {
            if (entry.End < target)
                break;
            if (entry.Tween is { } tween)
            {
                // Tweens the playhead had not entered are skipped; one passed wholly going back
                // stops at 0, its start.
                if (entry.Start < _position)
                    tween.Seek(Math.Max(target - entry.Start, 0d), silent);
            }
            else if (entry.Start < _position && !silent)
            {
                entry.Callback!();
            }
            if (State != TweenState.Playing)
                return;
        }
        _position = target;
    }
}
