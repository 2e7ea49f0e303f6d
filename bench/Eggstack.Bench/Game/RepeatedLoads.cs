using Eggstack.Engine.Scene;
using Eggstack.Game.Save;

namespace Eggstack.Bench.Game;

/// <summary>
/// Loads the large farm's saves again and again on the running farm, and prints the managed heap
/// (after a full collection), the scene's objects and its components every 50 loads: what a load
/// leaves behind shows as a heap that keeps growing.
/// </summary>
public static class RepeatedLoads
{
    private const int ReportEvery = 50;

    /// <param name="loads">How many loads.</param>
    /// <param name="framesBetween">Frames run after each load (0: every load in the same frame).</param>
    public static void Run(int loads, int framesBetween)
    {
        using var farm = new LargeFarm(warmUpSeconds: 5f);
        SaveSystem saves = farm.Scene.FindObjectOfType<SaveSystem>()!;
        saves.SaveAll();
        for (int load = 0; load <= loads; load++)
        {
            if (load % ReportEvery == 0 || load == loads)
                Report(farm.Scene, load);
            if (load == loads)
                break;
            saves.LoadAll();
            farm.Host.RunFrames(framesBetween, LargeFarm.FrameSeconds);
        }
    }

    private static void Report(SceneGraph scene, int loads)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        int objects = scene.Roots.Sum(CountOf);
        int components = scene.FindObjectsOfType<Component>(includeInactive: true).Count;
        Console.WriteLine($"{loads,4} loads: heap {heap / (1024.0 * 1024.0):F1} MiB, {objects} objects, {components} components");
    }

    private static int CountOf(SceneObject sceneObject) => 1 + sceneObject.Children.Sum(CountOf);
}
