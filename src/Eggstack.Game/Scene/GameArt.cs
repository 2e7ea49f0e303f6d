using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Farm;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Scene;

/// <summary>
/// What draws each piece of the farm: the one place that puts the art's renderers on the scene's
/// objects, sized from the layout.
/// </summary>
internal static class GameArt
{
    // The truck rig is drawn about 2.6 units long and 1.5 tall, its origin on the road between the wheels.
    private const float TruckArtLength = 2.6f;
    private const float TruckArtHeight = 1.5f;

    /// <summary>The backdrop (sky, hills, meadow) centred on its object, as wide as the first view; the camera fits its width and starts at its top.</summary>
    public static Renderer Backdrop(SceneObject owner, GameLayout layout)
    {
        var backdrop = owner.AddComponent<BackgroundRenderer>();
        backdrop.size = new Vector2(layout.viewWidth, layout.backdropHeight);
        backdrop.horizon = layout.skyHeight / layout.backdropHeight;
        backdrop.SortingLayer = SortingLayers.Background;
        return backdrop;
    }

    /// <summary>
    /// The line's wall, floor, lanes and egg track on the line's root: its bounds are the whole line,
    /// so its visibility tells whether the line is on screen.
    /// </summary>
    public static LineFloorRenderer LineFloor(SceneObject line, GameLayout layout, int lanes)
    {
        var floor = line.AddComponent<LineFloorRenderer>();
        floor.size = new Vector2(layout.LineWidth, layout.lineHeight);
        floor.laneCount = lanes;
        floor.wallShare = layout.wallShare;
        floor.trackHeight = layout.trackHeight;
        floor.SortingLayer = SortingLayers.Background;
        return floor;
    }

    /// <summary>The line's part of the shaft, and the ramp from its track up into it, as children of the line.</summary>
    public static void ShaftAndRamp(SceneObject line, GameLayout layout, float trackY)
    {
        Shaft(line.CreateChild("Shaft"), layout, new Vector2(layout.shaftX, -layout.lineHeight / 2f), layout.lineHeight);

        SceneObject rampObject = line.CreateChild("Ramp");
        rampObject.Transform.LocalPosition = new Vector3(layout.rampMaxX, trackY, 0f);
        var ramp = rampObject.AddComponent<RampRenderer>();
        // Eggs climb half a unit left per unit up (the ramp's own direction) until rampMinX at the latest.
        ramp.length = (layout.rampMaxX - layout.rampMinX) * MathF.Sqrt(5f);
        ramp.width = layout.eggHeight * 1.2f;
        ramp.SortingLayer = SortingLayers.Farm;
        ramp.SortingOrder = 1;
    }

    /// <summary>A length of shaft standing on <paramref name="foot"/> (local to its parent).</summary>
    public static void Shaft(SceneObject owner, GameLayout layout, Vector2 foot, float height)
    {
        owner.Transform.LocalPosition = new Vector3(foot, 0f);
        var shaft = owner.AddComponent<ShaftRenderer>();
        shaft.height = height;
        shaft.width = layout.shaftWidth;
        shaft.SortingLayer = SortingLayers.Farm;
    }

    public static void Collector(SceneObject collector, GameLayout layout)
    {
        var renderer = collector.AddComponent<CollectorRenderer>();
        renderer.size = new Vector2(layout.shaftWidth + 0.2f, layout.collectorHeight);
        renderer.SortingLayer = SortingLayers.Farm;
        renderer.SortingOrder = 2;
    }

    public static void Road(SceneObject road, GameLayout layout)
    {
        var renderer = road.AddComponent<RoadRenderer>();
        renderer.length = layout.roadLength;
        renderer.width = layout.roadWidth;
        renderer.SortingLayer = SortingLayers.Farm;
    }

    /// <summary>The sales building, standing on its object's origin.</summary>
    public static void SalesBuilding(SceneObject building, GameLayout layout)
    {
        var renderer = building.AddComponent<SalesLineRenderer>();
        renderer.size = new Vector2(layout.salesBuildingWidth, layout.salesBuildingHeight);
        renderer.SortingLayer = SortingLayers.Farm;
        renderer.SortingOrder = 3;
    }

    /// <summary>The truck's rig on a child scaled to the layout's length, and the size of its body for its collider.</summary>
    public static Vector2 Truck(SceneObject truck, GameLayout layout)
    {
        float scale = layout.truckLength / TruckArtLength;
        SceneObject body = truck.CreateChild("Body");
        body.Transform.LocalScale = new Vector2(scale);
        RigArt.Attach(body, TruckArt.Rig, TruckArt.Load40, SortingLayers.Trucks);
        return new Vector2(TruckArtLength, TruckArtHeight) * scale;
    }

    public static void Egg(SceneObject egg, GameLayout layout)
    {
        var renderer = egg.AddComponent<EggRenderer>();
        renderer.height = layout.eggHeight;
        renderer.SortingLayer = SortingLayers.Eggs;
    }

    /// <summary>The two looks of a bubble: love, then coins.</summary>
    public static (IWorkerBonusSprite Love, IWorkerBonusSprite Money) BubbleLooks(GameLayout layout) =>
        (new LoveBubbleSprite { radius = layout.bubbleRadius }, new MoneyBubbleSprite { radius = layout.bubbleRadius });

    /// <summary>The gold star badge over an upgraded worker's head.</summary>
    public static void UpgradedIcon(SceneObject icon)
    {
        var renderer = icon.AddComponent<UpgradedBadgeRenderer>();
        renderer.SortingLayer = SortingLayers.Workers;
        renderer.SortingOrder = 1;
    }
}
