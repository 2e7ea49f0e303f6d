using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Manager;

// Lanes: one load and one unload point per worker slot, stepping downward from the first lane.
public abstract partial class WorkerManager
{
    /// <summary>The load point of lane <paramref name="lane"/>, in the workers container's coordinates.</summary>
    public Vector3 LoadPointOf(int lane) => _loadPoints[lane];

    /// <summary>The unload point of lane <paramref name="lane"/>, in the workers container's coordinates.</summary>
    public Vector3 UnloadPointOf(int lane) => _unloadPoints[lane];

    /// <summary>
    /// A random point on the line from <paramref name="unloadPoint"/> to <paramref name="loadPoint"/>
    /// (both in the workers container's coordinates), at height 0 in z, in world coordinates.
    /// </summary>
    public Vector3 RandomWorkerStartingPosition(Vector3 loadPoint, Vector3 unloadPoint)
    {
        // x is drawn between the two ends and y follows the lane; walking the lane by one fraction
        // gives the same point and also serves a lane that runs straight up.
        float along = Services.Random.Value01();
        var local = new Vector3(
            unloadPoint.X + (loadPoint.X - unloadPoint.X) * along,
            unloadPoint.Y + (loadPoint.Y - unloadPoint.Y) * along,
            0f);
        return Container.Transform.TransformPoint(local);
    }

    private SceneObject Container =>
        workersContainer ?? throw new InvalidOperationException($"{this} has no workers container; set its workersContainer field.");

    private void PreparePointsInRange()
    {
        _loadPoints = PointsInRange(loadPointsRange);
        _unloadPoints = PointsInRange(unloadPointsRange);
    }

    private Vector3[] PointsInRange(Vector3[] range)
    {
        if (range is not { Length: >= 2 })
            throw new InvalidOperationException($"{this} needs a first and a last point in each point range.");
        int lanes = _workersCapacity;
        Vector3 first = range[0];
        Vector3 last = range[1];
        // Lanes always step downward from the first point; the last point gives only the spread.
        float step = MathF.Abs(first.Y - last.Y) / (lanes - 1);
        var points = new Vector3[lanes];
        for (int i = 0; i < lanes; i++)
            points[i] = new Vector3(first.X, first.Y - step * i, first.Z);
        return points;
    }
}
