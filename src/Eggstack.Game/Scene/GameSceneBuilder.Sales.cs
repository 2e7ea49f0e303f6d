using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Sales;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Scene;

// The top of the farm: the ground, the road with its release trigger, the sales building with the
// collector under it, and the trucks.
public sealed partial class GameSceneBuilder
{
    private void AddScenery(SceneGraph scene)
    {
        // The ground between the first line and the top of the view, behind the road and the building.
        float top = _layout.cameraTopY;
        float bottom = _layout.firstLineY + _layout.lineHeight / 2f;
        SceneObject ground = scene.CreateObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0f, (top + bottom) / 2f, 0f);
        GameArt.Ground(ground, new Vector2(_layout.roadWidth, top - bottom));

        SceneObject road = scene.CreateObject("Road");
        road.Transform.LocalPosition = new Vector3(0f, _layout.roadY, 0f);
        GameArt.Road(road, _layout);
    }

    private void AddSalesLine(SceneGraph scene)
    {
        // Eggs travel as children of the collect line; its collector waits at the top of the shaft.
        SceneObject collectLine = scene.CreateObject("Collect Line");
        collectLine.AddComponent<CollectLine>();
        SceneObject topCollector = collectLine.CreateChild("Top Collector");
        topCollector.Transform.LocalPosition = new Vector3(_layout.shaftX, _layout.topCollectorY, 0f);
        AddCollector(topCollector, _layout);

        SceneObject trucks = scene.CreateObject("Trucks");
        SceneObject salesLine = scene.CreateObject("Sales Line");
        salesLine.Transform.LocalPosition = new Vector3(_layout.salesBuildingX, _layout.salesBuildingY, 0f);
        var controller = salesLine.AddComponent<SalesLineController>();
        controller.config = _configs.SalesLine;
        controller.trucksContainer = trucks;
        controller.spawnPoint = _layout.TruckSpawnPoint;
        controller.destinationPoint = _layout.TruckDestinationPoint;
        GameArt.SalesBuilding(salesLine, _layout);

        // The next truck may leave once the last one has driven this far; it spans the road, so a
        // fast truck cannot step over it between two physics steps.
        SceneObject releaseTrigger = scene.CreateObject("Release Trigger");
        releaseTrigger.Transform.LocalPosition = new Vector3(_layout.releaseTriggerX, _layout.roadY, 0f);
        var trigger = releaseTrigger.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(_layout.releaseTriggerWidth, _layout.roadHeight);
        trigger.IsTrigger = true;
        releaseTrigger.AddComponent<TruckDetector>();
    }

    /// <summary>A collector spanning the shaft: the trigger every rising egg runs into.</summary>
    internal static void AddCollector(SceneObject collectorObject, GameLayout layout)
    {
        collectorObject.AddComponent<Collector>();
        var trigger = collectorObject.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(layout.shaftWidth, layout.collectorHeight);
        trigger.IsTrigger = true;
        GameArt.Collector(collectorObject, layout);
    }

    private void AddPools(SceneGraph scene)
    {
        var eggs = scene.CreateObject("Eggs Pool").AddComponent<ResourcesPool>();
        eggs.objectTemplate = _eggTemplate;

        var trucks = scene.CreateObject("Trucks Pool").AddComponent<TrucksPool>();
        trucks.objectTemplate = _truckTemplate;
        trucks.numberOfObjectsToWarmup = _configs.Tuning.trucksPoolWarmup;

        var bubbles = scene.CreateObject("Bubbles Pool").AddComponent<Workers.Bonuses.WorkerBonusPool>();
        bubbles.objectTemplate = _bubbleTemplate;
        bubbles.numberOfObjectsToWarmup = _configs.Tuning.bubblesPoolWarmup;
    }
}
