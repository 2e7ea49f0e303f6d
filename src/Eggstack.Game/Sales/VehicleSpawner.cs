using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Shell;

namespace Eggstack.Game.Sales;

/// <summary>Puts a loaded truck from the pool on the road: at the spawn point, under the trucks container, bound for the destination.</summary>
public sealed class VehicleSpawner
{
    private readonly SceneGraph _scene;
    private readonly SceneObject? _trucksContainer;
    private readonly Vector3 _spawnPoint;
    private readonly Vector3 _destinationPoint;

    /// <param name="scene">The scene whose trucks pool the trucks come from.</param>
    /// <param name="trucksContainer">Where trucks on the road are parented; the scene root when null.</param>
    /// <param name="spawnPoint">Where trucks start, world coordinates.</param>
    /// <param name="destinationPoint">Where trucks unload, world coordinates.</param>
    public VehicleSpawner(SceneGraph scene, SceneObject? trucksContainer, Vector3 spawnPoint, Vector3 destinationPoint)
    {
        _scene = scene ?? throw new ArgumentNullException(nameof(scene));
        _trucksContainer = trucksContainer;
        _spawnPoint = spawnPoint;
        _destinationPoint = destinationPoint;
    }

    /// <exception cref="InvalidOperationException">The scene has no trucks pool.</exception>
    public Vehicle SendTruck(VehicleManager manager, EAmount resources)
    {
        GenericObjectPool<Vehicle> pool = TrucksPool.InstanceIn(_scene)
            ?? throw new InvalidOperationException($"There is no {nameof(TrucksPool)} in the scene; the sales line cannot send a truck.");

        // Both points are world positions: the container only groups trucks, wherever it stands.
        Vehicle truck = pool.Pull(_spawnPoint, 0f, _trucksContainer);
        truck.Initialize(_destinationPoint, resources, manager);
        return truck;
    }
}
