using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Sales;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Scene;

// The top of the farm: the ground, the road with its release trigger, the sales building with the
// collector under it, and the trucks.
public sealed partial class GameSceneBuilder
{
    /// <summary>The first view's picture, which the camera fits, and the road across it.</summary>
    private Renderer AddScenery(SceneGraph scene)
    {
        SceneObject backdrop = scene.CreateObject("Backdrop");
        backdrop.Transform.LocalPosition = _layout.ViewCentre;
        Renderer picture = GameArt.Backdrop(backdrop, _layout);

        SceneObject road = scene.CreateObject("Road");
        road.Transform.LocalPosition = new Vector3(0f, _layout.roadY, 0f);
        GameArt.Road(road, _layout);
        return picture;
    }

    private void AddSalesLine(SceneGraph scene)
    {
        // Eggs travel as children of the collect line; its collector waits at the top of the shaft.
        SceneObject collectLine = scene.CreateObject("Collect Line");
        collectLine.AddComponent<CollectLine>();
        SceneObject topCollector = collectLine.CreateChild("Top Collector");
        topCollector.Transform.LocalPosition = new Vector3(_layout.shaftX, _layout.topCollectorY, 0f);
        AddCollector(topCollector, _layout);
        // The shaft goes on up from the first line to this collector.
        GameArt.Shaft(scene.CreateObject("Shaft Top"), _layout, new Vector2(_layout.shaftX, _layout.firstLineY + _layout.lineHeight / 2f),
            _layout.topCollectorY - (_layout.firstLineY + _layout.lineHeight / 2f));

        SceneObject trucks = scene.CreateObject("Trucks");
        SceneObject salesLine = scene.CreateObject("Sales Line");
        salesLine.Transform.LocalPosition = _layout.SalesBuildingBase;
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
        trigger.Size = new Vector2(_layout.releaseTriggerWidth, _layout.roadWidth);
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
