using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Workers.Resources;

/// <summary>Turns the production of a line into eggs: each unload becomes one egg beside the line.</summary>
public sealed class ResourceSpawner : Component
{
    /// <summary>Two corners of the area where eggs appear, in the line's local coordinates.</summary>
    public Vector3[] resourceSpawnPositionRange = new Vector3[2];

    private SceneObject? _collectorLine;

    /// <summary>
    /// Sends one egg carrying <paramref name="amountOfResource"/> (kept by reference) from a random
    /// spot beside the line towards the collectors.
    /// </summary>
    public void PassResourceToCollectorLine(EAmount amountOfResource)
    {
        ArgumentNullException.ThrowIfNull(amountOfResource);
        var collectorLine = _collectorLine
            ?? throw new InvalidOperationException($"{this} found no {nameof(CollectLine)} in the scene.");
        var pool = ResourcesPool.InstanceIn(Scene)
            ?? throw new InvalidOperationException($"{this} found no {nameof(ResourcesPool)}.");
        Vector3 local = RandomResourcePositionInRange(resourceSpawnPositionRange[0], resourceSpawnPositionRange[1]);
        // The pool places by world position and keeps it under the new parent, wherever the collect line sits.
        Vector3 world = Transform.TransformPoint(local);
        var resource = pool.Pull(world, 0f, collectorLine);
        resource.Initialize(amountOfResource);
    }

    protected override void OnCreated()
    {
        if (resourceSpawnPositionRange.Length < 2)
            throw new InvalidOperationException($"{this} needs two corners in {nameof(resourceSpawnPositionRange)}.");
        _collectorLine = Scene.Registry.Find<CollectLine>()?.Owner;
    }

    private Vector3 RandomResourcePositionInRange(Vector3 start, Vector3 end)
    {
        var random = Services.Random;
        float x = random.Range(start.X, end.X);
        float y = random.Range(start.Y, end.Y);
        return new Vector3(x, y, 0f);
    }
}
