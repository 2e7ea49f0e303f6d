using System.Numerics;
using System.Text.Json.Serialization;
using Eggstack.Game.Config;

namespace Eggstack.Game.Scene;

/// <summary>
/// Where everything of the game scene stands, in world units (x right, y up), read from
/// assets/config/layout.json. The farm is a portrait picture ten units wide: the truck road and the
/// sales building at the top, the stack of lines going down below them, the egg shaft at the left.
/// Values marked "line-local" are relative to a line's centre; everything else is a world position.
/// Every field must be in the file: this is the only place the layout is written down.
/// </summary>
public sealed class GameLayout : IConfigAsset
{
    /// <summary>The asset's name for <see cref="ConfigLoader.Load{T}"/>.</summary>
    public const string AssetName = "layout";

    // Camera.
    [JsonRequired] public float cameraOrthographicSize;
    [JsonRequired] public float cameraTopY;

    // Road and trucks.
    [JsonRequired] public float roadY;
    [JsonRequired] public float roadHeight;
    [JsonRequired] public float roadWidth;
    [JsonRequired] public float truckSpawnX;
    [JsonRequired] public float truckDestinationX;
    [JsonRequired] public float releaseTriggerX;
    [JsonRequired] public float releaseTriggerWidth;
    [JsonRequired] public float truckWidth;
    [JsonRequired] public float truckHeight;

    // Sales building and the shaft's top collector below it.
    [JsonRequired] public float salesBuildingX;
    [JsonRequired] public float salesBuildingY;
    [JsonRequired] public float salesBuildingWidth;
    [JsonRequired] public float salesBuildingHeight;
    [JsonRequired] public float topCollectorY;

    // The shaft, its ramps and its collectors.
    [JsonRequired] public float shaftX;
    [JsonRequired] public float shaftWidth;
    [JsonRequired] public float rampMaxX;
    [JsonRequired] public float rampMinX;
    [JsonRequired] public float collectorHeight;
    [JsonRequired] public float lineCollectorY;
    [JsonRequired] public float eggRadius;

    // The stack of lines.
    [JsonRequired] public float firstLineY;
    [JsonRequired] public float lineSpacing;
    [JsonRequired] public float lineHeight;
    [JsonRequired] public float lineWidth;
    [JsonRequired] public float roomLeftX;
    [JsonRequired] public float roomRightX;
    [JsonRequired] public float floorTopY;

    // Lanes and workers (line-local).
    [JsonRequired] public float laneLoadX;
    [JsonRequired] public float laneUnloadX;
    [JsonRequired] public float firstLaneY;
    [JsonRequired] public float laneSpacing;
    [JsonRequired] public float workerSpawnX;
    [JsonRequired] public float workerSpawnY;
    [JsonRequired] public float workerWidth;
    [JsonRequired] public float workerHeight;
    [JsonRequired] public float bubbleHeight;
    [JsonRequired] public float bubbleRadius;

    // Where a line's eggs appear (line-local), between the unload end of the lanes and the ramp.
    [JsonRequired] public float eggSpawnMinX;
    [JsonRequired] public float eggSpawnMaxX;
    [JsonRequired] public float eggSpawnMinY;
    [JsonRequired] public float eggSpawnMaxY;

    // The stand-in line panel (line-local): one text line and a row of buttons under it.
    [JsonRequired] public float panelX;
    [JsonRequired] public float panelLabelY;
    [JsonRequired] public float panelLabelSize;
    [JsonRequired] public float panelButtonY;
    [JsonRequired] public float panelButtonWidth;
    [JsonRequired] public float panelButtonHeight;

    /// <summary>Where trucks start: in front of the sales building, on the road.</summary>
    public Vector3 TruckSpawnPoint => new(truckSpawnX, roadY, 0f);

    /// <summary>Where trucks sell their eggs: off the right edge of the view, on the road.</summary>
    public Vector3 TruckDestinationPoint => new(truckDestinationX, roadY, 0f);

    /// <summary>The camera's centre at start: its top edge on <see cref="cameraTopY"/>.</summary>
    public Vector3 CameraStart => new(0f, cameraTopY - cameraOrthographicSize, -10f);

    /// <summary>The centre of the line of <paramref name="order"/> once the stack has laid it out.</summary>
    public float LineY(int order) => firstLineY - lineSpacing * order;

    public void Validate(ConfigValidator check)
    {
        foreach ((float value, string field) in Sizes())
            check.Require(value > 0f, field, $"must be a size above 0 (it is {value})");

        float shaftLeft = shaftX - shaftWidth / 2f, shaftRight = shaftX + shaftWidth / 2f;
        // Eggs climb the ramp from rampMaxX and leave it somewhere down to rampMinX: both inside the shaft.
        check.Require(rampMinX < rampMaxX, nameof(rampMinX), $"must be left of {nameof(rampMaxX)}");
        check.Require(rampMinX - eggRadius >= shaftLeft && rampMaxX <= shaftRight, nameof(rampMaxX),
            $"and {nameof(rampMinX)} must lie inside the shaft ({shaftLeft} to {shaftRight})");
        // An egg rises two units per unit it goes left on the ramp; the steepest climb must stay in its line.
        check.Require(eggSpawnMinY + 2f * (rampMaxX - rampMinX) < lineHeight / 2f, nameof(rampMinX),
            "is so far left that eggs would climb out of their line before reaching the shaft");
        check.Require(eggSpawnMinX <= eggSpawnMaxX, nameof(eggSpawnMinX), $"must not be right of {nameof(eggSpawnMaxX)}");
        check.Require(eggSpawnMinY <= eggSpawnMaxY, nameof(eggSpawnMinY), $"must not be above {nameof(eggSpawnMaxY)}");
        // Eggs roll left to the ramp, so they must appear right of it.
        check.Require(eggSpawnMinX > rampMaxX, nameof(eggSpawnMinX), $"must be right of {nameof(rampMaxX)}");
        check.Require(laneUnloadX < laneLoadX, nameof(laneUnloadX), $"must be left of {nameof(laneLoadX)} (workers unload by the shaft)");
        check.Require(roomLeftX < roomRightX, nameof(roomLeftX), $"must be left of {nameof(roomRightX)}");
        // Lines must not overlap, or the taps and the pictures of two lines would mix.
        check.Require(lineSpacing >= lineHeight, nameof(lineSpacing), $"must be at least {nameof(lineHeight)}");
        check.Require(truckSpawnX < releaseTriggerX && releaseTriggerX < truckDestinationX, nameof(releaseTriggerX),
            $"must lie on the road between {nameof(truckSpawnX)} and {nameof(truckDestinationX)}");
        // A truck standing at the spawn point touching the trigger would release the next at once, and
        // the next, and the next: a chain of trucks in one frame.
        check.Require(releaseTriggerX - releaseTriggerWidth / 2f > truckSpawnX + truckWidth / 2f, nameof(releaseTriggerX),
            "must be far enough down the road that a truck at the spawn point does not touch the trigger");
        // The first collector must sit above the first line, where every egg of lines 0 to 4 rises.
        check.Require(topCollectorY > firstLineY + lineHeight / 2f, nameof(topCollectorY), "must be above the first line");
    }

    private IEnumerable<(float Value, string Field)> Sizes()
    {
        yield return (cameraOrthographicSize, nameof(cameraOrthographicSize));
        yield return (roadHeight, nameof(roadHeight));
        yield return (roadWidth, nameof(roadWidth));
        yield return (releaseTriggerWidth, nameof(releaseTriggerWidth));
        yield return (truckWidth, nameof(truckWidth));
        yield return (truckHeight, nameof(truckHeight));
        yield return (salesBuildingWidth, nameof(salesBuildingWidth));
        yield return (salesBuildingHeight, nameof(salesBuildingHeight));
        yield return (shaftWidth, nameof(shaftWidth));
        yield return (collectorHeight, nameof(collectorHeight));
        yield return (eggRadius, nameof(eggRadius));
        yield return (lineSpacing, nameof(lineSpacing));
        yield return (lineHeight, nameof(lineHeight));
        yield return (lineWidth, nameof(lineWidth));
        yield return (laneSpacing, nameof(laneSpacing));
        yield return (workerWidth, nameof(workerWidth));
        yield return (workerHeight, nameof(workerHeight));
        yield return (bubbleHeight, nameof(bubbleHeight));
        yield return (bubbleRadius, nameof(bubbleRadius));
        yield return (panelLabelSize, nameof(panelLabelSize));
        yield return (panelButtonWidth, nameof(panelButtonWidth));
        yield return (panelButtonHeight, nameof(panelButtonHeight));
    }
}
