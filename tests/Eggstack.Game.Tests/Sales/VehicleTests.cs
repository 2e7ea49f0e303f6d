/*
 * Checks trucks driving in a running scene, where frames move them and the sales line steps the
 * slow-down. SendTruck starts the scene and stores one load, which puts a single truck on the road
 * at one unit a second. Position follows scaled game time, while the end of a speed-up follows the
 * wall clock, so tests move the two separately.
 */
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;

namespace Eggstack.Game.Tests.Sales;

public sealed class VehicleTests : IDisposable
{
    private readonly SalesLineScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(4f, 4f)]
    public void ATruckDrivesAtItsSpeedInScaledGameTime(float timeScale, float distancePerSecond)
    {
        var truck = SendTruck();
        _scene.Host.Time.TimeScale = timeScale;

        _scene.Host.RunFrames(30);

        // Thirty frames are half a second of unscaled time, so a time scale of 4 gives 4 × 0.5 = 2
        // units.
        Assert.Equal(distancePerSecond * 0.5f, truck.Transform.Position.X, 3);
        Assert.Equal(0f, truck.Transform.Position.Y);
    }

    [Fact]
    public void ATapSpeedUpDoublesEveryTrucksSpeedUntilTheWallClockEndsItThenItFallsBackFrameByFrame()
    {
        var truck = SendTruck();
        var manager = _scene.Controller.VehicleManager;
        var changes = new List<bool>();
        manager.SpeedChanged += changes.Add;

        manager.SpeedUp();
        _scene.Host.RunFrames(30);
        // Half a second at the doubled speed covers one unit instead of a half.
        Assert.Equal(1f, truck.Transform.Position.X, 3);

        // The game clock alone never ends a speed-up: only the wall clock does.
        _scene.Host.RunFrames(30);
        Assert.Equal(2f, manager.TruckSpeed);
        _scene.Host.AdvanceClock(TimeSpan.FromSeconds(3.1));

        int frames = _scene.Host.RunUntil(() => manager.IsAtBaseMultiplierSpeed, maxFrames: 200);

        Assert.InRange(frames, 99, 102);
        Assert.Equal([true, false], changes);
        Assert.Equal(1f, manager.TruckSpeed);
    }

    [Fact]
    public void LoadPercentageIsTheShareOfTheCurrentCapacityAndZeroBeforeTheFirstTrip()
    {
        _scene.SeedSave(level: 11, eggs: 40m);
        _scene.Build();

        _scene.Host.RunFrames(1);

        // Level 11 holds 96 eggs, and 40 / 96 = 0.4167 comes back as 0.41: cut to whole percents,
        // not rounded.
        Assert.Equal(0.41f, Assert.Single(_scene.TrucksOnRoad).LoadPercentage());
        // Trucks waiting in the pool are inactive, so the search must include inactive objects to
        // find them.
        var neverSent = _scene.Pool.Owner.GetComponentsInChildren<Vehicle>(includeInactive: true);
        Assert.NotEmpty(neverSent);
        Assert.All(neverSent, v => Assert.Equal(0f, v.LoadPercentage()));
    }

    private Vehicle SendTruck()
    {
        _scene.Start();
        // Nine eggs are exactly one load at level 1, so one truck leaves full and the storage is
        // empty again.
        _scene.Controller.Storage.AddResource(new EAmount(9m, 0));
        return Assert.Single(_scene.TrucksOnRoad);
    }
}
