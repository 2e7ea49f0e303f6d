using System.Numerics;

namespace Eggstack.Game.Workers.Manager;

/// <summary>
/// The scene's worker manager. Its lanes are laid out from four designer values (in the workers
/// container's coordinates): every lane runs from <see cref="laneStartX"/> (the load point) to
/// <see cref="laneEndX"/> (the unload point); the first lane is at <see cref="firstLaneY"/> and each
/// next one <see cref="laneSpacing"/> lower.
/// </summary>
public sealed class WorkerManagerMB : WorkerManager
{
    /// <summary>Where new workers appear, in the workers container's coordinates.</summary>
    public Vector3 spawnPosVector3;

    /// <summary>x of every lane's load point.</summary>
    public float laneStartX;

    /// <summary>x of every lane's unload point.</summary>
    public float laneEndX = 7f;

    /// <summary>Height of the first lane.</summary>
    public float firstLaneY;

    /// <summary>How much lower each next lane lies.</summary>
    public float laneSpacing = 0.1f;

    public override Vector3 WorkerSpawnPosition() => spawnPosVector3;

    protected override void PreparePointRanges()
    {
        float lastLaneY = firstLaneY - laneSpacing * (WorkersCapacity - 1);
        loadPointsRange = [new Vector3(laneStartX, firstLaneY, 0f), new Vector3(laneStartX, lastLaneY, 0f)];
        unloadPointsRange = [new Vector3(laneEndX, firstLaneY, 0f), new Vector3(laneEndX, lastLaneY, 0f)];
    }
}
