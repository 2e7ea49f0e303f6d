/*
 * Wires a LineBed with the optional parts a line can have and checks that the worker manager
 * connects its workers to them. One test follows a load from a worker through the line's
 * ResourceSpawner and the scene's pool to the collect line. The other compares the line's
 * BonusSpawnerManager with the workers' own spawners, before and after a reset. LineBed's
 * callbacks add the parts while the scene is being built.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Tests.Workers.Units;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Resources;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Workers.Manager;

/// <summary>A worker's unloads become the line's eggs and its bubble place joins the line's bubbles.</summary>
public sealed class WorkerManagerLinePartsTests
{
    [Fact]
    public void EveryUnloadSendsAnEggWithTheAmountUpTheCollectLine()
    {
        // Both are filled by the sceneParts callback, which runs inside LineBed's constructor, and
        // so are set by the time the steps run.
        ResourcesPool? pool = null;
        SceneObject? collectLine = null;
        using var bed = new LineBed(
            lanes: 4,
            sceneParts: scene =>
            {
                collectLine = scene.CreateObject("collect line");
                collectLine.AddComponent<CollectLine>();
                pool = scene.CreateObject("eggs").AddComponent<ResourcesPool>();
                pool.objectTemplate = new SceneTemplate("Egg", egg =>
                {
                    egg.AddComponent<ResourceBehaviour>().config = new ResourceConfig { resourceSpeed = 1f };
                    egg.AddComponent<Rigidbody2D>();
                });
            },
            lineParts: line => line.AddComponent<ResourceSpawner>().resourceSpawnPositionRange = [new Vector3(1f, 0f, 0f), new Vector3(2f, 0.5f, 0f)]);
        bed.Manager.AddWorkerWithoutLove();
        var worker = bed.Manager.GetWorkerByIndex(0);
        // Loaded, placed on its unload point and given that point as target, the worker unloads
        // without first walking the lane.
        worker.Capacity.Load();
        worker.Transform.Position = new Vector3(worker.Movement.UnloadPoint, 0f);
        worker.Movement.UpdateTarget(isLoaded: true);

        bed.RunSteps(60);

        // Exactly one egg in 60 steps: the load is handed over once. Its amount is the 20 of a
        // level 1 worker on the first line, and the pool had to create only one object.
        var egg = Assert.Single(collectLine!.GetComponentsInChildren<Resource>());
        Assert.Equal(20m, Eggs.Worth(egg.Amount));
        Assert.Equal(1, pool!.CreatedCount);
    }

    [Fact]
    public void NewWorkersJoinTheLinesBubblesAndAResetForgetsThem()
    {
        using var bed = new LineBed(
            lanes: 4,
            lineParts: line => line.AddComponent<BonusSpawnerManager>().config = ShippedConfig.WorkerBonus(),
            workerParts: worker => worker.AddComponent<WorkerBonusSpawner>());
        // Level 2 allows the two workers added below.
        bed.LoadLine(2, new(), States.Normal);
        var bubbles = bed.Line.GetComponent<BonusSpawnerManager>()!;
        bed.Manager.AddWorkerWithoutLove();
        bed.Manager.AddWorkerWithoutLove();

        // The order must match too: the bubble places are listed in the order of the workers.
        Assert.Equal(bed.Manager.Workers.Select(w => w.BonusSpawner), bubbles.BonusSpawners);

        bed.Manager.Reset();
        Assert.Empty(bubbles.BonusSpawners);
    }
}
