using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Sales;

/// <summary>
/// The release trigger on the truck road: a truck that enters it lets the sales line send the next one,
/// so where it stands sets the spacing between trucks. Needs a trigger collider on the same object.
/// </summary>
public sealed class TruckDetector : Component
{
    private SalesLineController? _salesLine;

    protected override void OnCreated()
    {
        _salesLine = Scene.Registry.Find<SalesLineController>();
    }

    protected override void OnTriggerEntered(Collider2D other)
    {
        if (_salesLine is null || other.Owner.GetComponentInParent<Vehicle>() is null)
        {
            return;
        }

        _salesLine.VehicleManager.IsSendingTrucks = false;
        _salesLine.SendTruck();
    }
}
