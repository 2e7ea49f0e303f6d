/*
 * Checks the factory methods that tween particular kinds of value: vectors, degrees, alpha and
 * plain floats. Each test keeps its value in a local that the tween reads and writes through
 * closures, steps the scheduler to a chosen time and compares the local with the interpolated
 * value.
 */
using System.Numerics;
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Tests.Tweens;

public sealed class ValueTweenTests
{
    private readonly TweenScheduler _scheduler = new();

    /// <summary>
    /// The step at 0 fixes the start and reads the start value, so time is also the time the tween
    /// has run.
    /// </summary>
    private void RunTo(Tween tween, double time)
    {
        _scheduler.Play(tween);
        _scheduler.Advance(0);
        _scheduler.Advance(time);
    }

    [Fact]
    public void MoveTweensEveryAxisFromWhereTheValueWasAtTheStart()
    {
        var position = new Vector3(1f, 2f, 3f);

        // Halfway through 2 s, x goes from 1 to 2, y from 2 to 0, and z, whose start equals its
        // target, stays at 3.
        RunTo(Tween.Move(() => position, v => position = v, new Vector3(3f, -2f, 3f), 2f), 1);

        Assert.Equal(new Vector3(2f, 0f, 3f), position);
    }

    [Fact]
    public void TwoDimensionalMovesAndScalesWorkTheSameWay()
    {
        Vector2 position = Vector2.Zero;
        Vector2 scale = Vector2.One;
        _scheduler.Play(Tween.Move(() => position, v => position = v, new Vector2(10f, 20f), 1f));
        _scheduler.Play(Tween.Scale(() => scale, v => scale = v, new Vector2(2f, 0f), 1f));
        _scheduler.Advance(0);

        _scheduler.Advance(0.5);

        Assert.Equal(new Vector2(5f, 10f), position);
        Assert.Equal(new Vector2(1.5f, 0.5f), scale);
    }

    [Fact]
    public void RotateTurnsThroughPlainDegreesWithoutWrapping()
    {
        float degrees = 350f;

        // Halfway from 350 down to 10 is 180. Turning the short way through 360 would give 0 or
        // 360 instead.
        RunTo(Tween.Rotate(() => degrees, v => degrees = v, 10f, 1f), 0.5);

        Assert.Equal(180f, degrees);
    }

    [Fact]
    public void FadeStaysWithinZeroAndOneEvenWithAnOvershootingEase()
    {
        float alpha = 0f;
        var seen = new List<float>();
        // Records each value written, because ElasticOut passes 1 on its way and a check of the
        // final alpha alone would miss it. The 61 steps include time 1, where the tween ends.
        _scheduler.Play(Tween.Fade(() => alpha, v => { alpha = v; seen.Add(v); }, 1f, 1f).Eased(Easing.ElasticOut));
        for (int frame = 0; frame <= 60; frame++)
            _scheduler.Advance(frame / 60d);

        Assert.All(seen, a => Assert.InRange(a, 0f, 1f));
        Assert.Equal(1f, alpha);
    }

    [Fact]
    public void StartingAtIgnoresTheCurrentValue()
    {
        float value = 42f;

        // Without StartingAt, the tween would start from 42 and stand at 42 - 41 * 0.25 = 31.75
        // here.
        RunTo(Tween.Float(() => value, v => value = v, 1f, 1f).StartingAt(0f), 0.25);

        Assert.Equal(0.25f, value);
    }

    [Fact]
    public void BackEaseDipsBelowTheStartOnTheWay()
    {
        float value = 0f;

        // BackIn is negative at its midpoint. A plain float keeps that overshoot, unlike Fade,
        // which limits its values.
        RunTo(Tween.Float(() => value, v => value = v, 1f, 1f).Eased(Easing.BackIn), 0.5);

        Assert.True(value < 0f);
    }
}
