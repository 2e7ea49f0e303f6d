/*
 * Checks how truck capacity and speed follow from the level, the config and a temporary speed-up.
 * SpeedUp doubles the truck speed for a time measured on the wall clock; after that
 * AreVehiclesSlowingDown turns true, and each SlowDown call lowers the multiplier until it is 1
 * again. Tests move the clock by hand and call SlowDown themselves, in place of a running scene.
 * SpeedChanged passes true for a speed-up and false once the multiplier is back at 1.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Time;
using Eggstack.Game.Sales;
using static Eggstack.Game.Tests.Sales.SalesAsserts;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Sales;

public class VehicleManagerTests
{
    private readonly ManualWallClock _clock = new(HeadlessHost.DefaultStart);
    private readonly SalesLineConfig _config = UnitSpeedSales.Config();
    /// <summary>
    /// Holds the SpeedChanged values in order, but only for managers made through the Manager
    /// helper, which subscribes it.
    /// </summary>
    private readonly List<bool> _speedChanges = [];

    [Theory]
    [InlineData(1, "9", 1.0f)]
    [InlineData(10, "80", 1.09f)]
    [InlineData(11, "96", 1.1f)]
    public void CapacityAndSpeedComeFromTheLevel(int level, string capacity, float speed)
    {
        var manager = new VehicleManager(new TestLevel(level), _config, _clock);

        AssertAmount(manager.TruckCapacity, capacity);
        // Each level above the first adds 0.01 to the base speed of 1, so level 10 gives 1 + 9 ×
        // 0.01 = 1.09.
        Assert.Equal(speed, manager.Speed, 5);
        Assert.Equal(speed, manager.TruckSpeed, 5);
        Assert.True(manager.IsAtBaseMultiplierSpeed);
        Assert.False(manager.IsSendingTrucks);
    }

    [Fact]
    public void LevellingUpDuringASpeedUpChangesSpeedAndCapacityButKeepsTheMultiplier()
    {
        var level = new TestLevel(10);
        var manager = Manager(level);
        manager.SpeedUp();

        level.Rise();

        AssertAmount(manager.TruckCapacity, "96");
        Assert.Equal(1.1f, manager.Speed, 5);
        // Speed is the level's own 1.1, and TruckSpeed is that times the multiplier: 1.1 × 2 =
        // 2.2.
        Assert.Equal(2.2f, manager.TruckSpeed, 5);
        Assert.False(manager.IsAtBaseMultiplierSpeed);
    }

    [Fact]
    public void ASecondTapRestartsTheFullStrengthTimeFromItself()
    {
        var manager = Manager(new TestLevel(1));

        manager.SpeedUp();
        _clock.Advance(TimeSpan.FromSeconds(1));
        manager.SpeedUp();

        // This is 3.9 seconds after the first tap but 2.9 after the second, so full strength holds
        // only if the second tap restarted the time. The next 0.2 seconds bring it to 3.1 and end
        // it.
        _clock.Advance(TimeSpan.FromSeconds(2.9));
        Assert.False(manager.AreVehiclesSlowingDown);
        Assert.Equal(2f, manager.TruckSpeed);

        _clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.True(manager.AreVehiclesSlowingDown);
        Assert.Equal([true, true], _speedChanges);
    }

    // Set back, the clock would otherwise hold full strength for as long as it went back.
    [Theory]
    [InlineData(-1.0)]
    [InlineData(-86_400.0)]
    public void AClockSetBackDuringASpeedUpEndsItsFullStrengthTime(double secondsBack)
    {
        var manager = Manager(new TestLevel(1));
        manager.SpeedUp();

        _clock.Advance(TimeSpan.FromSeconds(secondsBack));

        Assert.True(manager.AreVehiclesSlowingDown);
    }

    [Fact]
    public void ATapDuringTheSlowDownPutsFullStrengthBack()
    {
        var manager = Manager(new TestLevel(1));
        manager.SpeedUp();
        // Four seconds is past full strength, so the two SlowDown calls really lower the
        // multiplier before the new tap.
        _clock.Advance(TimeSpan.FromSeconds(4));
        manager.SlowDown();
        manager.SlowDown();

        manager.SpeedUp();

        Assert.Equal(2f, manager.TruckSpeed);
        Assert.False(manager.AreVehiclesSlowingDown);
    }

    [Theory]
    [InlineData(0.3f, new[] { 1.7f, 1.4f, 1.1f, 1.0f })]
    [InlineData(0.5f, new[] { 1.5f, 1.0f })]
    [InlineData(1.5f, new[] { 1.0f })]
    public void TheMultiplierFallsEachStepAndLandsOnExactlyOneWithOneNotice(float perFrame, float[] multipliers)
    {
        // The step is set before the manager is built, so the test doesn't depend on when the
        // manager reads it.
        _config.vehiclesSlowingDownPerFrameValue = perFrame;
        var manager = Manager(new TestLevel(1));
        manager.SpeedUp();
        _clock.Advance(TimeSpan.FromSeconds(3.5));
        // Drops the true raised by SpeedUp, leaving only notices from the slow-down.
        _speedChanges.Clear();

        var seen = new List<float>();
        while (manager.AreVehiclesSlowingDown)
        {
            manager.SlowDown();
            seen.Add(manager.TruckSpeed);
        }

        Assert.Equal(multipliers.Length, seen.Count);
        // With a step of 0.3 the multiplier goes 2, 1.7, 1.4, 1.1 and then 1.0, not 0.8: the last
        // step is cut short at 1. A step of 1.5 lands there at once.
        for (int i = 0; i < seen.Count; i++) Assert.Equal(multipliers[i], seen[i], 5);
        Assert.True(manager.IsAtBaseMultiplierSpeed);
        Assert.Equal([false], _speedChanges);
    }

    [Fact]
    public void TheDefaultSlowDownTakesAboutAHundredFrames()
    {
        var manager = Manager(new TestLevel(1));
        manager.SpeedUp();
        _clock.Advance(TimeSpan.FromSeconds(3.5));

        int frames = 0;
        // The limit of 1000 makes a multiplier that never reaches 1 fail the range check instead
        // of hanging the run.
        while (manager.AreVehiclesSlowingDown && frames < 1000)
        {
            manager.SlowDown();
            frames++;
        }

        // The range leaves one frame either way around the hundred steps from 2 down to 1.
        Assert.InRange(frames, 99, 101);
        Assert.Equal(1f, manager.TruckSpeed);
    }

    [Fact]
    public void WithoutASpeedUpNothingSlowsDown()
    {
        var manager = Manager(new TestLevel(1));
        _clock.Advance(TimeSpan.FromDays(1));

        Assert.False(manager.AreVehiclesSlowingDown);
    }

    [Fact]
    public void CapacityAndSpeedOfOtherLevelsFollowTheConfig()
    {
        var manager = Manager(new TestLevel(1));

        // The manager itself stays at level 1; the answer depends only on the level asked for,
        // here 1 + 24 × 0.01 = 1.24 for speed.
        AssertAmount(manager.GetVehicleCapacityOnLevel(25), "2800");
        Assert.Equal(1.24f, manager.GetVehicleSpeedOnLevel(25), 5);
    }

    private VehicleManager Manager(TestLevel level)
    {
        var manager = new VehicleManager(level, _config, _clock);
        manager.SpeedChanged += _speedChanges.Add;
        return manager;
    }
}
