/*
 * Pins the life of a tap's speed-up: how long it lasts, what a second tap does and which clock it
 * follows. Two clocks are driven apart here: AdvanceClock moves the wall clock, while running
 * steps moves game time. A step has to follow each clock move before IsSpeedUp is read.
 */
using System.Numerics;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Tests.Workers.Units;

public sealed class WorkerSpeedUpTests : IDisposable
{
    private readonly WorkerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void TapsTwoSecondsApartKeepDoubleSpeedFiveSecondsAfterTheFirstAndEndOnce()
    {
        var movement = _bed.Spawn(new Vector2(0f, 0f), new Vector2(7f, 0f)).Movement;
        int starts = 0, ends = 0;
        movement.SpeedUpStart += () => starts++;
        movement.SpeedUpEnds += () => ends++;

        movement.SpeedUp();
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(2));
        _bed.RunSteps(1);
        movement.SpeedUp();
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(2.9));
        _bed.RunSteps(1);
        // 4.9 s after the first tap but only 2.9 s after the second: without the restart, the
        // speed-up would have ended about 3 s after the first.
        Assert.True(movement.IsSpeedUp);

        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(0.2));
        // Several steps run past the end, so an end event raised again on a later step would show
        // in the count.
        _bed.RunSteps(3);

        Assert.False(movement.IsSpeedUp);
        // Each tap raises the start event, even while the speed-up is already running; the end
        // event comes once for both.
        Assert.Equal(2, starts);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void SpeedUpRunsOnTheWallClockNotOnGameTime()
    {
        var movement = _bed.Spawn(new Vector2(0f, 0f), new Vector2(7f, 0f)).Movement;
        _bed.Host.Time.TimeScale = 4f;

        movement.SpeedUp();
        // Twenty seconds of game time at fever speed, but under three seconds of the wall clock.
        _bed.Host.RunSeconds(5f);
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(2.9));
        _bed.RunSteps(1);
        Assert.True(movement.IsSpeedUp);

        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(0.2));
        _bed.RunSteps(1);
        Assert.False(movement.IsSpeedUp);
    }
}
