/*
 * Checks how a TweenTimeline places tweens, waits and callbacks on one time axis and plays them as
 * a single tween. Then, ThenWait and ThenCall add at the latest end so far, while At and CallAt
 * take an explicit time. Most tests build a timeline, start it with the Play helper and advance to
 * absolute times, then read _x or the order of entries in _log. Repeats, reversal, kills and
 * nesting are checked with steps large enough to pass several items at once, where order matters
 * most.
 */
using System.Numerics;
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Tests.Tweens;

public sealed class TweenTimelineTests
{
    private readonly TweenScheduler _scheduler = new();
    private readonly List<string> _log = [];
    private float _x;

    private ValueTween<float> MoveX(float to, float duration) => Tween.Float(() => _x, v => _x = v, to, duration);

    /// <summary>
    /// Builds the callback without running it; the entry is added when the timeline reaches it, so
    /// _log shows the order of running, not of building.
    /// </summary>
    private Action Note(string what) => () => _log.Add(what);

    /// <summary>
    /// Steps to 0 straight away, so later Advance times equal times since the start. That step also
    /// runs callbacks placed at time 0 before this method returns.
    /// </summary>
    private Tween Play(Tween tween)
    {
        _scheduler.Play(tween);
        _scheduler.Advance(0);
        return tween;
    }

    [Fact]
    public void ThenPlacesAfterTheLatestEndAndAtPlacesAtItsTime()
    {
        // The first move ends at 0.4 and the second, added later, at 0.3. The wait starts from
        // 0.4, not from the last item added, so the length is 0.4 + 1 = 1.4. The callback adds no
        // time.
        TweenTimeline timeline = new TweenTimeline()
            .At(0.1f, MoveX(1f, 0.3f))
            .At(0f, MoveX(1f, 0.3f))
            .ThenWait(1f)
            .ThenCall(() => { });

        Assert.Equal(1.4f, timeline.Duration, 5);
    }

    [Theory]
    [InlineData(new[] { 1.5 })]
    [InlineData(new[] { 0.5, 1.0, 1.5 })]
    [InlineData(new[] { 0.999, 1.5 })]
    public void AMoveThenPlacedStartsFromWhereThePreviousOneEnded(double[] times)
    {
        // The second move has to read its start after the first has written 10. In the row with a
        // single step to 1.5, the timeline must therefore finish the first move before it starts
        // the second: 10 + 10 * 0.5 = 15.
        Play(new TweenTimeline().Then(MoveX(10f, 1f)).Then(MoveX(20f, 1f)));

        foreach (double t in times)
            _scheduler.Advance(t);

        Assert.Equal(15f, _x, 4);
    }

    [Fact]
    public void CallbacksAndIntervalsRunInTimeOrderEvenWhenOneStepPassesThemAll()
    {
        Tween timeline = Play(new TweenTimeline()
            .ThenCall(Note("start"))
            .CallAt(0.5f, Note("at 0.5"))
            .ThenWait(0.5f)
            .ThenCall(Note("after wait"))
            .Then(MoveX(1f, 0.5f).WhenCompleted(Note("move done")))
            .ThenCall(Note("end"))
            .WhenCompleted(Note("timeline completed"))
            .WhenEnded(Note("timeline ended")));

        // Passes everything that is left in one step; "start" was already logged by the step at 0
        // in the helper.
        _scheduler.Advance(5);

        Assert.Equal(["start", "at 0.5", "after wait", "move done", "end", "timeline completed", "timeline ended"], _log);
        Assert.True(timeline.IsEnded);
    }

    [Fact]
    public void ACallbackAtTheStartRunsOnTheFirstStep()
    {
        // Played without the helper, so the step at 3 is the timeline's time zero. The wait keeps
        // the timeline longer than that one instant.
        _scheduler.Play(new TweenTimeline().ThenCall(Note("now")).ThenWait(1f));

        _scheduler.Advance(3);

        Assert.Equal(["now"], _log);
    }

    [Fact]
    public void EndlessRockingRestartsEachRoundWithoutDrift()
    {
        float rotation = 0f;
        ValueTween<float> To(float degrees, float seconds) =>
            Tween.Rotate(() => rotation, v => rotation = v, degrees, seconds);
        Play(new TweenTimeline()
            .Then(To(10f, 3f).Eased(Easing.SineIn))
            .Then(To(-20f, 6f).Eased(Easing.SineIn))
            .Then(To(0f, 3f).Eased(Easing.SineIn))
            .RepeatForever());

        // Thousands of small steps over several 12-second rounds would let any error carried from
        // round to round build up. The time is worked out from the frame number, so the clock
        // itself gathers no rounding error.
        for (int frame = 1; frame <= 6030; frame++)
            _scheduler.Advance(frame / 60d);

        // 100.5 s is 4.5 s into the ninth round: a quarter of the way from 10 to -20 degrees.
        Assert.Equal(10f - 30f * EasingCurves.Evaluate(Easing.SineIn, 0.25f), rotation, 3);
        // 108 is exactly nine rounds of 12 s, where the rotation is back at 0. 111 is 3 s further,
        // the end of the first swing at 10 degrees.
        _scheduler.Advance(108);
        Assert.Equal(0f, rotation, 4);
        _scheduler.Advance(111);
        Assert.Equal(10f, rotation, 4);
    }

    /// <summary>
    /// Each round ends with its callback at 1 s, and one step passes all the rounds. Time 10.0 lies
    /// exactly on the tenth callback, which counts as reached.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 3)]
    [InlineData(10.0, 10)]
    public void AnEndlessTimelineRunsItsCallbacksOncePerRound(double time, int expected)
    {
        int calls = 0;
        Play(new TweenTimeline().ThenWait(1f).ThenCall(() => calls++).RepeatForever());

        _scheduler.Advance(time);

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void ARestartPutsLaterTweensBackToTheirStartValues()
    {
        float alpha = 1f;
        // The fade covers 1 s to 2 s of a 2 s round, so at 1.75 alpha is 0.25. At 2.5 the second
        // round is only 0.5 s in, before the fade begins, so alpha has to be put back to 1 rather
        // than left at 0.
        Play(new TweenTimeline().At(1f, Tween.Fade(() => alpha, v => alpha = v, 0f, 1f)).Repeat(2));
        _scheduler.Advance(1.75);
        Assert.Equal(0.25f, alpha, 5);

        _scheduler.Advance(2.5);

        Assert.Equal(1f, alpha);
    }

    [Fact]
    public void BackAndForthPlaysTheTimelineInReverseAndRunsCallbacksItPasses()
    {
        // At 1.25 the reversed round stands at 0.75 of the timeline, so _x is 7.5. The callback is
        // passed forwards at 0.5 and again backwards at 1.5, hence two entries.
        Play(new TweenTimeline().Then(MoveX(10f, 1f)).CallAt(0.5f, Note("half")).Repeat(2, RepeatMode.BackAndForth));

        _scheduler.Advance(1.25);
        Assert.Equal(7.5f, _x, 4);
        _scheduler.Advance(2);

        Assert.Equal(0f, _x, 4);
        Assert.Equal(["half", "half"], _log);
    }

    [Fact]
    public void KillingATimelineKillsItsTweensFirstAndStopsItsCallbacks()
    {
        Tween timeline = Play(new TweenTimeline()
            .Then(MoveX(1f, 1f).WhenKilled(Note("move killed")).WhenEnded(Note("move ended")))
            .ThenCall(Note("never"))
            .WhenKilled(Note("timeline killed")));
        _scheduler.Advance(0.5);

        // Killed at 0.5, before the move ends, so the callback placed behind the move must not run
        // even when the clock goes past it.
        timeline.Kill();
        _scheduler.Advance(5);

        Assert.Equal(["move killed", "move ended", "timeline killed"], _log);
        Assert.Equal(0.5f, _x, 4);
    }

    [Fact]
    public void AKillFromItsOwnCallbackStopsTheRestOfThatStep()
    {
        Tween? timeline = null;
        // The callback reads the variable only when it runs. That is after the helper has returned
        // and assigned it, because the helper steps to 0 and the callback sits at 0.5; placed at
        // 0, it would find null.
        timeline = Play(new TweenTimeline()
            .CallAt(0.5f, () => timeline!.Kill())
            .CallAt(0.6f, Note("after kill"))
            .Then(MoveX(1f, 1f)));

        _scheduler.Advance(2);

        Assert.Empty(_log);
        Assert.Equal(0f, _x);
    }

    [Fact]
    public void ItsTweensEndWhenTheTimelineCompletes()
    {
        // The move completes at 1 but ends only when the timeline completes at 2, so its two
        // callbacks run in different steps. Cleanup hung on WhenEnded therefore waits for the
        // whole timeline.
        Play(new TweenTimeline()
            .Then(MoveX(1f, 1f).WhenCompleted(Note("move completed")).WhenEnded(Note("move ended")))
            .ThenWait(1f)
            .WhenCompleted(Note("timeline completed")));

        _scheduler.Advance(1);
        Assert.Equal(["move completed"], _log);
        _scheduler.Advance(2);

        Assert.Equal(["move completed", "move ended", "timeline completed"], _log);
    }

    [Fact]
    public void ArrowNudgeLoopsItsPunchesAndRestsBetweenRounds()
    {
        Vector3 position = new(0f, 100f, 0f);
        Vector2 scale = Vector2.One;
        // The later punch ends at 0.1 + 0.3 = 0.4 and the wait brings the round to 1.4 s. At 0.13
        // both punches are under way.
        Play(new TweenTimeline()
            .At(0.1f, Tween.Punch(() => position, v => position = v, new Vector3(0f, 20f, 0f), 0.3f, 15f, 5f))
            .At(0f, Tween.Punch(() => scale, v => scale = v, new Vector2(-0.1f, -0.1f), 0.3f, 8f, 0.5f))
            .ThenWait(1f)
            .RepeatForever());

        _scheduler.Advance(0.13);
        Assert.NotEqual(100f, position.Y);
        Assert.NotEqual(Vector2.One, scale);
        for (int round = 1; round <= 50; round++)
        {
            // Lands 0.9 s into each round, in the rest after both punches. The comparison has no
            // tolerance, so a punch must give back exactly the value it started from, round after
            // round.
            _scheduler.Advance(round * 1.4 - 0.5);
            Assert.Equal(new Vector3(0f, 100f, 0f), position);
            Assert.Equal(Vector2.One, scale);
        }
    }

    [Fact]
    public void ATimelineCanHoldAnotherAndItsOwnDelay()
    {
        // The inner timeline lasts 1.5 s. With the outer delay of 1 s its move runs from 1.5 to
        // 2.5, so _x is 0.5 at 2. The last move then goes from 1 to 3 between 2.5 and 3.5 and is
        // at 2 when the clock reads 3.
        var inner = new TweenTimeline().ThenWait(0.5f).Then(MoveX(1f, 1f));
        Play(new TweenTimeline().Then(inner).Then(MoveX(3f, 1f)).Delayed(1f));

        _scheduler.Advance(2);
        Assert.Equal(0.5f, _x, 4);
        _scheduler.Advance(3);

        Assert.Equal(2f, _x, 4);
    }

    [Fact]
    public void TimelinesRefuseWhatCannotBePlaced()
    {
        // One tween for each state that rules out placing: already playing, already held by a
        // timeline, and a timeline given to itself. An unusable argument gives ArgumentException;
        // changing or playing something already in use gives InvalidOperationException.
        var playing = _scheduler.Play(MoveX(1f, 1f));
        var placed = MoveX(1f, 1f);
        var first = new TweenTimeline().Then(placed);
        var started = _scheduler.Play(new TweenTimeline());
        var self = new TweenTimeline();

        Assert.Throws<ArgumentException>(() => new TweenTimeline().Then(MoveX(1f, 1f).RepeatForever()));
        Assert.Throws<ArgumentException>(() => new TweenTimeline().Then(playing));
        Assert.Throws<ArgumentException>(() => new TweenTimeline().Then(placed));
        Assert.Throws<ArgumentException>(() => self.Then(self));
        Assert.Throws<InvalidOperationException>(() => _scheduler.Play(placed));
        Assert.Throws<InvalidOperationException>(() => placed.Eased(Easing.QuadIn));
        Assert.Throws<InvalidOperationException>(() => started.ThenWait(1f));
        // A timeline holding only a callback has no length, so repeating it forever is refused,
        // while a fixed number of rounds is allowed.
        Assert.Throws<ArgumentException>(() => _scheduler.Play(new TweenTimeline().ThenCall(() => { }).RepeatForever()));
        Assert.Equal(1f, first.Duration);
    }

    [Fact]
    public void ATweenKilledBeforeItsTimelinePlaysStaysKilled()
    {
        ValueTween<float> move = MoveX(1f, 1f);
        var timeline = new TweenTimeline().Then(move).ThenWait(1f);
        // Killed after being placed but before the timeline plays. Playing must not revive it; if
        // it did, _x would be 0.5 after half a second.
        move.Kill();

        Play(timeline);
        _scheduler.Advance(0.5);

        Assert.Equal(TweenState.Killed, move.State);
        Assert.Equal(0f, _x);
    }

    [Fact]
    public void ACallbackOnlyTimelineRepeatedRunsEveryRoundInItsFirstStep()
    {
        // The rounds take no time, so all three run inside the helper's step at 0.
        Play(new TweenTimeline().ThenCall(Note("tick")).Repeat(3));

        Assert.Equal(["tick", "tick", "tick"], _log);
    }
}
