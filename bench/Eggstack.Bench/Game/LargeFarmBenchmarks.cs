using BenchmarkDotNet.Attributes;

namespace Eggstack.Bench.Game;

/// <summary>
/// One frame of game logic on a large farm: <see cref="Lines"/> lines, each full with 15 workers, eggs
/// rolling and rising, trucks driving, fever time at 4. The first view shows the same few lines
/// whatever the farm's size, so the frame should barely grow with the lines off screen. The target is
/// 0.3 ms or under per frame at 30 lines, with nothing allocated in steady state but the numbers the
/// rules themselves make (each unload's eggs, each sale).
/// </summary>
[MemoryDiagnoser]
public class LargeFarmBenchmarks
{
    private LargeFarm _farm = null!;

    [Params(1, 10, 30, 100)]
    public int Lines { get; set; }

    [GlobalSetup]
    public void Setup() => _farm = new LargeFarm(Lines);

    [GlobalCleanup]
    public void Cleanup() => _farm.Dispose();

    [Benchmark]
    public void Frame() => _farm.Tick();
}
