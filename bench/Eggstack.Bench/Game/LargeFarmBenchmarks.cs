using BenchmarkDotNet.Attributes;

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
}
