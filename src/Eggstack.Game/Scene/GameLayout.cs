using System.Numerics;
using Eggstack.Game.Config;

namespace Eggstack.Game.Scene;

/// <summary>
/// Where everything of the game scene stands, in world units (x right, y up), read from
/// assets/config/layout.json. The farm is a portrait picture ten units wide: the truck road and the
/// sales building at the top, the stack of lines going down below them, the egg shaft at the left.
/// Lines stand at x 0, so their x values are world x values too; "line-local" heights are relative
/// to a line's centre. Every field must be in the file: this is the only place the layout is written down.
/// </summary>
public sealed class GameLayout : IConfigAsset
{
    /// <summary>The asset's name for <see cref="ConfigLoader.Load{T}"/>.</summary>
    public const string AssetName = "layout";

    // The first view: the reference picture the camera fits, its top edge at cameraTopY.
    public float viewWidth;
    public float viewHeight;
    public float cameraTopY;
    public float skyHeight;

    // The backdrop under the first view, from cameraTopY down: taller than the first view, so a
    // window taller than 9:16 shows meadow under the first lines rather than the camera's clear colour.
    public float backdropHeight;

    // Road and trucks.
    public float roadY;
    public float roadWidth;
    public float roadLength;
    public float truckRoadOffsetY;
    public float truckSpawnX;
    public float truckDestinationX;
    public float releaseTriggerX;
    public float releaseTriggerWidth;
    public float truckLength;
    public float gateTowerX;

    // The sales building stands over the top collector, at the top of the shaft.
    public float salesBuildingX;
    public float salesBuildingWidth;
    public float salesBuildingHeight;
    public float topCollectorY;

    // Where the golden mushroom stands: the foot of its figure.
    public float mushroomX;
    public float mushroomY;

    // The shaft, its ramps and its collectors.
    public float shaftX;
    public float shaftWidth;
    public float rampMaxX;
    public float rampMinX;
    public float collectorHeight;
    public float lineCollectorY;
    public float eggHeight;

    // The stack of lines, and the picture of one line.
    public float firstLineY;
    public float lineSpacing;
    public float lineHeight;
    public float wallShare;
    public float trackHeight;

    // Lanes and workers.
    public float laneLoadX;
    public float laneUnloadX;
    public float workerSpawnX;
    public float workerScale;
    public float workerTapWidth;
    public float workerTapHeight;
    public float bubbleHeight;
    public float bubbleRadius;

    // Where a line's eggs drop on its track, between the unload end of the lanes and the shaft.
    public float eggSpawnMinX;
    public float eggSpawnMaxX;

    // Where a line's plasma ball stands (line-local): its x, and its foot's height over the back lane.
    public float plasmaBallX;
    public float plasmaBallAboveBackLane;

    // The band at the top of a line's wall where its panel hangs (line-local heights).
    public float panelBottomY;
    public float panelTopY;


    /// <summary>Line-local height of the top of the floor, where the wall begins and the back lane runs.</summary>
    public float WallBottom => -lineHeight / 2f + lineHeight * (1f - wallShare);

    /// <summary>Lines span the whole view.</summary>
    public float LineWidth => viewWidth;

    /// <summary>Where trucks start: in front of the sales building, on the road.</summary>
    public Vector3 TruckSpawnPoint => new(truckSpawnX, roadY + truckRoadOffsetY, 0f);

    /// <summary>Where trucks sell their eggs: off the right edge of the view, on the road.</summary>
    public Vector3 TruckDestinationPoint => new(truckDestinationX, roadY + truckRoadOffsetY, 0f);

    /// <summary>The centre of the first view, the reference picture the camera fits.</summary>
    public Vector3 ViewCentre => new(0f, cameraTopY - viewHeight / 2f, 0f);

    /// <summary>The centre of the backdrop, whose top edge is the first view's.</summary>
    public Vector3 BackdropCentre => new(0f, cameraTopY - backdropHeight / 2f, 0f);

    /// <summary>Where the sales building stands: on top of the top collector.</summary>
    public Vector3 SalesBuildingBase => new(salesBuildingX, topCollectorY + collectorHeight / 2f, 0f);

    /// <summary>Where a golden mushroom's foot stands.</summary>
    public Vector3 MushroomPoint => new(mushroomX, mushroomY, 0f);

    /// <summary>The centre of the line of <paramref name="order"/> once the stack has laid it out.</summary>
    public float LineY(int order) => firstLineY - lineSpacing * order;

    public void Validate(ConfigValidator check)
    {
        foreach ((float value, string field) in Sizes())
            check.Require(value > 0f, field, $"must be a size above 0 (it is {value})");
        check.Require(wallShare < 1f, nameof(wallShare), "must leave part of the line for the floor (below 1)");
        check.Require(backdropHeight >= viewHeight, nameof(backdropHeight), $"must reach at least the bottom of the first view ({viewHeight})");
        check.Require(skyHeight < backdropHeight, nameof(skyHeight), $"must leave part of the backdrop for the ground (below {nameof(backdropHeight)})");

        float shaftLeft = shaftX - shaftWidth / 2f, shaftRight = shaftX + shaftWidth / 2f;
        // Eggs climb the ramp from rampMaxX and leave it somewhere down to rampMinX: both inside the shaft.
        check.Require(rampMinX < rampMaxX, nameof(rampMinX), $"must be left of {nameof(rampMaxX)}");
        check.Require(rampMinX >= shaftLeft && rampMaxX <= shaftRight, nameof(rampMaxX),
            $"and {nameof(rampMinX)} must lie inside the shaft ({shaftLeft} to {shaftRight})");
        // An egg rises two units per unit it goes left on the ramp; the steepest climb must stay in its line.
        check.Require(2f * (rampMaxX - rampMinX) < lineHeight - trackHeight, nameof(rampMinX),
            "is so far left that eggs would climb out of their line before reaching the shaft");
        check.Require(eggSpawnMinX <= eggSpawnMaxX, nameof(eggSpawnMinX), $"must not be right of {nameof(eggSpawnMaxX)}");
        // Eggs roll left to the ramp, so they must appear right of it.
        check.Require(eggSpawnMinX > rampMaxX, nameof(eggSpawnMinX), $"must be right of {nameof(rampMaxX)}");
        check.Require(laneUnloadX < laneLoadX, nameof(laneUnloadX), $"must be left of {nameof(laneLoadX)} (workers unload by the shaft)");
        // Lines must not overlap, or the taps and the pictures of two lines would mix.
        check.Require(lineSpacing >= lineHeight, nameof(lineSpacing), $"must be at least {nameof(lineHeight)}");
        // A bubble over a back-lane monster's head must stay under the panel, or it would cover the buttons.
        check.Require(panelBottomY >= WallBottom + bubbleHeight + bubbleRadius, nameof(panelBottomY),
            $"must be above the reach of the bubbles ({WallBottom + bubbleHeight + bubbleRadius:0.###})");
        check.Require(panelTopY > panelBottomY && panelTopY <= lineHeight / 2f, nameof(panelTopY),
            $"must be above {nameof(panelBottomY)} and inside the line (at most {lineHeight / 2f:0.###})");
        check.Require(truckSpawnX < releaseTriggerX && releaseTriggerX < truckDestinationX, nameof(releaseTriggerX),
            $"must lie on the road between {nameof(truckSpawnX)} and {nameof(truckDestinationX)}");
        // A truck standing at the spawn point touching the trigger would release the next at once, and
        // the next, and the next: a chain of trucks in one frame.
        check.Require(releaseTriggerX - releaseTriggerWidth / 2f > truckSpawnX + truckLength / 2f, nameof(releaseTriggerX),
            "must be far enough down the road that a truck at the spawn point does not touch the trigger");
        // A tower's trigger on top of the release trigger would be pointless, and one on the spawn point
        // would light for every truck before it moves.
        check.Require(Math.Abs(gateTowerX - releaseTriggerX) >= releaseTriggerWidth && gateTowerX - releaseTriggerWidth / 2f > truckSpawnX + truckLength / 2f,
            nameof(gateTowerX), "must stand on the road between the spawn point and the release trigger, clear of both");
        // The building must stand over the shaft it sells from.
        check.Require(Math.Abs(salesBuildingX - shaftX) < salesBuildingWidth / 2f, nameof(salesBuildingX),
            $"must put the building over the shaft (x {shaftX})");
        // The first collector must sit above the first line, where every egg of lines 1 to 5 rises.
        check.Require(topCollectorY > firstLineY + lineHeight / 2f, nameof(topCollectorY), "must be above the first line");
        // On the meadow: neither on the road nor down on the first line, where it would cover the panel.
        check.Require(mushroomY >= firstLineY + lineHeight / 2f && mushroomY < roadY - roadWidth / 2f, nameof(mushroomY),
            $"must put the mushroom between the first line's top ({firstLineY + lineHeight / 2f:0.###}) and the road ({roadY - roadWidth / 2f:0.###})");
        check.Require(Math.Abs(mushroomX) < viewWidth / 2f, nameof(mushroomX), $"must put the mushroom inside the first view (within {viewWidth / 2f:0.###} of its middle)");
    }

    private IEnumerable<(float Value, string Field)> Sizes()
    {
        yield return (viewWidth, nameof(viewWidth));
        yield return (viewHeight, nameof(viewHeight));
        yield return (skyHeight, nameof(skyHeight));
        yield return (backdropHeight, nameof(backdropHeight));
        yield return (roadWidth, nameof(roadWidth));
        yield return (roadLength, nameof(roadLength));
        yield return (releaseTriggerWidth, nameof(releaseTriggerWidth));
        yield return (truckLength, nameof(truckLength));
        yield return (salesBuildingWidth, nameof(salesBuildingWidth));
        yield return (salesBuildingHeight, nameof(salesBuildingHeight));
        yield return (shaftWidth, nameof(shaftWidth));
        yield return (collectorHeight, nameof(collectorHeight));
        yield return (eggHeight, nameof(eggHeight));
        yield return (lineSpacing, nameof(lineSpacing));
        yield return (lineHeight, nameof(lineHeight));
        yield return (wallShare, nameof(wallShare));
        yield return (trackHeight, nameof(trackHeight));
        yield return (workerScale, nameof(workerScale));
        yield return (workerTapWidth, nameof(workerTapWidth));
        yield return (workerTapHeight, nameof(workerTapHeight));
        yield return (bubbleHeight, nameof(bubbleHeight));
        yield return (bubbleRadius, nameof(bubbleRadius));
    }
}
