using Eggstack.Game.Config;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Sales;

/// <summary>Designer values of the sales line and the formulas of its level: cost, truck capacity, truck speed, egg profit.</summary>
public sealed class SalesLineConfig : IConfigAsset
{
    // Cost mantissas of the ten levels of each decade; the decade adds a power of ten.
    private static readonly decimal[] _levelUpCostMantissas = [1m, 1.2m, 1.5m, 1.8m, 2.4m, 3.5m, 4.6m, 5.8m, 7.1m, 8.5m];

    // Capacities of levels 1 to 9, whole eggs.
    private static readonly int[] _firstCapacities = [9, 12, 14, 19, 28, 36, 46, 56, 68];

    // From level 10 on: mantissa by the level's last digit, times ten to the level's decade.
    private static readonly decimal[] _capacityMantissas = [8.0m, 9.6m, 12.0m, 14.4m, 19.2m, 28.0m, 36.8m, 46.4m, 56.8m, 68.0m];

    // The same two shapes for the step from the level below (0 at level 1).
    private static readonly int[] _firstCapacityIncreases = [0, 3, 2, 5, 9, 8, 10, 10, 12];
    private static readonly decimal[] _capacityIncreaseMantissas = [1.2m, 1.6m, 2.4m, 2.4m, 4.8m, 8.8m, 8.8m, 9.6m, 10.4m, 11.2m];

    private const int LevelsPerDecade = 10;
    private const int LevelUpCostBasePower = 2;

    /// <summary>Level of a sales line that has no save.</summary>
    public int initialSalesLineLevel;

    /// <summary>Truck speed at level 1, world units per second.</summary>
    public float vehicleBaseSpeed;

    /// <summary>Speed added per level above 1.</summary>
    public float vehicleSpeedIncreasePerLevel;

    /// <summary>Seconds of wall-clock time a tap speed-up holds full strength.</summary>
    public int vehicleSpeedUpTime;

    /// <summary>Speed multiplier a tap sets.</summary>
    public float vehiclesSpeedUpValue;

    /// <summary>How much the multiplier falls each frame once the full-strength time is over.</summary>
    public float vehiclesSlowingDownPerFrameValue;

    /// <summary>Coins to pay to reach <paramref name="level"/> from the level below.</summary>
    public ECurrency LevelUpCost(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        int step = level - 1;
        return new ECurrency(_levelUpCostMantissas[step % LevelsPerDecade], step / LevelsPerDecade + LevelUpCostBasePower);
    }

    /// <summary>Eggs one truck takes at <paramref name="level"/>.</summary>
    public EAmount CapacityOnLevel(int level) => Tabled(level, _firstCapacities, _capacityMantissas);

    /// <summary>What <paramref name="level"/> adds to the capacity of the level below; 0 at level 1.</summary>
    public EAmount CapacityIncreaseOnLevel(int level) => Tabled(level, _firstCapacityIncreases, _capacityIncreaseMantissas);

    /// <summary>Coins one egg sells for at <paramref name="level"/>.</summary>
    public ECurrency EggProfitOnLevel(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        return new ECurrency(1m, 0);
    }

    /// <summary>Truck speed at <paramref name="level"/>, world units per second.</summary>
    public float VehicleSpeedOnLevel(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        return vehicleBaseSpeed + vehicleSpeedIncreasePerLevel * (level - 1);
    }

    public void Validate(ConfigValidator check)
    {
        check.RequireAtLeast(initialSalesLineLevel, 1, nameof(initialSalesLineLevel));
        // The speed shown to the player is a percentage of the base speed.
        check.Require(vehicleBaseSpeed > 0f && float.IsFinite(vehicleBaseSpeed), nameof(vehicleBaseSpeed), "must be a number above 0");
        check.Require(vehicleSpeedIncreasePerLevel >= 0f && float.IsFinite(vehicleSpeedIncreasePerLevel), nameof(vehicleSpeedIncreasePerLevel), "must be a number of at least 0");
        check.RequireAtLeast(vehicleSpeedUpTime, 0, nameof(vehicleSpeedUpTime));
        check.Require(vehiclesSpeedUpValue >= 1f && float.IsFinite(vehiclesSpeedUpValue), nameof(vehiclesSpeedUpValue), "must be a number of at least 1");
        // Zero would leave the trucks sped up for good.
        check.Require(vehiclesSlowingDownPerFrameValue > 0f && float.IsFinite(vehiclesSlowingDownPerFrameValue), nameof(vehiclesSlowingDownPerFrameValue), "must be a number above 0");
    }

    private static EAmount Tabled(int level, int[] firstLevels, decimal[] mantissasByLastDigit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        return level < LevelsPerDecade
            ? new EAmount(firstLevels[level - 1], 0)
            : new EAmount(mantissasByLastDigit[level % LevelsPerDecade], level / LevelsPerDecade);
    }
}
