using BenchmarkDotNet.Attributes;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;

namespace Eggstack.Bench.Engine;

/// <summary>
/// One whole frame of a scene holding 10,000 started components, each on its own object: ones
/// that override no hook (the loop should not even look at them) and ones that override OnFrame.
/// The target is under 1 ms per frame with nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private const int Components = 10_000;

    private GameHost _host = null!;

    [Params(false, true)]
    public bool OverridesFrame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new HostOptions
        {
            Clock = new ManualWallClock(new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Local)),
            DataDirectory = Path.GetTempPath(),
            LogSink = new ListLogSink(),
        });
        _host.LoadScene(scene =>
        {
            for (int i = 0; i < Components; i++)
            {
                var node = scene.CreateObject("Node");
                if (OverridesFrame)
                    node.AddComponent<FrameCountingComponent>();
                else
                    node.AddComponent<IdleComponent>();
            }
        });
        // Let every component start and the loop's lists settle before measuring.
        for (int i = 0; i < 3; i++)
            _host.Tick(1f / 60f, default);
    }

    [Benchmark]
    public void Frame() => _host.Tick(1f / 60f, default);
}
