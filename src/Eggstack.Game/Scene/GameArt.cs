using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art;

namespace Eggstack.Game.Scene;

/// <summary>
/// What draws each piece of the farm: the one place that puts art renderers on the scene's objects,
/// sized from the layout. Each method paints around the object it is given.
/// </summary>
internal static class GameArt
{
    /// <summary>The back of a line, on the line's root: its bounds are the whole line, for off-screen production.</summary>
    public static Renderer LineBackdrop(SceneObject line, GameLayout layout) =>
        Shape(line, new Vector2(layout.lineWidth, layout.lineHeight), Palette.Soil, SortingLayers.Background);

    /// <summary>The floor, the shaft segment and the ramp of one line, as children of it.</summary>
    public static void LineRoom(SceneObject line, GameLayout layout)
    {
        float roomWidth = layout.roomRightX - layout.roomLeftX;
        float roomCentre = (layout.roomLeftX + layout.roomRightX) / 2f;
        float floorHeight = layout.floorTopY + layout.lineHeight / 2f;
        Piece(line, "Wall", new Vector3(roomCentre, (layout.floorTopY + layout.lineHeight / 2f) / 2f, 0f),
            new Vector2(roomWidth, layout.lineHeight / 2f - layout.floorTopY), Palette.Cream, SortingLayers.Background, order: 1);
        Piece(line, "Floor", new Vector3(roomCentre, layout.floorTopY - floorHeight / 2f, 0f),
            new Vector2(roomWidth, floorHeight), Palette.Meadow, SortingLayers.Farm);
        Piece(line, "Shaft", new Vector3(layout.shaftX, 0f, 0f),
            new Vector2(layout.shaftWidth, layout.lineHeight), Palette.Stone, SortingLayers.Farm);
    }

    public static void Collector(SceneObject collector, GameLayout layout) =>
        Shape(collector, new Vector2(layout.shaftWidth, layout.collectorHeight), Palette.Wood, SortingLayers.Farm, order: 2);

    public static void Ground(SceneObject ground, Vector2 size) =>
        Shape(ground, size, Palette.Grass, SortingLayers.Background);

    public static void Road(SceneObject road, GameLayout layout) =>
        Shape(road, new Vector2(layout.roadWidth, layout.roadHeight), Palette.Road, SortingLayers.Farm);

    public static void SalesBuilding(SceneObject building, GameLayout layout) =>
        Shape(building, new Vector2(layout.salesBuildingWidth, layout.salesBuildingHeight), Palette.Red, SortingLayers.Farm, order: 1);

    public static void Truck(SceneObject truck, GameLayout layout) =>
        Shape(truck, new Vector2(layout.truckWidth, layout.truckHeight), Palette.Blue, SortingLayers.Trucks);

    public static void Egg(SceneObject egg, GameLayout layout)
    {
        var shape = Shape(egg, new Vector2(layout.eggRadius * 1.7f, layout.eggRadius * 2f), Palette.Cream, SortingLayers.Eggs);
        shape.Shape = FillShape.Ellipse;
    }

    /// <summary>The two looks of a bubble: love, then coins.</summary>
    public static (Workers.Bonuses.IWorkerBonusSprite Love, Workers.Bonuses.IWorkerBonusSprite Money) BubbleLooks(GameLayout layout) =>
        (new BubbleLook(Palette.Pink, layout.bubbleRadius), new BubbleLook(Palette.Gold, layout.bubbleRadius));

    public static void UpgradedIcon(SceneObject icon) =>
        Shape(icon, new Vector2(0.3f, 0.3f), Palette.Gold, SortingLayers.Workers, order: 1);

    private static void Piece(SceneObject parent, string name, Vector3 at, Vector2 size, Rgba colour, int layer, int order = 0)
    {
        SceneObject piece = parent.CreateChild(name);
        piece.Transform.LocalPosition = at;
        Shape(piece, size, colour, layer, order);
    }

    private static ShapeRenderer Shape(SceneObject owner, Vector2 size, Rgba colour, int layer, int order = 0)
    {
        var shape = owner.AddComponent<ShapeRenderer>();
        shape.Size = size;
        shape.Colour = colour;
        shape.SortingLayer = layer;
        shape.SortingOrder = order;
        return shape;
    }
}
