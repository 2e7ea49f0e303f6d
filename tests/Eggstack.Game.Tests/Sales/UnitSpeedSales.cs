using Eggstack.Game.Sales;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Sales;

/// <summary>The shipped sales line with trucks at one unit a second and 1 % faster per level, so expected speeds read as percentages.</summary>
internal static class UnitSpeedSales
{
    public static SalesLineConfig Config() =>
        ShippedConfig.SalesLine().With(c => (c.vehicleBaseSpeed, c.vehicleSpeedIncreasePerLevel) = (1f, 0.01f));
}
