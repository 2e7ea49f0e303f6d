using Eggstack.Engine.Scene;

namespace Eggstack.Game.Sales;

/// <summary>
/// The release point on the truck road, where this object stands: once the truck sent last has driven
/// past it, the sales line sends the next one, so where it stands sets the spacing between trucks.
/// It asks after the trucks have moved each frame rather than wait for a trigger contact, which a
/// truck crossing the point within one long or fast frame would never make.
/// </summary>
public sealed class TruckDetector : Component
{
    private SalesLineController? _salesLine;

    protected override void OnCreated()
    {
        _salesLine = Scene.Registry.Find<SalesLineController>();
    }

    protected override void OnAfterFrame()
    {
        if (_salesLine?.LeadTruck is { } truck && truck.HasPassed(Transform.Position))
            _salesLine.ReleaseNextTruck();
    }
}
