using Eggstack.Engine.Animation;

namespace Eggstack.Engine.Tests.Animation;

public class RigTimelineTests
{
    private static RigRotationTimeline NewTimeline() => new(partIndex: 0);

    [Theory]
    [InlineData(0f, 10f)]    // before the first key: first value
    [InlineData(0.5f, 10f)]  // on the first key
    [InlineData(1f, 15f)]    // halfway along a linear segment
    [InlineData(1.5f, 20f)]  // on a key
    [InlineData(2f, 20f)]    // stepped segment holds
    [InlineData(2.49f, 20f)]
    [InlineData(2.5f, -10f)] // the stepped hold ends exactly at the next key
    [InlineData(3f, -10f)]   // after the last key: last value
    public void SamplesKeysAndBetweenThem(float time, float expected)
    {
        RigRotationTimeline timeline = NewTimeline()
            .Key(0.5f, 10f)
            .Key(1.5f, 20f, RigInterpolation.Stepped)
            .Key(2.5f, -10f);

        RigAssert.Near(expected, timeline.Sample(time).X);
    }

    [Fact]
    public void KeysAddedOutOfOrderAreSortedByTime()
    {
        RigRotationTimeline timeline = NewTimeline().Key(2f, 20f).Key(0f, 0f).Key(1f, 100f);

        RigAssert.Near(100f, timeline.Sample(1f).X);
        RigAssert.Near(60f, timeline.Sample(1.5f).X);
        Assert.Equal(2f, timeline.EndTime);
    }

    [Fact]
    public void TwoKeysAtOneTimeMakeAnInstantJump()
    {
        RigRotationTimeline timeline = NewTimeline().Key(0f, 0f).Key(1f, 10f).Key(1f, 50f).Key(2f, 60f);

        RigAssert.Near(5f, timeline.Sample(0.5f).X);
        RigAssert.Near(50f, timeline.Sample(1f).X);
        RigAssert.Near(55f, timeline.Sample(1.5f).X);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void RejectsKeysAtImpossibleTimes(float time) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => NewTimeline().Key(time, 1f));
}
