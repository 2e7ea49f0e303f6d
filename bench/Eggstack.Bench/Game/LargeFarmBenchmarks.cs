using System.Numerics;
using BenchmarkDotNet.Attributes;
using Eggstack.Engine.Hosting;

namespace Eggstack.Bench.Game;

/// <summary>
/// One frame of game logic on a large farm: 30 lines, each full with 15 workers, eggs rolling and
/// rising, trucks driving, fever time at 4. The target is 0.3 ms or under per frame, with nothing
/// allocated in steady state but the numbers the rules themselves make (each unload's eggs, each sale).
/// </summary>
[MemoryDiagnoser]
public class LargeFarmBenchmarks
{
    private LargeFarm _farm = null!;

    [GlobalSetup]
    public void Setup() => _farm = new LargeFarm();

    [GlobalCleanup]
    public void Cleanup() => _farm.Dispose();

    [Benchmark]
    public void Frame() => _farm.Tick();

    // The amounts' tooltip asks every frame what the mouse rests on. Over the farm that is the dearest
    // question (the screen's canvases, then the world's colliders and canvases); off the window it costs nothing.
    private static readonly PointerSnapshot OverTheFarm = new(new Vector2(540f, 1100f), false, 0f);
    private static readonly PointerSnapshot Away = new(new Vector2(-1f, -1f), false, 0f);

    [Benchmark]
    public void FramePointerOverTheFarm() => _farm.Host.Tick(LargeFarm.FrameSeconds, OverTheFarm);

    [Benchmark]
    public void FramePointerAway() => _farm.Host.Tick(LargeFarm.FrameSeconds, Away);
}
