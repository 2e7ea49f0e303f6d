using System.Diagnostics;
using Eggstack.Engine.Physics;
using Eggstack.Game.Sales;
using Eggstack.Game.Workers.Resources;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Bench.Game;

/// <summary>
/// Where a frame of the large farm goes: a Stopwatch breakdown by phase of the frame loop, from
/// probes whose hooks run first and last in each phase, and the same farm with one part taken away
/// (the workers' tap areas) to see what that part costs. Run it with
/// <c>dotnet run -c Release --project bench/Eggstack.Bench -- --farm-profile [LINES...]</c>.
/// </summary>
public static class LargeFarmProfile
{
    private const int AllocationFrames = 600;
    private const int TimedFrames = 3000;

    /// <summary>Profiles the farm as shipped at each number of lines, then without tap areas at the default number.</summary>
    public static void Run(IReadOnlyList<int> lines)
    {
        foreach (int count in lines.Count > 0 ? lines : [LargeFarm.DefaultLines])
            Measure(count, "as shipped", _ => { });
        Measure(LargeFarm.DefaultLines, "workers without tap areas", farm =>
        {
            foreach (Worker worker in farm.Scene.FindObjectsOfType<Worker>())
                worker.GetComponent<BoxCollider2D>()!.IsEnabled = false;
        });
    }

    private static void Measure(int lines, string variant, Action<LargeFarm> change)
    {
        var times = new PhaseProbe.PhaseTimes();
        PhaseProbe? first = null;
        using var farm = new LargeFarm(lines, addFirst: scene => first = PhaseProbe.Add(scene, null, isLast: false));
        change(farm);
        for (int i = 0; i < 60; i++)
            farm.Tick();

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < AllocationFrames; i++)
            farm.Tick();
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / AllocationFrames;

        // The last probe makes an object of itself every frame, so allocations are counted without it.
        first!.times = times;
        PhaseProbe.Add(farm.Scene, times, isLast: true);
        times.BeginFrame();
        farm.Tick();
        times.Reset();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < TimedFrames; i++)
        {
            times.BeginFrame();
            farm.Tick();
            times.EndFrame();
        }
        double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds / TimedFrames;

        Console.WriteLine($"Large farm of {lines} lines, {variant}: {total:F3} ms per frame (probes included), {bytes} B allocated per frame");
        for (int phase = 0; phase < PhaseProbe.PhaseTimes.Names.Length; phase++)
            Console.WriteLine($"  {PhaseProbe.PhaseTimes.Names[phase],-50} {times.Ticks[phase] * 1000.0 / Stopwatch.Frequency / TimedFrames,8:F3} ms {times.Bytes[phase] / TimedFrames,8} B");
        Console.WriteLine($"  now: {farm.Scene.FindObjectsOfType<ResourceBehaviour>(includeInactive: false).Count} eggs travelling, " +
                          $"{farm.Scene.FindObjectsOfType<Vehicle>(includeInactive: false).Count} trucks on the road, " +
                          $"{farm.Scene.FindObjectsOfType<Collider2D>(includeInactive: false).Count(c => c.IsRegistered)} colliders in the physics world, " +
                          $"{farm.Scene.Physics.ContactCount} trigger contacts, " +
                          $"{farm.Scene.FindObjectsOfType<Eggstack.Engine.Animation.RigRenderer>(includeInactive: false).Count(r => r.IsVisible)} rigs on screen, " +
                          $"{farm.Host.Loop.LastFixedStepCount} fixed steps in the last frame");
    }
}
