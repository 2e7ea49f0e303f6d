/*
 * Checks how a TweenScheduler starts, steps, counts and kills tweens. Times given to Advance are
 * points on a clock, not lengths, and a tween's own time zero is the first step after Play, so
 * tests that need a start at 0 call Advance(0) before the step they measure. The tweens write to
 * _x and _y through closures, and the assertions read those fields back. xUnit builds a new
 * instance for each test, so the scheduler and the values start fresh.
 */
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Tests.Tweens;

public sealed class TweenSchedulerTests
{
    private readonly TweenScheduler _scheduler = new();
    private readonly object _button = new();
    private readonly object _arrow = new();
    private float _x;
    private float _y;

    private ValueTween<float> TweenX(float to = 1f) => Tween.Float(() => _x, v => _x = v, to, 1f);

    private ValueTween<float> TweenY(float to = 1f) => Tween.Float(() => _y, v => _y = v, to, 1f);

    [Fact]
    public void ATweenStartsAtTheTimeOfTheFirstStepAfterItIsPlayed()
    {
        // The start value is read from _x, so halfway from 0.3 to 1 is 0.3 + 0.7 * 0.5 = 0.65. The
        // step at 4 comes before Play and must not count as the start.
        _x = 0.3f;
        _scheduler.Advance(4);
        _scheduler.Play(TweenX());

        _scheduler.Advance(10);
        Assert.Equal(0.3f, _x);
        _scheduler.Advance(10.5);

        Assert.Equal(0.65f, _x, 5);
    }

    [Fact]
    public void ATweenPlayedInsideACallbackIsNotMovedInThatStepButStartsAtItsTime()
    {
        // -1 is a marker: the second tween starts from 0, so a write during the step that plays it
        // would replace the marker. At 1.5 it has run 0.5 s since the callback's step at 1, which
        // gives 0.5.
        _y = -1f;
        ValueTween<float> second = TweenY();
        _scheduler.Play(TweenX().WhenCompleted(() => _scheduler.Play(second.StartingAt(0f))));
        _scheduler.Advance(0);

        _scheduler.Advance(1);
        Assert.Equal(-1f, _y);
        _scheduler.Advance(1.5);

        Assert.Equal(0.5f, _y, 5);
    }

    [Fact]
    public void ATweenKilledByAnEarlierCallbackInTheSameStepDoesNotMove()
    {
        Tween? victim = null;
        // The order of the two Play calls matters: this tween completes at 0.5 and its callback
        // runs before the victim's turn in the same step. Without the kill, _y would be 0.5.
        _scheduler.Play(Tween.Float(() => 0f, _ => { }, 1f, 0.5f).WhenCompleted(() => victim!.Kill()));
        victim = _scheduler.Play(TweenY());
        _scheduler.Advance(0);

        _scheduler.Advance(0.5);

        Assert.Equal(0f, _y);
        Assert.Equal(0, _scheduler.Count);
    }

    [Fact]
    public void KillAllEndsOnlyTheOwnersTweensIncludingOnesNotYetStepped()
    {
        _scheduler.Play(TweenX(), _button);
        _scheduler.Advance(0);
        // Played after the step at 0, so this tween has not been stepped when KillAll runs, yet it
        // counts towards the 2 killed.
        Tween waiting = _scheduler.Play(TweenY(), _button);
        Tween other = _scheduler.Play(Tween.Float(() => 0f, _ => { }, 1f, 1f), _arrow);

        int killed = _scheduler.KillAll(_button);
        _scheduler.Advance(0.5);

        Assert.Equal(2, killed);
        Assert.True(waiting.IsEnded);
        Assert.Equal(0f, _y);
        Assert.Equal(0f, _x);
        Assert.True(other.IsPlaying);
        Assert.False(_scheduler.HasTweens(_button));
        Assert.True(_scheduler.HasTweens(_arrow));
    }

    [Fact]
    public void ATweenPlayedByAKilledCallbackForTheSameOwnerSurvivesTheKillAll()
    {
        // A pooled view that restarts its animation when it is put away must keep the new one.
        Tween? replacement = null;
        // The callback plays the replacement while KillAll is still working on the same owner, so
        // KillAll must not reach tweens added during its own run.
        _scheduler.Play(TweenX().WhenKilled(() => replacement = _scheduler.Play(TweenY(), _button)), _button);

        _scheduler.KillAll(_button);

        Assert.NotNull(replacement);
        Assert.True(replacement.IsPlaying);
    }

    [Fact]
    public void KillAllWithoutAnOwnerEndsEverything()
    {
        _scheduler.Play(TweenX(), _button);
        _scheduler.Play(TweenY());

        Assert.Equal(2, _scheduler.KillAll());
        Assert.Equal(0, _scheduler.Count);
    }

    [Fact]
    public void CountFollowsTweensUntilTheyEnd()
    {
        _scheduler.Play(TweenX());
        _scheduler.Play(Tween.Float(() => 0f, _ => { }, 1f, 2f));
        Assert.Equal(2, _scheduler.Count);
        _scheduler.Advance(0);

        _scheduler.Advance(1);

        Assert.Equal(1, _scheduler.Count);
    }

    [Fact]
    public void AdvancingFromInsideACallbackIsRefused()
    {
        // The setter runs during a step, so the first write already makes the nested Advance call.
        _scheduler.Play(Tween.Float(() => 0f, _ => _scheduler.Advance(5), 1f, 1f));

        Assert.Throws<InvalidOperationException>(() => _scheduler.Advance(0));
        // Removes the tween whose setter calls Advance. The last step then shows that the
        // exception did not leave the scheduler refusing further steps.
        _scheduler.KillAll();
        _scheduler.Advance(1);
    }
}
