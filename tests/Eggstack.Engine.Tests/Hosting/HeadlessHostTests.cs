using Eggstack.Engine.Hosting;

namespace Eggstack.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void RunUntilReturnsTheFramesRunAndFailsNamingThem()
    {
        using var host = new HeadlessHost();
        host.LoadScene(_ => { });

        int ran = host.RunUntil(() => host.FramesRun >= 3, maxFrames: 10);
        var error = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, maxFrames: 7));

        Assert.Equal(3, ran);
        Assert.Contains("7 frames", error.Message);
        Assert.Equal(10, host.FramesRun);
    }

    [Fact]
    public void RunSecondsCoversTheTimeInWholeFrames()
    {
        using var host = new HeadlessHost();
        host.LoadScene(_ => { });

        host.RunSeconds(1f);

        Assert.Equal(60, host.FramesRun);
    }

    [Fact]
    public void ItsOwnDataDirectoryIsRemovedOnDispose()
    {
        var host = new HeadlessHost();
        string directory = host.DataDirectory;
        File.WriteAllText(Path.Combine(directory, "probe.txt"), "x");

        host.Dispose();

        Assert.False(Directory.Exists(directory));
        Assert.Equal(directory, host.Services.App.DataDirectory);
    }

    [Fact]
    public void AFrameRendersIntoTheRecorderAndAdvancesOnlyTheGameClock()
    {
        using var host = new HeadlessHost();
        host.LoadScene(_ => { });
        var before = host.Clock.Now;

        host.RunFrames(2);
        host.AdvanceClock(TimeSpan.FromHours(1));

        Assert.NotEmpty(host.Graphics.Calls);
        Assert.Equal(before + TimeSpan.FromHours(1), host.Services.Clock.Now);
    }
}
