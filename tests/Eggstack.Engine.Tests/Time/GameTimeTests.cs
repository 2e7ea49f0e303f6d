/*
 * Checks GameTime on its own for the range of its scale, and through a TestScene whose host
 * advances it. Probe actions capture what a component sees during a frame and during a physics
 * step, because the in-step values are gone once RunFrames returns.
 */
using Eggstack.Engine.Tests.Support;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Tests.Time;

public class GameTimeTests
{
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TimeScaleRejectsNegativeAndNonFiniteValues(float scale)
    {
        var time = new GameTime();

        // A refused value must also leave the default scale of 1 in place.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = scale);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void FrameTimeIsScaledAndInsideAPhysicsStepTheStepIsTheDelta()
    {
        using var fixture = new TestScene();
        var probe = fixture.Scene.CreateObject("P").AddComponent<Probe>();
        var inStep = new List<(float Delta, bool Flag)>();
        float frameDelta = 0f;
        probe.WhenPhysicsStep = p => inStep.Add((p.Time.DeltaTime, p.Time.IsInPhysicsStep));
        probe.WhenFrame = p => frameDelta = p.Time.DeltaTime;
        fixture.Host.Time.TimeScale = 2f;

        // Each frame is 0.05 x 2 = 0.1 of game time, 0.3 after three. Physics steps report 0.02
        // whatever the scale.
        fixture.Host.RunFrames(3, dt: 0.05f);

        Assert.Equal(0.1f, frameDelta, 5);
        Assert.Equal(0.05f, fixture.Host.Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.3, fixture.Host.Time.Time, 4);
        Assert.All(inStep, s => Assert.Equal((0.02f, true), s));
        Assert.False(fixture.Host.Time.IsInPhysicsStep);
        Assert.Equal(3, fixture.Host.Time.FrameCount);
    }

    [Fact]
    public void TimeScaleZeroStopsGameTimeButNotFrames()
    {
        using var fixture = new TestScene();
        fixture.Host.Time.TimeScale = 0f;

        // Frames still count up, but they add no game time for a physics step to use up.
        fixture.Host.RunFrames(5);

        Assert.Equal(0.0, fixture.Host.Time.Time);
        Assert.Equal(5, fixture.Host.Time.FrameCount);
        Assert.Equal(0, fixture.Host.Loop.LastFixedStepCount);
    }
}
