/*
 * Plays a single float tween on its own scheduler and compares the value, the state and the order
 * of callbacks with what the clock says they should be. Most tests play the tween, call Advance(0)
 * to fix its start at 0, then advance to absolute times and read _value, which the tween both
 * reads its start from and writes to. Settings such as delay, rounds and ease are chained on
 * before Play, because a playing tween refuses them.
 */
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Tests.Tweens;

/// <summary>What every tween shares (delay, rounds, eases, callbacks, kill), shown on a float from 0 to 1 over 1 s.</summary>
public sealed class TweenTests
{
    private readonly TweenScheduler _scheduler = new();
    private float _value;

    /// <summary>
    /// The target is fixed at 1, but the start is whatever _value holds when the tween begins, so a
    /// test can move the start by writing to the field first.
    /// </summary>
    private ValueTween<float> ZeroToOne(float duration = 1f) => Tween.Float(() => _value, v => _value = v, 1f, duration);

    /// <summary>
    /// The three rows end at 0.5 by one step, by even steps and by uneven steps. A tween that added
    /// up step lengths or moved relative to its last value could differ between them.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5 })]
    [InlineData(new[] { 0.1, 0.2, 0.3, 0.4, 0.5 })]
    [InlineData(new[] { 0.45, 0.4999, 0.5 })]
    public void ValueDependsOnlyOnTheClockNotOnHowItWasStepped(double[] times)
    {
        _scheduler.Play(ZeroToOne());
        _scheduler.Advance(0);

        foreach (double t in times)
            _scheduler.Advance(t);

        Assert.Equal(0.5f, _value, 5);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        _scheduler.Play(ZeroToOne().Delayed(0.5f));
        _scheduler.Advance(0);
        // Changed while the delay is still running, so reading the start at Play would give the
        // wrong result. The delay ends at 0.5 with 0.6 read as the start, and at 1.0 the tween is
        // halfway: 0.6 + 0.4 * 0.5 = 0.8.
        _value = 0.6f;

        _scheduler.Advance(0.4);
        Assert.Equal(0.6f, _value);
        _scheduler.Advance(0.5);
        _scheduler.Advance(1.0);

        Assert.Equal(0.8f, _value, 5);
    }

    /// <summary>
    /// With one-second rounds, 2.25 is a quarter into the third round. Going back and forth, 1.25
    /// is a quarter into a reversed round, so 0.75. The exact end stays on the last round's final
    /// value instead of wrapping: 1 after three rounds, 0 after two back and forth. Time 9.0 shows
    /// that overshooting holds that value.
    /// </summary>
    [Theory]
    [InlineData(3, RepeatMode.Restart, 1.5, 0.5f)]
    [InlineData(3, RepeatMode.Restart, 2.25, 0.25f)]
    [InlineData(3, RepeatMode.Restart, 3.0, 1f)]
    [InlineData(2, RepeatMode.BackAndForth, 1.25, 0.75f)]
    [InlineData(2, RepeatMode.BackAndForth, 1.75, 0.25f)]
    [InlineData(2, RepeatMode.BackAndForth, 2.0, 0f)]
    [InlineData(3, RepeatMode.BackAndForth, 3.0, 1f)]
    [InlineData(3, RepeatMode.BackAndForth, 9.0, 1f)]
    public void RoundsRestartOrGoBackAndForth(int rounds, RepeatMode mode, double time, float expected)
    {
        _scheduler.Play(ZeroToOne().Repeat(rounds, mode));
        _scheduler.Advance(0);

        _scheduler.Advance(time);

        Assert.Equal(expected, _value, 5);
    }

    /// <summary>
    /// At 101.25 a hundred and one rounds are done, so back and forth is in a reversed round and
    /// gives 1 - 0.25 = 0.75. At 100.25 the round runs forwards and gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(RepeatMode.Restart, 101.25, 0.25f)]
    [InlineData(RepeatMode.BackAndForth, 101.25, 0.75f)]
    [InlineData(RepeatMode.BackAndForth, 100.25, 0.25f)]
    public void EndlessTweensKeepGoingAndNeverComplete(RepeatMode mode, double time, float expected)
    {
        var completed = false;
        Tween tween = _scheduler.Play(ZeroToOne().RepeatForever(mode).WhenCompleted(() => completed = true));
        _scheduler.Advance(0);

        _scheduler.Advance(time);

        Assert.Equal(expected, _value, 4);
        Assert.False(completed);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void EaseShapesEachRound()
    {
        // The ease applies to the mirrored position. At 1.25 the reversed round stands at 0.75,
        // and 0.75 squared is 0.5625. Mirroring after easing would give 1 - 0.0625 = 0.9375.
        _scheduler.Play(ZeroToOne().Eased(Easing.QuadIn).Repeat(2, RepeatMode.BackAndForth));
        _scheduler.Advance(0);

        _scheduler.Advance(0.5);
        Assert.Equal(0.25f, _value, 5);
        _scheduler.Advance(1.25);
        Assert.Equal(0.5625f, _value, 5);
    }

    [Fact]
    public void CompletesOnTheStepThatReachesTheEndWithTheEndValue()
    {
        var log = new List<string>();
        // The completed entry records _value at the moment of the callback, which proves that the
        // end value is written first. The killed callback must stay silent on a normal finish.
        Tween tween = _scheduler.Play(ZeroToOne()
            .WhenCompleted(() => log.Add($"completed {_value}"))
            .WhenKilled(() => log.Add("killed"))
            .WhenEnded(() => log.Add("ended")));
        _scheduler.Advance(0);

        _scheduler.Advance(0.999);
        Assert.Empty(log);
        _scheduler.Advance(1.0);
        // A step past the end must not run the callbacks again.
        _scheduler.Advance(2.0);

        Assert.Equal(["completed 1", "ended"], log);
        Assert.Equal(TweenState.Completed, tween.State);
        Assert.Equal(0, _scheduler.Count);
    }

    [Fact]
    public void KillRunsKilledThenEndedOnceLeavesTheValueAndStopsIt()
    {
        var log = new List<string>();
        Tween tween = _scheduler.Play(ZeroToOne()
            .WhenCompleted(() => log.Add("completed"))
            .WhenKilled(() => log.Add("killed"))
            .WhenEnded(() => log.Add("ended")));
        _scheduler.Advance(0);
        _scheduler.Advance(0.5);

        tween.Kill();
        // The second kill must add nothing to the log, and the step after it must leave the value
        // at 0.5, neither put back to the start nor moved to the end.
        tween.Kill();
        _scheduler.Advance(1.0);

        Assert.Equal(["killed", "ended"], log);
        Assert.Equal(0.5f, _value, 5);
        Assert.Equal(TweenState.Killed, tween.State);
    }

    [Fact]
    public void KillAfterCompletingChangesNothing()
    {
        var killed = false;
        Tween tween = _scheduler.Play(ZeroToOne().WhenKilled(() => killed = true));
        _scheduler.Advance(0);
        _scheduler.Advance(1);

        tween.Kill();

        Assert.False(killed);
        Assert.Equal(TweenState.Completed, tween.State);
    }

    [Fact]
    public void ZeroDurationTweenJumpsToItsTargetOnItsFirstStep()
    {
        // There is no step at 0 here: the step at 3 is both the start and the end of the tween.
        Tween tween = _scheduler.Play(ZeroToOne(duration: 0f));

        _scheduler.Advance(3);

        Assert.Equal(1f, _value);
        Assert.True(tween.IsEnded);
    }

    [Fact]
    public void SettingsCannotChangeOnceTheTweenPlays()
    {
        // No step has run yet, so it is Play itself that locks the settings, and a second Play of
        // the same tween is refused too.
        Tween tween = _scheduler.Play(ZeroToOne());

        Assert.Throws<InvalidOperationException>(() => tween.Delayed(1f));
        Assert.Throws<InvalidOperationException>(() => tween.Eased(Easing.QuadIn));
        Assert.Throws<InvalidOperationException>(() => tween.Repeat(2));
        Assert.Throws<InvalidOperationException>(() => tween.RepeatForever());
        Assert.Throws<InvalidOperationException>(() => _scheduler.Play(tween));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void DurationsAndDelaysMustBeFiniteAndNotNegative(float seconds)
    {
        // A bad duration is refused when the tween is built and a bad delay when it is set, both
        // before Play. NaN needs its own row because it compares false with any bound.
        Assert.Throws<ArgumentOutOfRangeException>(() => ZeroToOne(seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => ZeroToOne().Delayed(seconds));
    }

    /// <summary>
    /// A zero duration is accepted on its own, as is an endless repeat. Only the two together are
    /// refused, since rounds that take no time would never use up the time of a step.
    /// </summary>
    [Fact]
    public void AnEndlessTweenOfZeroLengthIsRefused() =>
        Assert.Throws<ArgumentException>(() => _scheduler.Play(ZeroToOne(0f).RepeatForever()));

    [Fact]
    public void TotalDurationIsDelayPlusEveryRound()
    {
        // The delay counts once, not per round: 0.5 + 3 * 1 = 3.5.
        Assert.Equal(3.5d, ZeroToOne().Delayed(0.5f).Repeat(3).TotalDuration, 6);
        Assert.Equal(double.PositiveInfinity, ZeroToOne().RepeatForever().TotalDuration);
    }
}
