/*
 * Tests which lines DebugLog passes to its sink, given a main switch and filters that are muted by
 * name.
 */
using Eggstack.Engine.Platform;

namespace Eggstack.Engine.Tests.Platform;

public class DebugLogTests
{
    [Fact]
    public void TheSwitchDropsEveryLineAndFiltersMuteTheirOwn()
    {
        var sink = new ListLogSink();
        var log = new DebugLog(sink);

        log.Info("plain");
        log.DisableFilter("AdManager");
        log.Warning("muted", "AdManager");
        log.Error("other filter", "Save");
        log.EnableFilter("AdManager");
        log.Info("unmuted", "AdManager");
        // The switch comes last because it drops even errors without a filter, while a muted
        // filter affects only its own lines.
        log.Enabled = false;
        log.Error("switched off");

        Assert.Equal(
            [new LogEntry(LogLevel.Info, "plain", null), new LogEntry(LogLevel.Error, "other filter", "Save"), new LogEntry(LogLevel.Info, "unmuted", "AdManager")],
            sink.Entries);
    }

    [Fact]
    public void AKeptLogIgnoresTheSwitch()
    {
        var sink = new ListLogSink();
        var log = new DebugLog(sink, keepEnabled: true);

        log.Enabled = false;
        log.Info("still here");

        Assert.True(log.Enabled);
        Assert.Equal(["still here"], sink.Messages);
    }
}
