/*
 * Feeds FrameStats made-up frame times and checks which frames it keeps and what it works out from
 * them. Recorded builds the statistics for every test: the first frames, as many as the settle
 * count, are dropped, then frames are kept up to the frame count. Percentiles, means and the
 * report are read from the kept ones.
 */
using Eggstack.Desktop.App;

namespace Eggstack.Desktop.Tests.App;

public class FrameStatsTests
{
    /// <summary>Whole frames of 1..n ms, with parts that tell the parts apart.</summary>
    private static FrameStats Recorded(int frames, int settle, IEnumerable<double> frameTimes)
    {
        var stats = new FrameStats(frames, settle);
        // The arguments are frame, update, draw and present, so a 20 ms frame has parts of 2, 10
        // and 5 ms and a mixed-up part gives a wrong number.
        foreach (double ms in frameTimes)
            stats.Record(ms, ms / 10, ms / 2, ms / 4);
        return stats;
    }

    /// <summary>
    /// With 100 kept frames the rank is the share times 100, rounded up: 0.5 gives the 50th, and
    /// 0.001 gives 0.1, which becomes the 1st.
    /// </summary>
    [Theory]
    [InlineData(0.5, 50.0)]
    [InlineData(0.99, 99.0)]
    [InlineData(1.0, 100.0)]
    [InlineData(0.001, 1.0)]
    public void PercentilesAreNearestRankOverTheKeptFrames(double share, double expected)
    {
        // 1 to 100 ms in a shuffled order (37 steps round 101), so the order frames came in does not matter.
        var times = Enumerable.Range(1, 100).Select(i => (double)(i * 37 % 101));
        var stats = Recorded(100, 0, times);

        Assert.Equal(expected, stats.Percentile(FramePart.Frame, share));
    }

    [Fact]
    public void SettlingFramesAreLeftOutAndNothingIsKeptPastTheCount()
    {
        // Ten slow start-up frames, then three ordinary ones, then a late outlier.
        var stats = Recorded(3, 10, [.. Enumerable.Repeat(500.0, 10), 10, 20, 30, 900]);

        Assert.True(stats.IsComplete);
        Assert.Equal(3, stats.Count);
        Assert.Equal(30.0, stats.Percentile(FramePart.Frame, 1.0));
        Assert.Equal(20.0, stats.Mean(FramePart.Frame));
        Assert.Equal(10.0, stats.Mean(FramePart.Draw));
    }

    [Fact]
    public void EachPartIsSummedOnItsOwn()
    {
        var stats = Recorded(2, 0, [8, 16]);

        Assert.Equal(1.2, stats.Mean(FramePart.Update), precision: 9);
        Assert.Equal(6.0, stats.Mean(FramePart.Draw), precision: 9);
        Assert.Equal(4.0, stats.Percentile(FramePart.Present, 1.0), precision: 9);
    }

    [Fact]
    public void TheReportNamesEveryPartAndTheFrameRate()
    {
        // The 100 ms frame settles, leaving 10, 10, 20, 20. The nearest-rank median is the second,
        // 10 ms, hence 100 frames per second; averaging the middle two would give 15 ms.
        var stats = Recorded(4, 1, [100, 10, 10, 20, 20]);

        string report = stats.Report("Frame stats");

        Assert.StartsWith("Frame stats: 4 frames (after 1 to settle)", report);
        foreach (string part in new[] { "frame", "update", "draw", "present" })
            Assert.Contains($"  {part}", report);
        Assert.Contains("100.0 frames per second at the median frame", report);
    }

    /// <summary>
    /// The lower bound is excluded and the upper one is not: a share of 1.0 is valid and gives the
    /// largest frame.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(1.5)]
    public void AShareOutsideZeroToOneIsRefused(double share)
    {
        var stats = Recorded(1, 0, [5]);

        Assert.Throws<ArgumentOutOfRangeException>(() => stats.Percentile(FramePart.Frame, share));
    }

    [Fact]
    public void APercentileBeforeAnyKeptFrameIsRefused()
    {
        // Both frames are used up by the settle count of 2, so nothing is kept.
        var stats = Recorded(5, 2, [5, 5]);

        Assert.Equal(0, stats.Count);
        Assert.Throws<InvalidOperationException>(() => stats.Percentile(FramePart.Frame, 0.5));
    }
}
