using Eggstack.Engine.Input;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Units;

/// <summary>
/// Turns a tap on a worker into a speed-up of every worker under the pointer, so a tap on a pile of
/// overlapping monsters hurries all of them. Needs a collider on the worker to be tapped at all.
/// </summary>
public sealed class WorkerSpeedUpTap : Component
{
    private readonly List<WorkerMovement> _spedUp = [];

    protected override void OnTapped(TapInfo tap)
    {
        Services.Log.Info($"Worker tapped: {Owner.Name}");
        _spedUp.Clear();
        if (tap.Camera is { } camera)
        {
            foreach (RaycastHit2D hit in Scene.Physics.IntersectRay(camera.ScreenPointToRay(tap.ScreenPosition)))
                SpeedUp(hit.Collider.GetComponent<WorkerMovement>());
        }
        // A tap delivered by code has no camera to look through; it still hurries this worker.
        SpeedUp(GetComponent<WorkerMovement>());
    }

    private void SpeedUp(WorkerMovement? movement)
    {
        // One speed-up per worker, however many of its colliders the ray met.
        if (movement is null || _spedUp.Contains(movement))
            return;
        _spedUp.Add(movement);
        movement.SpeedUp();
    }
}
