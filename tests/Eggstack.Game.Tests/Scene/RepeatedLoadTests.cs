/*
 * Loads one saved farm again and again over the running one and checks that neither the scene's
 * object count nor the managed heap grows. Three lines are first filled with workers and saved, a
 * few warm-up loads follow, and only then are the two baselines taken that the counted loads are
 * measured against.
 */
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Scene;

/// <summary>Loading the saves again on a running farm replaces its state; it keeps nothing of the load before.</summary>
[Collection(nameof(HeapMeasureCollection))]
public sealed class RepeatedLoadTests : IDisposable
{
    private const int Loads = 50;
    private const int WarmUpLoads = 5;

    /// <summary>Less than what three loads of these lines kept before (about 0.2 MiB each).</summary>
    private const long MostHeapGrowthBytes = 512 * 1024;

    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>With and without frames between the loads: the lines a load replaces must not wait for the frame's end.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void FiftyLoadsKeepTheHeapAndTheSceneFlat(int framesBetween)
    {
        _game.Host.RunFrames(1);
        for (int order = 0; order < 3; order++)
            FillLine(_game.Line(order));
        _game.Host.RunFrames(60);
        SaveSystem saves = _game.Scene.FindObjectOfType<SaveSystem>()!;
        saves.SaveAll();

        // What the first loads allocate once and keep must be in the baseline, or it would pass
        // for growth.
        for (int i = 0; i < WarmUpLoads; i++)
            LoadAndRun(saves, framesBetween);
        long heapBefore = HeapAfterFullCollection();
        int objectsBefore = ObjectCount();

        for (int i = 0; i < Loads; i++)
            LoadAndRun(saves, framesBetween);

        Assert.Equal(objectsBefore, ObjectCount());
        // The limit holds for all 50 loads together: 512 KiB / 50 is about 10 KiB a load.
        long growth = HeapAfterFullCollection() - heapBefore;
        Assert.True(growth < MostHeapGrowthBytes, $"The heap grew by {growth / 1024} KiB over {Loads} loads.");
    }

    private void FillLine(ProductionLineController line)
    {
        _game.BuyAndBuild(line);
        // The price is asked for again on each pass, as it belongs to the current level; the
        // configured worker count serves as the target level too.
        while (line.Level.Current < _game.Configs.WorkerManager.numberOfWorkers)
        {
            _game.Purse.AddCurrency(line.Level.LevelUpCost());
            line.Level.LevelUp();
        }
        while (line.WorkerManager.NumberOfWorkers < _game.Configs.WorkerManager.numberOfWorkers)
        {
            line.WorkerManager.AddLove(1);
            line.WorkerManager.AddWorkerUsingLove();
        }
    }

    private void LoadAndRun(SaveSystem saves, int frames)
    {
        saves.LoadAll();
        if (frames > 0)
            _game.Host.RunFrames(frames);
    }

    private int ObjectCount() => _game.Scene.Roots.Sum(CountOf);

    /// <summary>
    /// Counts the object and its whole subtree: a root with two childless children gives 3.
    /// </summary>
    private static int CountOf(SceneObject sceneObject) => 1 + sceneObject.Children.Sum(CountOf);

    private static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // Objects with finalizers outlive the first collection; once their finalizers have run,
        // this one can free them.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
