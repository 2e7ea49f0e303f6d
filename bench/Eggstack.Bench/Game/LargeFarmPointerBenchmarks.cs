using System.Numerics;
using BenchmarkDotNet.Attributes;
using Eggstack.Engine.Hosting;

namespace Eggstack.Bench.Game;

/// <summary>
/// The large farm's frame with the mouse resting on it, against the mouse off the window. The
/// amounts' tooltip asks what lies under the mouse: over the farm that is the dearest question (the
/// screen's canvases, then the world's colliders and canvases); off the window it costs nothing.
/// </summary>
[MemoryDiagnoser]
public class LargeFarmPointerBenchmarks
{
    private static readonly PointerSnapshot OverTheFarm = new(new Vector2(540f, 1100f), false, 0f);
    private static readonly PointerSnapshot Away = new(new Vector2(-1f, -1f), false, 0f);

    private LargeFarm _farm = null!;

    [GlobalSetup]
    public void Setup() => _farm = new LargeFarm();

    [GlobalCleanup]
    public void Cleanup() => _farm.Dispose();

    [Benchmark]
    public void FramePointerOverTheFarm() => _farm.Host.Tick(LargeFarm.FrameSeconds, OverTheFarm);

    [Benchmark(Baseline = true)]
    public void FramePointerAway() => _farm.Host.Tick(LargeFarm.FrameSeconds, Away);
}
