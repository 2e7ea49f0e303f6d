using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Scene;

// The top of the farm: the ground, the road with its release point, the sales building with the
// collector under it, and the trucks.
public sealed partial class GameSceneBuilder
{
    // The art's tower is 2.2 tall; a little over half that stands beside the road without hiding the sky.
    private const float GateTowerScale = 0.6f;

    /// <summary>The first view's picture, which the camera fits, and the road across it.</summary>
    private Renderer AddScenery(SceneGraph scene)
    {
        SceneObject backdrop = scene.CreateObject("Backdrop");
        backdrop.Transform.LocalPosition = _layout.BackdropCentre;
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
        salesLine.AddComponent<IncomeMeter>();
        controller.config = _configs.SalesLine;
        controller.trucksContainer = trucks;
        controller.spawnPoint = _layout.TruckSpawnPoint;
        controller.destinationPoint = _layout.TruckDestinationPoint;
        GameArt.SalesBuilding(salesLine, _layout);
        AddSalesLineView(salesLine);
        AddTrucksView(scene);
        AddGateTower(scene);

        // The next truck may leave once the front of the last one reaches the release zone: its
        // centre then stands half a zone and half a truck before the zone's middle.
        SceneObject releasePoint = scene.CreateObject("Release Point");
        float releaseX = _layout.releaseTriggerX - (_layout.releaseTriggerWidth + _layout.truckLength) / 2f;
        releasePoint.Transform.LocalPosition = new Vector3(releaseX, _layout.roadY, 0f);
        releasePoint.AddComponent<TruckDetector>();
    }

    // The building's sign shows the sales level and the stored eggs, with the upgrade button beside
    // it; a tap on the building hurries the trucks.
    private void AddSalesLineView(SceneObject salesLine)
    {
        var view = salesLine.AddComponent<SalesLine>();
        SalesSignBuilder.Build(salesLine, _layout, view);
        var tapArea = salesLine.AddComponent<BoxCollider2D>();
        tapArea.Size = new Vector2(_layout.salesBuildingWidth, _layout.salesBuildingHeight);
        tapArea.Offset = new Vector2(0f, _layout.salesBuildingHeight / 2f);
    }

    // Sale pops rise from the grass onto the road near where the trucks leave the view, the whole pop
    // inside it: the sky above the road is under the header.
    private void AddTrucksView(SceneGraph scene)
    {
        SceneObject pops = scene.CreateObject("Sale Pops");
        pops.Transform.LocalPosition = new Vector3(_layout.viewWidth / 2f - 1.9f, _layout.roadY - _layout.roadWidth / 2f - 0.5f, 0f);
        scene.CreateObject("Trucks View").AddComponent<TrucksBehaviour>().moneyPopContainer = pops;
    }

    // A tower on the near verge, in front of the passing trucks, lights up as loaded ones pass it; its
    // trigger spans the road.
    private void AddGateTower(SceneGraph scene)
    {
        SceneObject tower = scene.CreateObject("Gate Tower");
        float footY = _layout.roadY - _layout.roadWidth / 2f;
        tower.Transform.LocalPosition = new Vector3(_layout.gateTowerX, footY, 0f);
        tower.Transform.LocalScale = new Vector2(GateTowerScale);
        var figure = RigArt.Attach(tower, GateTowerArt.Rig, GateTowerArt.Off, SortingLayers.Trucks, sortingOrder: 1);
        var gate = tower.AddComponent<BoxCollider2D>();
        gate.IsTrigger = true;
        gate.Size = new Vector2(_layout.releaseTriggerWidth, _layout.roadWidth) / GateTowerScale;
        gate.Offset = new Vector2(0f, (_layout.roadY - footY) / GateTowerScale);
        var towerFigure = tower.AddComponent<TowerFigure>();
        towerFigure.onAnimation = GateDetector.OnAnimation;
        towerFigure.offAnimation = GateDetector.OffAnimation;
        var detector = tower.AddComponent<GateDetector>();
        detector.towerFigure = figure;
        detector.mainTower = true;
    }

    /// <summary>A collector spanning the shaft: the trigger every rising egg runs into.</summary>
    internal static void AddCollector(SceneObject collectorObject, GameLayout layout)
    {
        collectorObject.AddComponent<Collector>();
        var trigger = collectorObject.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(layout.shaftWidth, layout.collectorHeight);
        trigger.IsTrigger = true;
        // Eggs from every line rise into it, whether or not its own line is on screen.
        trigger.StaysAwake = true;
        GameArt.Collector(collectorObject, layout);
    }

    private void AddPools(SceneGraph scene)
    {
        var eggs = scene.CreateObject("Eggs Pool").AddComponent<ResourcesPool>();
        eggs.objectTemplate = _eggTemplate;
        eggs.resourcesPerLine = _configs.Tuning.eggsPoolWarmupPerLine;

        var trucks = scene.CreateObject("Trucks Pool").AddComponent<TrucksPool>();
        trucks.objectTemplate = _truckTemplate;
        trucks.numberOfObjectsToWarmup = _configs.Tuning.trucksPoolWarmup;

        var bubbles = scene.CreateObject("Bubbles Pool").AddComponent<Workers.Bonuses.WorkerBonusPool>();
        bubbles.objectTemplate = _bubbleTemplate;
        bubbles.numberOfObjectsToWarmup = _configs.Tuning.bubblesPoolWarmup;

        var pops = scene.CreateObject("Money Pops Pool").AddComponent<MoneyPopPool>();
        pops.objectTemplate = _moneyPopTemplate;
        pops.popsPerLine = _configs.Tuning.moneyPopsPoolWarmupPerLine;

        var bolts = scene.CreateObject("Bolts Pool").AddComponent<Workers.Plasma.BoltsPool>();
        bolts.objectTemplate = _boltTemplate;
        bolts.numberOfObjectsToWarmup = _configs.Tuning.boltsPoolWarmup;
    }
}
