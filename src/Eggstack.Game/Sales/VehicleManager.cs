using Eggstack.Engine.Time;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Sales;

/// <summary>
/// What every truck of the sales line shares: speed and capacity of the level, the tap speed-up (held
/// on the wall clock) and its per-frame fall back to normal speed, and whether a truck is still before
/// the release point.
/// </summary>
public sealed class VehicleManager
{
    private const float BaseMultiplier = 1.0f;

    private readonly SalesLineConfig _config;
    private readonly IWallClock _clock;
    private readonly TimeSpan _speedUpTime;
    private readonly float _speedUpValue;
    private DateTime _speedUpStart = DateTime.MinValue;
    private float _vehicleSpeedMultiplier = BaseMultiplier;

    /// <param name="salesLineLevel">The sales line's level; capacity and speed follow its rises.</param>
    /// <param name="config">The sales line's designer values.</param>
    /// <param name="clock">"Now" for the speed-up, which keeps running while the game is closed.</param>
    public VehicleManager(ILevel salesLineLevel, SalesLineConfig config, IWallClock clock)
    {
        _config = config;
        _clock = clock;
        _speedUpTime = TimeSpan.FromSeconds(config.vehicleSpeedUpTime);
        _speedUpValue = config.vehiclesSpeedUpValue;
        TruckCapacity = config.CapacityOnLevel(salesLineLevel.Current);
        Speed = config.VehicleSpeedOnLevel(salesLineLevel.Current);
        salesLineLevel.LeveledUp += OnLeveledUp;
    }

    public delegate void VehicleManagerHandler(bool isSpeedUp);

    /// <summary>Raised with true on every speed-up, and with false once when the speed is back to normal.</summary>
    public event VehicleManagerHandler? SpeedChanged;

    /// <summary>The level's truck speed, world units per second, without the speed-up.</summary>
    public float Speed { get; private set; }

    /// <summary>Eggs one truck takes at the current level.</summary>
    public EAmount TruckCapacity { get; private set; }

    /// <summary>True from a truck's dispatch until that truck passes the release point.</summary>
    public bool IsSendingTrucks { get; set; }

    /// <summary>The speed every truck drives at now: <see cref="Speed"/> × the speed-up multiplier.</summary>
    public float TruckSpeed => Speed * _vehicleSpeedMultiplier;

    public bool IsAtBaseMultiplierSpeed => _vehicleSpeedMultiplier == BaseMultiplier;

    /// <summary>
    /// True once the full-strength time of a speed-up is over and the multiplier has not yet fallen
    /// back. A clock set back to before the speed-up ends it: it never lasts longer than its time.
    /// </summary>
    public bool AreVehiclesSlowingDown
    {
        get
        {
            DateTime now = _clock.Now;
            return (now < _speedUpStart || now - _speedUpStart > _speedUpTime) && _vehicleSpeedMultiplier != BaseMultiplier;
        }
    }

    public EAmount GetVehicleCapacityOnLevel(int level) => _config.CapacityOnLevel(level);

    public float GetVehicleSpeedOnLevel(int level) => _config.VehicleSpeedOnLevel(level);

    /// <summary>Sets full speed-up strength for the configured seconds from now; a tap during a speed-up starts them again.</summary>
    public void SpeedUp()
    {
        _vehicleSpeedMultiplier = _speedUpValue;
        _speedUpStart = _clock.Now;
        SpeedChanged?.Invoke(true);
    }

    /// <summary>One frame's fall of the multiplier; at 1 or below it lands on exactly 1 and says so.</summary>
    public void SlowDown()
    {
        if (_vehicleSpeedMultiplier > BaseMultiplier)
        {
            _vehicleSpeedMultiplier -= _config.vehiclesSlowingDownPerFrameValue;
        }

        if (_vehicleSpeedMultiplier <= BaseMultiplier)
        {
            // Land first, so a listener that asks sees normal speed.
            _vehicleSpeedMultiplier = BaseMultiplier;
            SpeedChanged?.Invoke(false);
        }
    }

    private void OnLeveledUp(int level)
    {
        TruckCapacity = _config.CapacityOnLevel(level);
        Speed = _config.VehicleSpeedOnLevel(level);
    }
}
