/*
 * Checks that FrameTimer turns clock readings into frame times between zero and its limit. The
 * first reading, and the first after Restart, has nothing to be measured from and gives 0.
 */
using Eggstack.Desktop.App;

namespace Eggstack.Desktop.Tests.App;

public class FrameTimerTests
{
    [Theory]
    [InlineData(10.0, 10.016, 0.016f)]
    [InlineData(10.0, 12.5, 0.1f)]
    [InlineData(10.0, 9.0, 0f)]
    [InlineData(10.0, 10.0, 0f)]
    public void FrameTimeIsTheClockStepClampedToTheLimit(double first, double second, float expected)
    {
        // With the limit at 0.1, a step of 2.5 s gives 0.1, and a clock running back from 10 to 9
        // gives 0.
        var timer = new FrameTimer(maxDelta: 0.1f);

        Assert.Equal(0f, timer.Next(first));
        Assert.Equal(expected, timer.Next(second), precision: 5);
    }

    [Fact]
    public void TimeBeforeARestartIsNeverHandedOn()
    {
        var timer = new FrameTimer(maxDelta: 1f);
        timer.Next(1.0);

        timer.Restart();

        Assert.Equal(0f, timer.Next(1.5));
        Assert.Equal(0.25f, timer.Next(1.75), precision: 5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    public void ANonPositiveLimitIsRefused(float limit)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameTimer(limit));
    }
}
