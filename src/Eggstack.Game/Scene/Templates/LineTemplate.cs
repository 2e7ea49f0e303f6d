using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The template of every production line: controller, state machine, worker manager, bubble manager
/// and egg spawner on the root with the backdrop renderer whose visibility drives off-screen
/// production; the room's art, the workers container and the collector below it. Laid out around the
/// line's centre (x 0 is the middle of the view).
/// </summary>
public static class LineTemplate
{
    public const string Name = "Production Line";
    public const string WorkersName = "Workers";
    public const string CollectorName = "Collector";

    public static SceneTemplate Create(GameConfigs configs, SceneTemplate workerTemplate, SceneTemplate?[] stateTemplates)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(workerTemplate);
        ArgumentNullException.ThrowIfNull(stateTemplates);
        GameLayout layout = configs.Layout;
        return new SceneTemplate(Name, line =>
        {
            line.AddComponent<ProductionLineController>().config = configs.ProductionLine;

            var machine = line.AddComponent<ProductionLineStateMachine>();
            machine.initialState = ProductionLineStateMachine.ProductionLineStates.Locked;
            machine.stateTemplates = (SceneTemplate?[])stateTemplates.Clone();

            // The container holds nothing but workers: it is built before anything else is put under it.
            SceneObject workers = line.CreateChild(WorkersName);
            var manager = line.AddComponent<WorkerManagerMB>();
            manager.config = configs.WorkerManager;
            manager.workerTemplate = workerTemplate;
            manager.workersContainer = workers;
            manager.spawnPosVector3 = new Vector3(layout.workerSpawnX, layout.workerSpawnY, 0f);
            manager.laneStartX = layout.laneLoadX;
            manager.laneEndX = layout.laneUnloadX;
            manager.firstLaneY = layout.firstLaneY;
            manager.laneSpacing = layout.laneSpacing;

            line.AddComponent<BonusSpawnerManager>().config = configs.WorkerBonus;
            line.AddComponent<ResourceSpawner>().resourceSpawnPositionRange =
            [
                new Vector3(layout.eggSpawnMinX, layout.eggSpawnMinY, 0f),
                new Vector3(layout.eggSpawnMaxX, layout.eggSpawnMaxY, 0f),
            ];

            GameArt.LineBackdrop(line, layout);
            GameArt.LineRoom(line, layout);

            // Kept only on every numberOfLinesPerCollector-th line; the controller removes the others.
            SceneObject collector = line.CreateChild(CollectorName);
            collector.Transform.LocalPosition = new Vector3(layout.shaftX, layout.lineCollectorY, 0f);
            GameSceneBuilder.AddCollector(collector, layout);
        });
    }
}
