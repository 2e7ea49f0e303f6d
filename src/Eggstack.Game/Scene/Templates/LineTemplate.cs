using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The template of every production line: controller, state machine, worker manager, bubble manager
/// and egg spawner on the root with the backdrop renderer whose visibility drives off-screen
/// production; the room's art, the workers container, the plasma ball and the collector below it. Laid out around the
/// line's centre (x 0 is the middle of the view).
/// </summary>
public static class LineTemplate
{
    public const string Name = "Production Line";
    public const string WorkersName = "Workers";
    public const string CollectorName = "Collector";

    // What a line draws stays in its room but for a bubble or a pop rising a little over its edges.
    private const float CullingMargin = 0.5f;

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

            // The lanes and the egg track come from the line's picture, so the monsters walk its furrows.
            int lanes = configs.WorkerManager.numberOfWorkers;
            var floor = GameArt.LineFloor(line, layout, lanes);
            // A farm of a hundred lines shows three or four: the others cost the frame nothing to skip.
            line.AddComponent<CullingGroup>().LocalBounds = Bounds2D.FromCentre(Vector2.Zero, floor.size + new Vector2(2f * CullingMargin));

            // The container holds nothing but workers: it is built before anything else is put under it.
            SceneObject workers = line.CreateChild(WorkersName);
            var manager = line.AddComponent<WorkerManagerMB>();
            manager.config = configs.WorkerManager;
            manager.workerTemplate = workerTemplate;
            manager.workersContainer = workers;
            manager.spawnPosVector3 = new Vector3(layout.workerSpawnX, floor.LaneY(lanes / 2), 0f);
            manager.laneStartX = layout.laneLoadX;
            manager.laneEndX = layout.laneUnloadX;
            manager.firstLaneY = floor.LaneY(0);
            manager.laneSpacing = floor.LaneY(0) - floor.LaneY(1);

            line.AddComponent<BonusSpawnerManager>().config = configs.WorkerBonus;
            line.AddComponent<ResourceSpawner>().resourceSpawnPositionRange =
            [
                new Vector3(layout.eggSpawnMinX, floor.TrackY, 0f),
                new Vector3(layout.eggSpawnMaxX, floor.TrackY, 0f),
            ];

            GameArt.ShaftAndRamp(line, layout, floor.TrackY);
            PlasmaBallTemplate.AddTo(line, new Vector3(layout.plasmaBallX, floor.LaneY(0) + layout.plasmaBallAboveBackLane, 0f));

            // Kept only on every numberOfLinesPerCollector-th line; the controller removes the others.
            SceneObject collector = line.CreateChild(CollectorName);
            collector.Transform.LocalPosition = new Vector3(layout.shaftX, layout.lineCollectorY, 0f);
            GameSceneBuilder.AddCollector(collector, layout);
        });
    }
}
