using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Sales;

namespace Eggstack.Game.Workers.Resources;

/// <summary>A trigger in the shaft: every egg that enters it is counted into the sales line's storage and goes back to its pool.</summary>
public sealed class Collector : Component
{
    private SalesLineController? _salesLineController;

    protected override void OnCreated() => _salesLineController = Scene.Registry.Find<SalesLineController>();

    protected override void OnTriggerEntered(Collider2D other)
    {
        var resource = other.Owner.GetComponent<Resource>();
        if (resource is null)
            return;
        var salesLine = _salesLineController
            ?? throw new InvalidOperationException($"{this} found no {nameof(SalesLineController)} in the scene.");
        var pool = ResourcesPool.InstanceIn(Scene)
            ?? throw new InvalidOperationException($"{this} found no {nameof(ResourcesPool)}.");
        salesLine.Storage.AddResource(resource.Amount);
        pool.ReturnToPool(resource);
    }
}
